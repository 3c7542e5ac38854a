namespace Morvane.Model;

public partial class Hero
{
    /// <summary>The highest hero identifier of each fraction's block (1-3, 4-6, 7-9).</summary>
    public enum IDBounds
    {
        Animals = 3,
        MiRai = 6,
        VantaFLock = 9,
    }
}
