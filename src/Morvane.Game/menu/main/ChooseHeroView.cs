using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>
/// The buttons over the group's places: "add" while a place is empty, and over a hero a clear press area that
/// presses its figure, so the keyboard's ring reaches the heroes' actions too.
/// </summary>
public sealed class ChooseHeroView : Component
{
    /// <summary>Set in the scene: one button per group index.</summary>
    public List<Button> Controls { get; set; } = [];

    /// <summary>Set in the scene: one clear button over each place's figure.</summary>
    public List<Button> Figures { get; set; } = [];

    /// <summary>Set in the scene: the places the figure buttons press.</summary>
    public List<BattleHeroPlaceholder> Places { get; set; } = [];

    public IContent? ContentOverviewDelegate { get; private set; }

    public void Configure(IContent contentOverviewDelegate)
    {
        ContentOverviewDelegate = contentOverviewDelegate;
        for (var i = 0; i < Controls.Count; i++)
        {
            var index = i;
            Controls[i].OnClick.RemoveAllListeners();
            Controls[i].OnClick.AddListener(() => ContentOverviewDelegate?.OnEntityWith(index));
        }

        for (var i = 0; i < Figures.Count && i < Places.Count; i++)
        {
            var place = Places[i];
            Figures[i].OnClick.RemoveAllListeners();
            Figures[i].OnClick.AddListener(place.OnWorldPress);
        }
    }

    public void Display(List<(IGroupHeroIdentifier Hero, I3DObject Gun)> groupHeroes)
    {
        for (var i = 0; i < Controls.Count; i++)
        {
            var index = i;
            var empty = !groupHeroes.Any(pair => pair.Hero.Index == index && pair.Hero is Model3DObject { ID: > 0 });
            Controls[i].SceneObject.SetActive(empty);
            if (i < Figures.Count)
            {
                Figures[i].SceneObject.SetActive(!empty);
            }
        }
    }
}
