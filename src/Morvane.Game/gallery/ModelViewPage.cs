/*
 * Puts 3D heroes into interface panels. Set builds a hero on its own stand far out in the world,
 * with a camera aimed at it, and View shows that camera's picture in a panel. HeroCard uses set 0
 * and makes the figure tappable; HeroList uses sets 1 to 4 in a scroll list. The set index decides
 * the world position, so two sets on the page must not share one.
 */
using System.Numerics;
using Morvane.App;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Animation;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Scenes;
using Morvane.Engine.World;
using GunKind = Morvane.Model.Equipment.Type;
using ProviderType = Morvane.Model.Equipment.ProviderType;

namespace Morvane.Gallery;

/// <summary>
/// Heroes seen through model views inside panels: a turning hero that hops when tapped, with a badge lying over
/// its view, and a scroll list of heroes clipped by the list's edges.
/// </summary>
public static class ModelViewPage
{
    // Each set stands far from the others, so one view's camera never sees another's set.
    private const float SET_SPACING = 40f;
    /// <summary>
    /// Set 0 stands at X 200 and the list's sets follow at 240, 280, 320 and 360.
    /// </summary>
    private const float SET_ORIGIN = 200f;

    public static void Build(Scene scene)
    {
        var page = WidgetPages.Page(scene);
        HeroCard(scene, page);
        HeroList(scene, page);
    }

    /// <summary>A panel with a turning hero in a model view that hops when tapped, and a badge over the view.</summary>
    public static void HeroCard(Scene scene, SceneObject page)
    {
        var card = InterfaceKit.Box(page, "HeroCard", new Vector2(0.5f, 0.5f), new Vector2(-220f, 0f), new Vector2(440f, 520f), InterfaceKit.Panel);
        var hero = Set(scene, 0, heroId: 3, GunKind.Rifle, closeUp: false);
        View(card, hero.Camera, new Vector2(0f, -40f), new Vector2(400f, 400f));
        var taps = InterfaceKit.Label(card, "Taps", "<color=#aab6c4>tap the hero</color>", 22f, new Vector2(0f, 210f), new Vector2(400f, 40f));
        // The collider gives taps something to hit. Its centre is at half its height, so the box
        // reaches from the figure's feet at 0 up to 1.8.
        hero.Figure.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.9f, 1.8f, 0.9f);
            b.Center = new Vector3(0f, 0.9f, 0f);
        });
        // The label is made before this point because Hop writes the tap count into it.
        hero.Figure.AddComponent<Hop>(h => h.Counter = taps);
        var badge = InterfaceKit.Box(card, "Badge", new Vector2(0.5f, 0.5f), new Vector2(150f, -220f), new Vector2(130f, 44f), InterfaceKit.BarFill);
        InterfaceKit.Label(badge, "Text", "<color=#1a1d24>over the view</color>", 18f, Vector2.Zero, new Vector2(130f, 44f));
    }

    /// <summary>
    /// The content is taller than its frame, so it can scroll: four items of 220, three gaps of 10
    /// and 20 of padding make 930 against 520.
    /// </summary>
    private static void HeroList(Scene scene, SceneObject page)
    {

        var frame = InterfaceKit.Box(page, "HeroList", new Vector2(0.5f, 0.5f), new Vector2(260f, 0f), new Vector2(340f, 520f), InterfaceKit.BarTrack);
        var content = frame.CreateChild("Content");
        var list = frame.AddComponent<ScrollArea>(area => area.Content = content);
        content.AddComponent<VerticalLayout>(l =>
        {
            l.Padding = Padding.All(10f);
            l.Spacing = 10f;
            l.StretchAcross = true;
        });
        GunKind[] guns = [GunKind.Pistol, GunKind.Shotgun, GunKind.Sniper, GunKind.Rifle];
        for (var i = 0; i < guns.Length; i++)
        {
            // The zero width is filled in by the layout's StretchAcross; only the height of 220 is
            // set here.
            var item = InterfaceKit.Box(content, "Hero" + i, Vector2.Zero, Vector2.Zero, new Vector2(0f, 220f), InterfaceKit.Panel);
            // Index 0 belongs to the hero card, so the list starts at 1.
            var set = Set(scene, i + 1, heroId: 5 + i, guns[i], closeUp: true);
            View(item, set.Camera, Vector2.Zero, new Vector2(300f, 200f));
        }

        // Starts part-way down, which cuts through the first item (10 to 230) at the top edge and
        // shows the clipping at once.
        list.ScrollOffset = new Vector2(0f, 120f);
        WidgetPages.Caption(page, "a list of views, clipped at its edges", new Vector2(260f, -285f));
    }

    private static void View(SceneObject parent, Camera camera, Vector2 position, Vector2 size)
    {
        var view = parent.CreateChild("ModelView");
        view.RectTransform!.Place(new Vector2(0.5f, 0.5f), position, size);
        view.AddComponent<ModelView>(v => v.Camera = camera);
    }

    /// <summary>A hero on a tile with its gun, turning slowly unless seen close up, and a camera of its own.</summary>
    private static (Camera Camera, SceneObject Figure) Set(Scene scene, int index, int heroId, GunKind gun, bool closeUp)
    {
        var origin = new Vector3(SET_ORIGIN + index * SET_SPACING, 0f, 0f);
        var stand = scene.CreateObject("Set" + index);
        stand.Transform.LocalPosition = origin;
        // At 30 degrees per second a full turn takes 12 seconds.
        stand.AddComponent<Spin>(s => s.DegreesPerSecond = closeUp ? 0f : 30f);
        HexTileModel.Build(stand);
        var figure = HeroFigures.Build(stand, heroId, TeamSide.Human);
        GunModels.PutInHand(figure, gun, ProviderType.NHS);
        // Runs after the tile, figure and gun are in place, because the camera below draws only
        // this layer.
        ModelAnchors.MoveToLayer(stand, Layers.MODEL_VIEW);

        var look = origin + new Vector3(0f, 0.6f, 0f);
        // The camera is an object of the scene and not a child of the stand, so it stays still
        // while the stand turns.
        var camera = scene.CreateObject("SetCamera" + index).AddComponent<Camera>(c =>
        {
            c.Target = look;
            c.FieldOfView = closeUp ? 30f : 34f;
            c.Layers = [Layers.MODEL_VIEW];
            // Drawing stops at 20 units, half the spacing, while the next set is 40 away and so
            // falls outside the view.
            c.FarPlane = SET_SPACING / 2f;
        });
        // A close-up looks from the side and above with a narrower field of view; otherwise the
        // camera sits straight in front and further back.
        camera.Transform.LocalPosition = look + (closeUp ? new Vector3(1.5f, 1.1f, 3.6f) : new Vector3(0f, 1.5f, 4.3f));
        return (camera, figure);
    }

    /// <summary>Hops when tapped through the view and counts the taps.</summary>
    private sealed class Hop : Component, IWorldPressHandler
    {
        private int taps;

        public Text? Counter { get; set; }

        public void OnWorldPress()
        {
            taps++;
            if (Counter is not null)
            {
                Counter.Value = taps == 1 ? "tapped once" : $"tapped {taps} times";
            }

            // The resting height is fixed at 0 and not read from the current position. A tap at
            // height 0.3 in mid-hop would otherwise make 0.3 the new ground, and the hero would
            // climb with quick taps.
            var rest = Transform.LocalPosition with { Y = 0f };
            var tweens = SceneObject.Tweens();
            // Rises 0.45 in 0.16 seconds, slowing towards the top, then falls in 0.22 seconds,
            // gathering speed.
            tweens.MoveTo(rest + new Vector3(0f, 0.45f, 0f), 0.16f).Ease(Easing.OutQuad)
                .Then(tweens.MoveTo(rest, 0.22f).Ease(Easing.InQuad));
        }
    }
}
