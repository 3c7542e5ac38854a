using System.Numerics;
using Morvane.App;
using Morvane.Engine;
using Morvane.Engine.Animation;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>
/// The scenario's dialogue panel: it slides in with the first line, changes only its text for the next
/// ones, and slides out when the scenario is done. It takes no press itself: the scenario's locks decide
/// what the player can press while a line is shown. A line's {Control} names read as the keys or the pad's
/// buttons, whichever was used last, and change with it while the line is shown.
/// </summary>
public sealed class Dialogue : Component, IDialogue
{
    public const string SPEAKER = "Ilse";
    public const float SLIDE_SECONDS = 0.3f;
    private const string TAP_HINT = "Click or press {Confirm} to continue";
    private static readonly Vector2 SIZE = new(470f, 130f);
    private static readonly Vector2 SHOWN_AT = new(-16f, 60f);
    private static readonly Vector2 HIDDEN_AT = new(SIZE.X + 40f, 60f);

    private Text messageLabel = null!;
    private ControlHint message = null!;
    private ControlHint hint = null!;
    private Image portrait = null!;
    private SequenceHandle? tapWait;

    public bool IsShown { get; private set; }

    public string Message => messageLabel.Value;

    public static Dialogue Build(SceneObject canvas)
    {
        var panel = canvas.CreateChild("Dialogue");
        // Top right, clear of both sides' start columns and of the skill bar.
        panel.RectTransform!.Place(new Vector2(1f, 0f), HIDDEN_AT, SIZE, new Vector2(1f, 0f));
        panel.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.07f, 0.09f, 0.13f, 0.96f);
            i.BlocksPointer = false;
        });
        var dialogue = panel.AddComponent<Dialogue>();
        Label(panel, "Speaker", 19f, new Vector2(18f, 12f), new Vector2(300f, 24f)).Value = "<color=#f2c46d>" + SPEAKER + "</color>";
        dialogue.messageLabel = Label(panel, "Message", 18f, new Vector2(18f, 40f), new Vector2(SIZE.X - 36f, 66f));
        dialogue.message = dialogue.messageLabel.SceneObject.AddComponent<ControlHint>();
        var hintLabel = Label(panel, "Hint", 14f, new Vector2(18f, SIZE.Y - 24f), new Vector2(SIZE.X - 36f, 20f));
        hintLabel.Color = new Color(0.55f, 0.60f, 0.68f);
        dialogue.hint = hintLabel.SceneObject.AddComponent<ControlHint>();
        // Beside the panel, so the lines keep the panel's whole width; it slides in and out with it.
        var face = panel.CreateChild("Portrait");
        face.RectTransform!.Place(new Vector2(0f, 0f), new Vector2(-8f, 0f), new Vector2(SIZE.Y, SIZE.Y), new Vector2(1f, 0f));
        dialogue.portrait = face.AddComponent<Image>(i => i.BlocksPointer = false);
        face.SetActive(false);
        panel.SetActive(false);
        return dialogue;
    }

    /// <summary>The speaker's face beside the panel; none shows the name alone.</summary>
    public void SetPortrait(Picture? picture)
    {
        portrait.Picture = picture;
        portrait.SceneObject.SetActive(picture is not null);
    }

    public void Show(string message)
    {
        SceneObject.SetActive(true);
        this.message.Template = message;
        hint.Template = "";
        if (!IsShown)
        {
            SceneObject.RectTransform!.AnchoredPosition = HIDDEN_AT;
            SceneObject.Tweens().MoveTo(SHOWN_AT, SLIDE_SECONDS).Ease(Easing.OutCubic);
        }

        IsShown = true;
    }

    public void Hide()
    {
        tapWait?.Stop();
        IsShown = false;
        SceneObject.Tweens().MoveTo(HIDDEN_AT, SLIDE_SECONDS).Ease(Easing.InQuad).OnComplete(() =>
        {
            if (!IsShown)
            {
                SceneObject.SetActive(false);
            }
        });
        Host.Log.Warning("Hide dialogue");
    }

    public void WaitingForTap(Action tapped)
    {
        tapWait?.Stop();
        hint.Template = TAP_HINT;
        tapWait = StartSequence(WaitForTap(tapped));
    }

    private IEnumerator<Wait> WaitForTap(Action tapped)
    {
        // The press that showed this line does not count.
        yield return Wait.NextFrame;
        // A press on an overlay (the pause menu) is not meant for the line beneath it.
        yield return Wait.Until(() => Host.Overlays.Count == 0 && (Host.Pointer.WentDown || Host.WentDown(GameControls.CONFIRM)));
        yield return Wait.NextFrame;
        hint.Template = "";
        tapped();
    }

    private static Text Label(SceneObject parent, string name, float size, Vector2 topLeft, Vector2 box)
    {
        var label = parent.CreateChild(name);
        label.RectTransform!.Place(new Vector2(0f, 0f), topLeft, box, Vector2.Zero);
        return label.AddComponent<Text>(t =>
        {
            t.FontSize = size;
            t.Color = Color.White;
            t.Alignment = TextAlignment.TopLeft;
        });
    }
}
