namespace Morvane.Model;

public partial class Case
{
    public enum CaseID
    {
        Free = 0,
        Common = 1,
        Rare = 2,
        Epic = 3,
        Legendary = 4,
        Count = 5,
    }

    /// <summary>The free case has no rarity; every other case is one rarity below its identifier's number.</summary>
    public static Rarity RarityOf(CaseID ID) =>
        ID is > CaseID.Free and < CaseID.Count ? (Rarity)((int)ID - 1) : Rarity.None;
}
