namespace Morvane.Model;

public partial class Equipment
{
    /// <summary>The first four numbers equal those of <see cref="Rarity"/>: an item's provider is its rarity.</summary>
    public enum ProviderType
    {
        Regular = 0,
        NHS = 1,
        Militech = 2,
        MFC = 3,
        Count = 4,
        Unknown = 5,
    }
}
