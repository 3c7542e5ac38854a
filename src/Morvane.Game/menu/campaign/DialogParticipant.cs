using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using EnginePicture = Morvane.Engine.Backend.Picture;

namespace Morvane.Menu.Campaign;

/// <summary>One side of the dialogue: the speaker's portrait with the face of the step, the name and the message.</summary>
public sealed class DialogParticipant : Component
{
    public Text? Message { get; set; }

    public Text? Speaker { get; set; }

    public Image? Portrait { get; set; }

    /// <summary>Set in the scene: the portrait of a speaker making a face (by emotion).</summary>
    public Func<string, int, EnginePicture?>? Portraits { get; set; }

    public void Show(ScenarioStep step)
    {
        SceneObject.SetActive(true);
        if (Message is not null)
        {
            Message.Value = step.Message;
        }

        if (Speaker is not null)
        {
            Speaker.Value = step.Speaker;
        }

        if (Portrait is not null)
        {
            Portrait.Picture = Portraits?.Invoke(step.Speaker, step.Emotion);
        }
    }
}
