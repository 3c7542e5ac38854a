namespace Morvane.Model.Battle;

/// <summary>An action of a unit: marks its legal targets on the weight map and carries itself out on one.</summary>
public interface ICommandReceiver
{
    /// <summary>False when the target is not legal; then nothing happened.</summary>
    bool GiveCommand(Hex target);

    /// <summary>Leaves exactly the legal targets with a positive weight; current is the acting unit's hex.</summary>
    void GetReadyToUse(Hex current);
}
