using System.Numerics;
using Morvane.Controller;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.Popups;

/// <summary>The kept battle records, and what can be done with one.</summary>
public interface IBattleRecordsSource
{
    /// <summary>The kept records, newest first.</summary>
    IReadOnlyList<(string Path, BattleRecord Record)> List();

    void Delete(string path);

    /// <summary>Opens the battle scene on the record; false when the record cannot be shown (other content).</summary>
    bool Watch(BattleRecord record);
}

/// <summary>
/// The battle records of the main screen: one line per kept battle, newest first, with its date, mission,
/// result and rounds, to watch again or delete.
/// </summary>
public sealed class BattleRecordsPopup : Popup
{
    public const string TITLE = "BATTLE RECORDS";
    public const string EMPTY = "No battles recorded yet: each battle you fight is kept here, the newest 30.";
    public const string CANNOT_WATCH = "This record was made with other content and cannot be shown.";
    public const string WATCH = "Watch";
    public const string DELETE = "Delete";
    public const string CLOSE = "Close";
    private const float WINDOW_WIDTH = 860f;

    private const float ROW_HEIGHT = 54f;
    // Five rows; the list scrolls for more, and the window stays inside a small window's canvas.
    private const float LIST_HEIGHT = 5f * (ROW_HEIGHT + 6f) + 10f;
    private static readonly Vector2 ROW_BUTTON = new(100f, 44f);

    private SceneObject rows = null!;
    private Text note = null!;
    private readonly List<Row> shown = [];

    private IBattleRecordsSource? source;

    public Button? Close { get; private set; }

    public IReadOnlyList<Row> Rows => shown;

    public string Note => note.Value;

    public override PopupType Type => PopupType.Specific;

    protected override Button? WayOut => Close;

    /// <summary>Builds the window, hidden, under <paramref name="layer"/>.</summary>
    public static BattleRecordsPopup Build(SceneObject layer)
    {
        var root = layer.CreateChild(nameof(BattleRecordsPopup));
        root.RectTransform!.Stretch();
        var window = PopupViews.CentredWindow(root, new Vector2(WINDOW_WIDTH, 0f));
        PopupViews.Stack(window, PopupViews.WINDOW_PADDING, PopupViews.GAP);
        PopupViews.Line(window, "Title", 34f).Value = TITLE;
        var frame = Box(window, "List", TopLeft, Vector2.Zero, new Vector2(0f, LIST_HEIGHT), Inset);
        var content = frame.CreateChild("Content");
        frame.AddComponent<ScrollArea>(area => area.Content = content);
        content.AddComponent<VerticalLayout>(l =>
        {
            l.Padding = Padding.All(8f);
            l.Spacing = 6f;
            l.StretchAcross = true;
        });
        var note = PopupViews.Line(window, "Note", 22f);
        note.Color = Art.Theme.MutedText;
        var close = PopupViews.WindowButton(PopupViews.Buttons(window), "Close", CLOSE);
        root.AddComponent<MenuFocus>(focus => focus.FocusOnShow = true);
        root.SetActive(false);
        var popup = root.AddComponent<BattleRecordsPopup>(popup =>
        {
            popup.rows = content;
            popup.note = note;
            popup.Close = close;
        });
        close.OnClick.AddListener(popup.Hide);
        return popup;
    }

    /// <summary>Shows the records of the scene's source, resolved on the first showing.</summary>
    public override void Show()
    {
        source ??= Resolve<IBattleRecordsSource>();
        Refresh();
        base.Show();
    }

    private void Refresh()
    {
        foreach (var row in shown)
        {
            row.Object.Destroy();
        }

        shown.Clear();
        var records = source?.List() ?? [];
        note.Value = records.Count == 0 ? EMPTY : "";
        foreach (var (path, record) in records)
        {
            shown.Add(AddRow(path, record));
        }
    }

    private Row AddRow(string path, BattleRecord record)
    {
        var face = Box(rows, "Record" + shown.Count, TopLeft, Vector2.Zero, new Vector2(0f, ROW_HEIGHT), Secondary);
        var text = Label(face, "Text", BattleRecordsText.Line(record), 20f, new Vector2(0f, 0.5f), new Vector2(16f, 0f),
            new Vector2(WINDOW_WIDTH - 48f - 16f - 2f * (ROW_BUTTON.X + 10f) - 24f, ROW_HEIGHT), Engine.Backend.TextAlignment.Left);
        text.SceneObject.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var watch = Button(face, "Watch", WATCH, new Vector2(1f, 0.5f), new Vector2(-ROW_BUTTON.X - 26f, 0f), ROW_BUTTON);
        var delete = Button(face, "Delete", DELETE, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), ROW_BUTTON, Inset);
        watch.SceneObject.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        delete.SceneObject.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        watch.OnClick.AddListener(() =>
        {
            if (source?.Watch(record) == true)
            {
                Hide();
            }
            else
            {
                note.Value = CANNOT_WATCH;
            }
        });
        delete.OnClick.AddListener(() =>
        {
            source?.Delete(path);
            Refresh();
        });
        return new Row(face, text, watch, delete);
    }

    /// <summary>One record's line and its buttons.</summary>
    public sealed record Row(SceneObject Object, Text Text, Button Watch, Button Delete);
}
