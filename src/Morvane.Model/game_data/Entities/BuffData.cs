namespace Morvane.Model;

/// <summary>A buff of the catalogue; the battle turns it into a running buff.</summary>
public sealed class BuffData
{
    public int Id;
    public string Name = string.Empty;
    public string Info = string.Empty;
    public PictureHandle? Icon;
    public int Level;
    private List<int> durationDeltas = [];
    private int duration;
    private List<int> amountDeltas = [];
    private int amount;
    public BuffTypes BuffType;
    public StatsTypes StatToChange;
    public StateTypes State;
    public int HealValue;
    public int DamageValue;

    public int Duration { get => LevelDeltas.ForSkillLevel(duration, durationDeltas, Level); set => duration = value; }
    public int Amount { get => LevelDeltas.ForSkillLevel(amount, amountDeltas, Level); set => amount = value; }

    /// <summary>A copy with its own level; the increment lists are shared.</summary>
    public BuffData Copy() => (BuffData)MemberwiseClone();

    public List<int> DurationDeltas { get => durationDeltas; set => durationDeltas = value; }
    public List<int> AmountDeltas { get => amountDeltas; set => amountDeltas = value; }
}
