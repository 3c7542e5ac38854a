namespace Morvane.Model.Battle;

public interface IDestructable
{
    /// <summary>isInstant only travels to the presentation; the rules do not act on it.</summary>
    void Destruct(bool isInstant);
}
