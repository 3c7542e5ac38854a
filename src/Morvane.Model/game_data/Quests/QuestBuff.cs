namespace Morvane.Model;

/// <summary>A quest advanced by applying a particular buff in battle.</summary>
public sealed class QuestBuff(QuestData data, BuffData? assignedBuff, List<BuffData>? variantBuffs = null) : Quest(data)
{
    public BuffData? AssignedBuff { get; } = assignedBuff;
    public List<BuffData> VariantBuffs { get; } = variantBuffs ?? [];
}
