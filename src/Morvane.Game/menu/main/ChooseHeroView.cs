using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>The "add" buttons over the group's places; each shows only while its place is empty.</summary>
public sealed class ChooseHeroView : Component
{
    /// <summary>Set in the scene: one button per group index.</summary>
    public List<Button> Controls { get; set; } = [];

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
    }

    public void Display(List<(IGroupHeroIdentifier Hero, I3DObject Gun)> groupHeroes)
    {
        for (var i = 0; i < Controls.Count; i++)
        {
            var index = i;
            Controls[i].SceneObject.SetActive(!groupHeroes.Any(pair => pair.Hero.Index == index && pair.Hero is Model3DObject { ID: > 0 }));
        }
    }
}
