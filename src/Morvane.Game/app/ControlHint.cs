using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.App;

/// <summary>
/// A text on its object that names controls as {Name} (see <see cref="GameControls"/>): written for the device
/// used last, and again whenever the player changes device while it is shown.
/// </summary>
public sealed class ControlHint : Component
{
    private Text? text;
    private string template = "";

    /// <summary>The text with its {Name} placeholders.</summary>
    public string Template
    {
        get => template;
        set
        {
            template = value;
            Write();
        }
    }

    /// <summary>Puts a hint on the object of <paramref name="label"/>; answers the label.</summary>
    public static Text On(Text label, string template)
    {
        label.SceneObject.AddComponent<ControlHint>(hint => hint.Template = template);
        return label;
    }

    protected override void OnWake()
    {
        text = SceneObject.GetComponent<Text>();
        Write();
    }

    protected override void OnEnable()
    {
        Host.Devices.Changed += Write;
        Write();
    }

    protected override void OnDisable() => Host.Devices.Changed -= Write;

    private void Write()
    {
        if (text is not null)
        {
            text.Value = GameControls.Expand(template, Host.Devices.Current);
        }
    }
}
