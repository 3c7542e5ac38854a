using System.Numerics;
using System.Text;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The combat log on the right of the screen: the latest lines of the battle, scrolled to the newest; its
/// HUD button (L) shows and hides it. The text is rebuilt only while it is shown.
/// </summary>
public sealed class CombatLogPanel : Component
{
    public const float LINE_HEIGHT = 20f;
    public const int KEPT_LINES = 200;
    private static readonly Vector2 SIZE = new(340f, 330f);

    private readonly Queue<string> lines = new();
    private readonly StringBuilder joined = new();
    private SceneObject panel = null!;
    private ScrollArea scroll = null!;
    private Text text = null!;
    private int count;
    private bool scrollToEnd;
    private bool stale;

    public bool IsShown => panel.ActiveSelf;

    /// <summary>Lines added since the battle began.</summary>
    public int Lines => count;

    public string Shown => text.Value;

    public ScrollArea Scroll => scroll;

    public static CombatLogPanel Build(SceneObject canvas)
    {
        var panel = canvas.CreateChild("Combat log");
        panel.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(-16f, 64f), SIZE, new Vector2(1f, 0f));
        panel.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.09f, 0.88f));
        var title = panel.CreateChild("Title");
        title.RectTransform!.Place(Vector2.Zero, new Vector2(12f, 6f), new Vector2(SIZE.X - 24f, 24f), Vector2.Zero);
        title.AddComponent<Text>(t =>
        {
            t.Value = "<color=#f2c46d>Combat log</color>";
            t.FontSize = 17f;
        });
        var view = panel.CreateChild("View");
        view.RectTransform!.Place(Vector2.Zero, new Vector2(12f, 34f), SIZE - new Vector2(24f, 44f), Vector2.Zero);
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        var content = view.CreateChild("Content");
        var log = canvas.AddComponent<CombatLogPanel>();
        log.panel = panel;
        log.scroll = view.AddComponent<ScrollArea>(s =>
        {
            s.Content = content;
            s.WheelStep = LINE_HEIGHT * 3f;
        });
        log.text = content.CreateChild("Lines").AddComponent<Text>(t =>
        {
            t.FontSize = 15f;
            t.Color = new Color(0.86f, 0.89f, 0.93f);
            t.Alignment = TextAlignment.TopLeft;
        });
        panel.SetActive(false);
        return log;
    }

    public void Bind(CombatLog log)
    {
        foreach (var entry in log.Entries)
        {
            Append(entry);
        }

        log.Added += Append;
    }

    /// <summary>The panel opens, by its key or its button.</summary>
    public event Action? Opened;

    public void Toggle()
    {
        panel.SetActive(!panel.ActiveSelf);
        if (panel.ActiveSelf)
        {
            Opened?.Invoke();
        }
    }

    /// <summary>After the layout has sized the content to the new lines.</summary>
    protected override void OnLateUpdate()
    {
        if (!panel.ActiveSelf)
        {
            return;
        }

        if (scrollToEnd)
        {
            scrollToEnd = false;
            scroll.ScrollOffset = new Vector2(0f, float.MaxValue);
        }

        if (stale)
        {
            stale = false;
            joined.Clear().AppendJoin('\n', lines);
            text.Value = joined.ToString();
            // The content takes the size of the lines; the newest comes into view once it is laid out.
            text.SceneObject.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(SIZE.X - 24f, lines.Count * LINE_HEIGHT), Vector2.Zero);
            scrollToEnd = true;
        }
    }

    public void Append(CombatLogEntry entry)
    {
        lines.Enqueue(entry.Text);
        if (lines.Count > KEPT_LINES)
        {
            lines.Dequeue();
        }

        count++;
        stale = true;
    }

}
