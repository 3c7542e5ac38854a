/*
 * Builds a popup in code and keeps its controls in step with the settings service. Build lays out
 * the nine rows, and Wire then attaches the listeners. Show finds the service, subscribes Display
 * to its Changed event and fills the controls; Hide unsubscribes. A press or a slider move hands
 * the service a function from the old settings to the new ones; the service bounds, applies and
 * saves the result and raises Changed, which brings Display back to redraw every value. The popup
 * therefore keeps no settings of its own.
 */
using System.Globalization;
using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Menu;
using Morvane.Model.Battle;
using Morvane.Menu.Popups;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Settings;

/// <summary>
/// The settings window: two volume sliders, the battle's starting speed, the interface's size, the colour-blind
/// palette, full screen, the window's size, the opponent battles are fought against and the campaign's turn timer. Every change is applied and saved at once; Close (or Back)
/// only closes. The menu keeps one among its popups; the battle's pause menu opens one of its own.
/// </summary>
public sealed class SettingsPopup : Popup
{
    public const string TITLE = "SETTINGS";
    public const string CLOSE = "Close";
    public static readonly Vector2 WindowSize = new(660f, 700f);

    /// <summary>
    /// Row i starts at 92 + 56 * i. The last of the nine, row 8, starts at 540 and its 46 high
    /// control ends at 586, which leaves the rest of the window's 700 to the Close button; another
    /// row would take room from it.
    /// </summary>
    private const float ROW_TOP = 92f;
    private const float ROW_STEP = 56f;
    private static readonly Vector2 CONTROL = new(300f, 46f);
    private static readonly Vector2 ARROW = new(54f, 46f);

    /// <summary>
    /// Null until a Show finds the service, then kept for later openings. While it is null the
    /// window still opens, but its controls show no values and change nothing.
    /// </summary>
    private SettingsService? service;

    public Slider? MusicVolume { get; private set; }

    public Slider? SoundVolume { get; private set; }

    /// <summary>The music volume's value beside its slider ("80 %").</summary>
    public Text? MusicVolumeValue { get; private set; }

    public Text? SoundVolumeValue { get; private set; }

    public Button? BattleSpeed { get; private set; }

    public Button? SmallerInterface { get; private set; }

    public Button? LargerInterface { get; private set; }

    public Text? InterfaceScale { get; private set; }

    public Button? Palette { get; private set; }

    public Button? FullScreen { get; private set; }

    public Button? SmallerWindow { get; private set; }

    public Button? LargerWindow { get; private set; }

    public Text? WindowSizeLabel { get; private set; }

    public Button? Opponent { get; private set; }

    /// <summary>Whether campaign battles limit a turn's time.</summary>
    public Button? CampaignTurnTimer { get; private set; }

    public Button? Close { get; private set; }

    public override PopupType Type => PopupType.Specific;

    protected override Button? WayOut => Close;

    /// <summary>Opens the settings over whatever shows, in the active scene (the battle's pause menu uses this).</summary>
    public static SettingsPopup Open(GameHost host)
    {
        // Inactive popups are searched too, because Build leaves the window inactive; the scene
        // test passes over a popup that belongs to another scene.
        var popup = host.FindComponents<SettingsPopup>(includeInactive: true).FirstOrDefault(p => p.SceneObject.Scene == host.Scenes.ActiveScene)
            ?? Build(host.CreateInterfaceObject("Settings"));
        popup.Show();
        return popup;
    }

    /// <summary>Builds the window, hidden, under <paramref name="layer"/>.</summary>
    public static SettingsPopup Build(SceneObject layer)
    {
        var root = layer.CreateChild(nameof(SettingsPopup));
        root.RectTransform!.Stretch();
        var window = PopupViews.CentredWindow(root, WindowSize);
        Label(window, "Title", TITLE, 34f, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(WindowSize.X - 48f, 48f));
        // A caption's index is its row number, which the controls below repeat as literals:
        // sliders in 0 and 1, steppers in 3 and 6, single buttons in 2, 4, 5, 7 and 8. A caption
        // inserted in the middle means renumbering the controls after it.
        var rows = new[] { "Music volume", "Sound volume", "Battles start at", "Interface size", "Colour-blind palette", "Full screen", "Window size", "Opponent", "Campaign turn timer" };
        for (var i = 0; i < rows.Length; i++)
        {
            Label(window, "Row" + i, "<color=#aab6c4>" + rows[i] + "</color>", 24f, TopLeft, new Vector2(36f, RowY(i)), new Vector2(280f, CONTROL.Y), Engine.Backend.TextAlignment.Left);
        }

        var (smallerScale, scale, largerScale) = Stepper(window, "Scale", 3);
        var (smallerWindow, size, largerWindow) = Stepper(window, "WindowSize", 6);
        var close = Button(window, "Close", CLOSE, BottomCentre, new Vector2(0f, -24f), new Vector2(200f, 58f));
        root.AddComponent<MenuFocus>(focus => focus.FocusOnShow = true);
        root.SetActive(false);
        var popup = root.AddComponent<SettingsPopup>(popup =>
        {
            (popup.MusicVolume, popup.MusicVolumeValue) = VolumeSlider(window, "Music", 0);
            (popup.SoundVolume, popup.SoundVolumeValue) = VolumeSlider(window, "Sound", 1);
            popup.BattleSpeed = Control(window, "BattleSpeed", 2);
            (popup.SmallerInterface, popup.InterfaceScale, popup.LargerInterface) = (smallerScale, scale, largerScale);
            popup.Palette = Control(window, "Palette", 4);
            popup.FullScreen = Control(window, "FullScreen", 5);
            (popup.SmallerWindow, popup.WindowSizeLabel, popup.LargerWindow) = (smallerWindow, size, largerWindow);
            popup.Opponent = Control(window, "Opponent", 7);
            popup.CampaignTurnTimer = Control(window, "CampaignTurnTimer", 8);
            popup.Close = close;
        });
        // Comes after the component is configured, because Wire uses the controls without a null
        // check.
        popup.Wire();
        return popup;
    }

    public override void Show()
    {
        base.Show();
        service ??= Resolve<SettingsService>();
        if (service is not null)
        {
            // Changed is raised only when a setting changes, so the present values are displayed
            // once directly. Each call adds one subscription and Hide takes one away.
            service.Changed += Display;
            Display(service.Current);
        }
    }

    public override void Hide()
    {
        base.Hide();
        // The service would otherwise keep a reference to the closed popup and redraw it on every
        // change. A popup that never found a service has nothing to undo.
        if (service is not null)
        {
            service.Changed -= Display;
        }
    }

    /// <summary>The window size one step from the current one among the offered sizes.</summary>
    public static Engine.PixelSize StepWindowSize(Engine.PixelSize current, int step)
    {
        var sizes = GameSettings.WindowSizes;
        // Both width and height must match: 1280 x 720 is index 1, so a step of 1 gives 1600 x
        // 900.
        var index = sizes.ToList().FindIndex(size => size == current);
        if (index < 0)
        {
            // A size not on offer, such as that of a dragged window, is placed by area. For 1100 x
            // 700 one offered size is smaller, so the count is 1: a step of 1 starts from 0 and
            // gives 1280 x 720, a step of -1 starts from 1 and gives 1024 x 600. Without the
            // subtraction, stepping up would skip 1280 x 720.
            index = sizes.Count(size => size.Width * size.Height < current.Width * current.Height) - (step > 0 ? 1 : 0);
        }

        // At either end the clamp returns the same offered size, which the service then ignores as
        // no change.
        return sizes[Math.Clamp(index + step, 0, sizes.Count - 1)];
    }

    private static float RowY(int row) => ROW_TOP + row * ROW_STEP;

    /// <summary>
    /// The control's left edge is 660 - 36 - 300 = 324, just right of the row's caption, whose box
    /// ends at 316. The button's own text starts empty and is filled by Display.
    /// </summary>
    private static Button Control(SceneObject window, string name, int row) =>
        Button(window, name, "", TopLeft, new Vector2(WindowSize.X - 36f - CONTROL.X, RowY(row)), CONTROL, Secondary);

    /// <summary>A volume's slider and, left of it, its value.</summary>
    private static (Slider Slider, Text Value) VolumeSlider(SceneObject window, string name, int row)
    {
        var left = WindowSize.X - 36f - CONTROL.X;
        // Spans 228 to 312, inside the right end of the row caption's box (36 to 316). The two
        // stay apart because the caption is aligned left and the value right, so a volume row
        // needs a short caption.
        var value = Label(window, name + "Value", "", 22f, TopLeft, new Vector2(left - 96f, RowY(row)), new Vector2(84f, CONTROL.Y), Engine.Backend.TextAlignment.Right);
        // The track is 22 high in a 46 high row, so 12 down centres it.
        var track = Box(window, name, TopLeft, new Vector2(left, RowY(row) + 12f), new Vector2(CONTROL.X, 22f), Inset);
        var fill = track.CreateChild("Fill");
        fill.RectTransform!.Stretch();
        var fillImage = fill.AddComponent<Image>(image => image.Color = Gold);
        var slider = track.AddComponent<Slider>(slider =>
        {
            slider.Fill = fillImage;
            slider.Interactable = true;
        });
        return (slider, value);
    }

    /// <summary>A volume as the player reads it: a whole percentage.</summary>
    public static string VolumeText(float volume) =>
        ((int)MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Shares the 300 wide control area among three parts: an arrow from 324 to 378, the value 192
    /// wide from 378 to 570, and an arrow from 570 to 624. The value's text stays empty until
    /// Display writes it.
    /// </summary>
    private static (Button Smaller, Text Value, Button Larger) Stepper(SceneObject window, string name, int row)
    {
        var left = WindowSize.X - 36f - CONTROL.X;
        var smaller = Button(window, "Smaller" + name, "<", TopLeft, new Vector2(left, RowY(row)), ARROW, Secondary);
        var value = Label(window, name, "", 24f, TopLeft, new Vector2(left + ARROW.X, RowY(row)), new Vector2(CONTROL.X - 2f * ARROW.X, CONTROL.Y));
        var larger = Button(window, "Larger" + name, ">", TopLeft, new Vector2(left + CONTROL.X - ARROW.X, RowY(row)), ARROW, Secondary);
        return (smaller, value, larger);
    }

    /// <summary>
    /// The listeners look up the service only when they run, so they can be attached before the
    /// first Show. Toggles flip the value in the settings they are given, not the caption on the
    /// button.
    /// </summary>
    private void Wire()
    {
        MusicVolume!.OnValueChanged.AddListener(volume => Change(s => s with { MusicVolume = volume }));
        SoundVolume!.OnValueChanged.AddListener(volume => Change(s => s with { SoundVolume = volume }));
        BattleSpeed!.OnClick.AddListener(() => Change(s => s with { FastBattles = !s.FastBattles }));
        // The result may leave the range, since the service bounds it: 200 + 25 becomes 200 again,
        // equals the current settings and is neither saved nor announced.
        SmallerInterface!.OnClick.AddListener(() => Change(s => s with { InterfaceScale = s.InterfaceScale - GameSettings.SCALE_STEP }));
        LargerInterface!.OnClick.AddListener(() => Change(s => s with { InterfaceScale = s.InterfaceScale + GameSettings.SCALE_STEP }));
        Palette!.OnClick.AddListener(() => Change(s => s with { ColourBlindPalette = !s.ColourBlindPalette }));
        FullScreen!.OnClick.AddListener(() => Change(s => s with { FullScreen = !s.FullScreen }));
        SmallerWindow!.OnClick.AddListener(() => ChangeWindow(-1));
        LargerWindow!.OnClick.AddListener(() => ChangeWindow(1));
        Opponent!.OnClick.AddListener(() => Change(s => s with { Opponent = s.Opponent == OpponentKind.Veteran ? OpponentKind.Standard : OpponentKind.Veteran }));
        CampaignTurnTimer!.OnClick.AddListener(() => Change(s => s with { CampaignTurnTimer = !s.CampaignTurnTimer }));
        Close!.OnClick.AddListener(Hide);
    }

    /// <summary>
    /// Width and height go into one change, so the window is set and the settings are saved once
    /// per press.
    /// </summary>
    private void ChangeWindow(int step) => Change(s =>
    {
        var size = StepWindowSize(s.WindowSize, step);
        return s with { WindowWidth = size.Width, WindowHeight = size.Height };
    });

    private void Change(Func<GameSettings, GameSettings> change) => service?.Change(change);

    private void Display(GameSettings settings)
    {
        // Set without notifying, so that showing a value does not come back through Wire's
        // listeners as another change.
        MusicVolume!.SetValueWithoutNotify(settings.MusicVolume);
        SoundVolume!.SetValueWithoutNotify(settings.SoundVolume);
        MusicVolumeValue!.Value = VolumeText(settings.MusicVolume);
        SoundVolumeValue!.Value = VolumeText(settings.SoundVolume);
        Caption(BattleSpeed, settings.FastBattles ? "Double speed (x2)" : "Normal speed (x1)");
        InterfaceScale!.Value = settings.InterfaceScale.ToString(CultureInfo.InvariantCulture) + " %";
        Caption(Palette, settings.ColourBlindPalette ? "On" : "Off");
        Caption(FullScreen, settings.FullScreen ? "On" : "Off");
        Caption(Opponent, settings.OpponentName);
        Caption(CampaignTurnTimer, settings.CampaignTurnTimer ? "On" : "Off");
        WindowSizeLabel!.Value = settings.WindowWidth.ToString(CultureInfo.InvariantCulture) + " × " + settings.WindowHeight.ToString(CultureInfo.InvariantCulture);
        // Each arrow is switched off at its own limit: at 100 only the larger one can be pressed,
        // at 200 only the smaller one.
        SmallerInterface!.Interactable = settings.InterfaceScale > GameSettings.MINIMUM_SCALE;
        LargerInterface!.Interactable = settings.InterfaceScale < GameSettings.MAXIMUM_SCALE;
    }

    private static void Caption(Button? button, string caption)
    {
        // The text is looked up on each call in the child named "Label"; a button without one is
        // left as it is, with no error.
        if (button?.SceneObject.FindChild("Label")?.GetComponent<Text>() is { } label)
        {
            label.Value = caption;
        }
    }
}
