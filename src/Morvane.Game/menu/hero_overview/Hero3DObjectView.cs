using Morvane.Art;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.Menu.HeroOverview;

/// <summary>The hero's figure on its stand with its gun in hand; tapping the figure reports it.</summary>
public sealed class Hero3DObjectView : Component
{
    /// <summary>Set in the scene.</summary>
    public HoldableModelObject? HeroContainer { get; set; }

    public IContent? ContentDelegate { get; private set; }

    /// <summary>The gun now in the figure's hand.</summary>
    public SceneObject? Gun { get; private set; }

    public void Configure(IContent contentDelegate)
    {
        ContentDelegate = contentDelegate;
        if (HeroContainer is not null)
        {
            HeroContainer.OnObjectClick -= Report;
            HeroContainer.OnObjectClick += Report;
        }
    }

    public void SetHero(I3DObject hero, string layer)
    {
        Gun = null;
        HeroContainer?.AttachPhysicalObject(hero, layer);
    }

    /// <summary>Puts the gun into the hand of the figure now shown, at the size guns are seen in hand.</summary>
    public void SetGun(I3DObject gun, string layer)
    {
        Gun?.Destroy();
        Gun = null;
        if (HeroContainer is null || (gun as Model3DObject)?.GetModel() is not { } model)
        {
            return;
        }

        var figure = HeroContainer.ObjectTransform();
        var hand = ModelAnchors.Find(figure, ModelAnchors.HAND) ?? figure;
        Gun = hand.CreateChild("WeaponSwitcher");
        Gun.Transform.LocalScale = new System.Numerics.Vector3(GunModels.SHOWN_SCALE);
        ModelLibrary.Build(Gun, model.Name);
        ModelAnchors.MoveToLayer(Gun, layer);
    }

    protected override void OnDisable()
    {
        Gun = null;
        HeroContainer?.Clear();
    }

    private void Report(I3DObject clicked) => ContentDelegate?.OnEntityWith(clicked.ID);
}
