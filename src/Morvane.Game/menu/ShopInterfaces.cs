namespace Morvane.Menu;

/// <summary>The cards of upgradable entities also select one and ask to create, upgrade or exchange it.</summary>
public interface IUpgradableContent : IContent
{
    void Select(int ID);

    void TryUpgradeDiffuse(int ID);
}

/// <summary>How a card shop's screen follows its presenter filling it: loading, loaded (the cards enter), fading.</summary>
public interface IShopLoading
{
    void StartContentLoader();

    void EndPlaceholderLoader();

    void FadeOutShop(Action completion);

    void FadeInShop(Action completion);
}

/// <summary>What a row of category tabs reports: the tab at an index was chosen.</summary>
public interface IShopOptions
{
    void OnBookmarkChangeTo(int ID);
}

/// <summary>
/// Shows the popup that creating or upgrading an entity ends with, as it would read one level up, without changing
/// the entity: to look at that popup. A popup of the entity's own level would show a hero not yet made (level 0)
/// with its labels and no numbers.
/// </summary>
public interface IUpgradeOutcome
{
    void ShowUpgradeOutcome(int ID);
}
