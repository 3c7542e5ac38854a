using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Engine.Backend;

namespace Morvane.Menu.Campaign;

/// <summary>
/// One side of the dialogue: the speaker's portrait in a frame coloured by the face the step asks for, the name
/// and the message. Every speaker has a portrait (the content check sees to it).
/// </summary>
public sealed class DialogParticipant : Component
{
    /// <summary>The frame colours of the emotions: calm, cheerful, stern, worried.</summary>
    public static readonly Color[] EmotionColors =
    [
        new(0.25f, 0.55f, 0.62f),
        new(0.95f, 0.77f, 0.43f),
        new(0.82f, 0.30f, 0.26f),
        new(0.55f, 0.42f, 0.78f),
    ];

    public Text? Message { get; set; }

    public Text? Speaker { get; set; }

    public Image? Portrait { get; set; }

    /// <summary>The frame around the portrait.</summary>
    public Image? Frame { get; set; }

    /// <summary>Set in the scene: the portrait of a speaker by name, or none.</summary>
    public Func<string, Picture?>? Portraits { get; set; }

    public void Show(ScenarioStep step)
    {
        SceneObject.SetActive(true);
        SetText(Message, step.Message);
        SetText(Speaker, step.Speaker);
        var portrait = Portraits?.Invoke(step.Speaker);
        if (Portrait is not null)
        {
            Portrait.Picture = portrait;
            Portrait.SceneObject.SetActive(portrait is not null);
        }

        if (Frame is not null)
        {
            Frame.Color = EmotionColors[Math.Clamp(step.Emotion, 0, EmotionColors.Length - 1)];
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
