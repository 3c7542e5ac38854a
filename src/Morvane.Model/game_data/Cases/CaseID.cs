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

    /// <summary>The rarity of a case's own shards, and the colour its content is shown in: the free case's are common.</summary>
    public static Rarity ShardRarityOf(Rarity caseRarity) => caseRarity == Rarity.None ? Rarity.Common : caseRarity;
}
