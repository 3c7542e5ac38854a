using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>
/// The group's three places. A press on a hero reports it; in swap mode the other places become targets and
/// a press on one reports the swap, after which every place reports presses again.
/// </summary>
public sealed class BattleGroupView : Component
{
    /// <summary>Set in the scene: one place per group index.</summary>
    public List<BattleHeroPlaceholder> Placeholders { get; set; } = [];

    public IBattleGroup? BattleGroupDelegate { get; private set; }

    /// <summary>The place whose hero is being swapped; none outside swap mode.</summary>
    public int? SwappingIndex { get; private set; }

    public void Configure(IBattleGroup battleGroupDelegate)
    {
        BattleGroupDelegate = battleGroupDelegate;
        ResetClicks();
    }

    public void SetHeroes(List<(IGroupHeroIdentifier Hero, I3DObject Gun)> groupHeroes, bool animated)
    {
        for (var i = 0; i < Placeholders.Count; i++)
        {
            var place = Placeholders[i];
            place.SetHighlight(true);
            var found = groupHeroes.FirstOrDefault(pair => pair.Hero.Index == i && pair.Hero is Model3DObject { ID: > 0 });
            place.Show(found.Hero as GroupHero, found.Gun, animated);
        }
    }

    /// <summary>Swap mode: every other place that shows a hero becomes a target of the swap with <paramref name="index"/>.</summary>
    public void HighlightExcept(int index)
    {
        SwappingIndex = index;
        for (var i = 0; i < Placeholders.Count; i++)
        {
            var place = Placeholders[i];
            var target = i != index && place.ShowsHero;
            place.SetHighlight(target, BattleHeroPlaceholder.SWAP_TARGET_LOOK);
            place.OnClick = target ? (_, _) => Swap(index, place) : null;
        }
    }

    /// <summary>The swap targets of the current swap mode.</summary>
    public IEnumerable<int> SwapTargets() =>
        SwappingIndex is { } index ? Enumerable.Range(0, Placeholders.Count).Where(i => i != index && Placeholders[i].ShowsHero) : [];

    /// <summary>Chooses the place as the swap's target, as a press on it would.</summary>
    public void Choose(int target) => Placeholders[target].OnWorldPress();

    /// <summary>Leaves swap mode without swapping.</summary>
    public void CancelSwap()
    {
        if (SwappingIndex is null)
        {
            return;
        }

        ResetClicks();
    }

    private void Swap(int index, BattleHeroPlaceholder target)
    {
        var targetIndex = Placeholders.IndexOf(target);
        ResetClicks();
        BattleGroupDelegate?.OnHeroSwap(index, targetIndex);
    }

    private void ResetClicks()
    {
        SwappingIndex = null;
        foreach (var place in Placeholders)
        {
            place.SetHighlight(true);
            place.OnClick = (index, id) => BattleGroupDelegate?.OnHeroInitialClick(index, id);
        }
    }
}
