using System.Text.RegularExpressions;
using Morvane.Engine.Backend;
using Morvane.Engine.Input;

namespace Morvane.App;

/// <summary>
/// Every action the player can take from the keyboard or a pad, with its key and pad button, in one place:
/// bindings and hints both read it, so a button's corner, the skill bar and the tutorial say the same.
/// A text names a control as {Name} and reads it for the device used last (<see cref="Expand"/>).
/// </summary>
public static partial class GameControls
{
    public static readonly Control CONFIRM = new(Key.Enter, PadButton.A);
    public static readonly Control BACK = BackRouter.BACK;
    public static readonly Control UP = new(Key.Up, PadButton.DPadUp);
    public static readonly Control DOWN = new(Key.Down, PadButton.DPadDown);
    public static readonly Control LEFT = new(Key.Left, PadButton.DPadLeft);
    public static readonly Control RIGHT = new(Key.Right, PadButton.DPadRight);
    public static readonly Control NEXT_FOCUS = new(Key.Tab);
    public static readonly Control PREVIOUS_TAB = new(Key.None, PadButton.LeftShoulder);
    public static readonly Control NEXT_TAB = new(Key.None, PadButton.RightShoulder);
    public static readonly Control ACTION_1 = new(Key.Digit1, PadButton.X);
    public static readonly Control ACTION_2 = new(Key.Digit2, PadButton.Y);
    public static readonly Control ACTION_3 = new(Key.Digit3, PadButton.RightShoulder);
    public static readonly Control END_TURN = new(Key.Space, PadButton.View);
    public static readonly Control PAUSE = new(Key.P, PadButton.Start);
    public static readonly Control SPEED = new(Key.S, PadButton.RightStick);
    public static readonly Control LOG = new(Key.L, PadButton.RightTrigger);
    public static readonly Control THREATS = new(Key.T, PadButton.LeftShoulder);
    public static readonly Control THREATS_HELD = new(Key.LeftAlt, PadButton.LeftTrigger);

    /// <summary>The unit window of the hex under the field's cursor; the pad's way to it is A held (a long press of <see cref="CONFIRM"/>).</summary>
    public static readonly Control UNIT_WINDOW = new(Key.I);

    public static readonly Control REPLAY_PAUSE = new(Key.Space, PadButton.Start);
    public static readonly Control REPLAY_STEP = new(Key.N, PadButton.View);

    /// <summary>The replay's speeds in order (x1, x2, x4): the digit of the factor, and the action buttons' pad buttons.</summary>
    public static Control ReplaySpeed(int index, float factor) => new(Key.Digit0 + (int)factor, ACTIONS[index].Pad);

    /// <summary>The skill bar's actions by slot: the gun, then the skills.</summary>
    public static readonly IReadOnlyList<Control> ACTIONS = [ACTION_1, ACTION_2, ACTION_3];

    /// <summary>The names a text may use between braces, each with how it reads for a device: a control's key or pad button, or a phrase.</summary>
    public static readonly IReadOnlyDictionary<string, Func<InputDevice, string>> BY_NAME = new Dictionary<string, Func<InputDevice, string>>
    {
        ["Confirm"] = CONFIRM.NameFor,
        ["Back"] = BACK.NameFor,
        ["Action1"] = ACTION_1.NameFor,
        ["Action2"] = ACTION_2.NameFor,
        ["Action3"] = ACTION_3.NameFor,
        ["EndTurn"] = END_TURN.NameFor,
        ["Pause"] = PAUSE.NameFor,
        ["Speed"] = SPEED.NameFor,
        ["Log"] = LOG.NameFor,
        ["Threats"] = THREATS.NameFor,
        ["ThreatsHeld"] = THREATS_HELD.NameFor,
        ["PreviousTab"] = PREVIOUS_TAB.NameFor,
        ["NextTab"] = NEXT_TAB.NameFor,
        ["UnitWindow"] = device => device == InputDevice.Pad ? "hold " + PadNames.Of(CONFIRM.Pad) : "press " + KeyNames.Of(UNIT_WINDOW.Key),
    };

    /// <summary>The text with each {Name} replaced by how it reads for the device; other braces stay as written.</summary>
    public static string Expand(string text, InputDevice device) =>
        text.Contains('{') ? Placeholder().Replace(text, m => BY_NAME.TryGetValue(m.Groups[1].Value, out var read) ? read(device) : m.Value) : text;

    /// <summary>The {Name} placeholders of a text that name no control.</summary>
    public static IEnumerable<string> UnknownNames(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Where(name => !BY_NAME.ContainsKey(name));

    [GeneratedRegex(@"\{([A-Za-z0-9]+)\}")]
    private static partial Regex Placeholder();
}
