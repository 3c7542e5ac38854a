using System.Numerics;
using Morvane.Art;
using Morvane.Engine.Animation;
using Morvane.Engine.Input;
using Morvane.Engine.World;
using Morvane.Model;

namespace Morvane.Menu.Main;

/// <summary>
/// One place of the battle group on its hex: the hero's figure holding its gun, and the hex's ring as its
/// highlight. It takes a press only while it shows a hero.
/// </summary>
public sealed class BattleHeroPlaceholder : ModelObjectHolder, IWorldPressHandler
{
    // The battle's size of a gun in the hand.
    public const float GUN_SCALE = View.Battle.WeaponSwitcher.TWO_HANDED_SCALE;
    public const int HIGHLIGHT_LOOK = 0;
    public const int SWAP_TARGET_LOOK = 3;
    public const float ENTRY_SECONDS = 0.35f;

    /// <summary>Set in the scene: the hex's ring.</summary>
    public MeshRenderer? Highlight { get; set; }

    /// <summary>Set in the scene: turns the figure toward the camera.</summary>
    public Quaternion FrontFaceRotation { get; set; } = Quaternion.Identity;

    public GroupHero? CastedObject { get; private set; }

    public Action<int, int>? OnClick { get; set; }

    public bool ShowsHero => CastedObject is not null;

    public BoxCollider? Collider { get; private set; }

    /// <summary>Shows the hero with its gun in its hand, or nothing when <paramref name="hero"/> is none.</summary>
    public void Show(GroupHero? hero, I3DObject? gun, bool animated)
    {
        Clear();
        CastedObject = hero;
        Collider ??= SceneObject.AddComponent<BoxCollider>(box =>
        {
            box.Center = new Vector3(0f, 0.9f, 0f);
            box.Size = new Vector3(1.2f, 1.9f, 1.2f);
        });
        Collider.Enabled = hero is not null;
        if (hero?.GetModel() is not { } model)
        {
            return;
        }

        AttachPhysicalObject(hero, SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME);
        var figure = ModelLibrary.Build(SceneObject, model.Name);
        figure.Transform.LocalRotation = FrontFaceRotation;
        if (gun is Model3DObject { ID: > 0 } held && held.GetModel() is { } gunModel
            && ModelAnchors.Find(figure, ModelAnchors.HAND) is { } hand)
        {
            var weapon = ModelLibrary.Build(hand, gunModel.Name);
            weapon.Transform.LocalScale = Vector3.One * GUN_SCALE;
        }

        if (animated)
        {
            figure.Transform.LocalScale = new Vector3(0.6f);
            figure.Tweens().ScaleTo(Vector3.One, ENTRY_SECONDS).Ease(Easing.OutBack);
        }
    }

    public void SetHighlight(bool state, int look = HIGHLIGHT_LOOK)
    {
        if (Highlight is null)
        {
            return;
        }

        Highlight.SceneObject.SetActive(state);
        Highlight.Material = Palette.HexRing(look);
    }

    /// <summary>A press reports the shown hero's place and identifier.</summary>
    public void OnWorldPress()
    {
        if (CastedObject is { } hero)
        {
            OnClick?.Invoke(hero.Index, hero.ID);
        }
    }
}
