/*
 * Runs floating labels over an anchor and checks their movement, look and end. The constructor
 * gives each test a camera, a canvas for the labels and an anchor under the stage, and a label's
 * screen position depends on all three. Labels come in two ways: FlyingLabels.Show makes one that
 * destroys itself when it ends, while Create makes one that only switches off and can be shown
 * again.
 */
using System.Numerics;
using Morvane.Art;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;

namespace Morvane.Game.Tests.Art;

public sealed class FlyingLabelTests : IDisposable
{
    private readonly ArtFixture art = new();
    private readonly SceneObject canvas;
    private readonly SceneObject anchor;

    public FlyingLabelTests()
    {
        var camera = art.Game.Host.CreateObject("Camera").AddComponent<Camera>(c =>
        {
            c.Target = Vector3.Zero;
            c.Layers = WorldLayers.Window;
        });
        // The camera has no sideways offset from its target, which puts the anchor at the
        // horizontal middle of the view; the first test expects X within 600 to 680, around 640.
        camera.Transform.LocalPosition = new Vector3(0f, 8f, 8f);
        canvas = art.Game.Host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        anchor = art.Stage.CreateChild("Head");
    }

    public void Dispose() => art.Dispose();

    [Fact]
    public void A_label_rises_over_its_anchor_on_screen_fades_and_removes_itself()
    {
        var label = FlyingLabels.Show(canvas, anchor, "12", LabelStyle.Damage);
        var rect = label.RectTransform!;
        // The starting position is read after a step, so the baseline is one the running game has
        // placed.
        art.Game.Step();
        var first = rect.AnchoredPosition;
        Assert.InRange(first.X, 600f, 680f);

        art.Game.StepSeconds(LabelStyle.Damage.Length * 0.5);
        // Screen Y grows downwards, so a smaller Y is higher up.
        Assert.True(rect.AnchoredPosition.Y < first.Y, "the label rises");

        // Half the label's length has passed, so it is still alive and must follow the anchor to
        // the right.
        anchor.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        art.Game.Step();
        Assert.True(rect.AnchoredPosition.X > first.X + 20f, "the label follows its anchor");

        // With the half length already run, this takes the label to about one and a half lengths,
        // well past its end.
        art.Game.StepSeconds(LabelStyle.Damage.Length);
        Assert.True(label.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_face_stands_over_an_offset_shadow_in_the_styles_colours()
    {
        var label = FlyingLabels.Create(canvas);
        label.Show("24", anchor, LabelStyle.Critical);

        var texts = new List<Text>();
        label.SceneObject.GetComponentsInChildren(texts);
        Assert.Equal(2, texts.Count);
        // The order matters: the shadow comes first in the hierarchy and the face after it, which
        // lets the face stand on top.
        var (shadow, face) = (texts[0], texts[1]);
        Assert.Equal("24", face.Value);
        Assert.Equal("24", shadow.Value);
        Assert.Equal(Palette.CriticalLabel, face.Color);
        Assert.Equal(Palette.LabelShadow, shadow.Color);
        // Both offsets are positive, so the shadow falls to the right of and below the face.
        Assert.True(shadow.RectTransform!.AnchoredPosition.X > 0f && shadow.RectTransform.AnchoredPosition.Y > 0f);
        Assert.False(label.SceneObject.GetComponent<CanvasGroup>()!.BlocksPointer);
    }

    [Fact]
    public void A_pooled_label_switches_off_and_shows_again()
    {
        var label = FlyingLabels.Create(canvas);
        label.Show("+8", anchor, LabelStyle.Heal);
        art.Game.StepSeconds(LabelStyle.Heal.Length + 0.1);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.False(label.IsShowing);

        // Reuses the label that has just switched off, so Show alone must bring it back with a new
        // text and style.
        label.Show("Focused", anchor, LabelStyle.Buff.In(Palette.DebuffLabel));
        art.Game.Step();
        Assert.True(label.IsShowing);
    }

    [Fact]
    public void A_label_whose_anchor_is_gone_ends_at_once()
    {
        var label = FlyingLabels.Show(canvas, anchor, "5", LabelStyle.Damage);
        anchor.Destroy();

        // One step is far shorter than the style's length, so only the lost anchor can have ended
        // the label.
        art.Game.Step();

        Assert.True(label.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Critical_hits_read_bigger_than_normal_ones()
    {
        Assert.True(LabelStyle.Critical.FontSize > LabelStyle.Damage.FontSize);
        Assert.True(LabelStyle.Critical.PopScale > LabelStyle.Damage.PopScale);
        Assert.NotEqual(LabelStyle.Critical.Color, LabelStyle.Damage.Color);
    }
}
