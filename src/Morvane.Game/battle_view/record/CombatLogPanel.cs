using System.Numerics;
using System.Text;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>The combat log on the right of the screen: every line of the battle, scrolled to the latest; its HUD button (L) shows and hides it.</summary>
public sealed class CombatLogPanel : Component
{
    public const float LINE_HEIGHT = 20f;
    private static readonly Vector2 SIZE = new(340f, 330f);

    private readonly StringBuilder lines = new();
    private SceneObject panel = null!;
    private ScrollArea scroll = null!;
    private Text text = null!;
    private int count;
    private bool scrollToEnd;

    public bool IsShown => panel.ActiveSelf;

    public int Lines => count;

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

    public void Toggle() => panel.SetActive(!panel.ActiveSelf);

    /// <summary>After the layout has sized the content to the new lines.</summary>
    protected override void OnLateUpdate()
    {
        if (scrollToEnd && panel.ActiveSelf)
        {
            scrollToEnd = false;
            scroll.ScrollOffset = new Vector2(0f, float.MaxValue);
        }
    }

    public void Append(CombatLogEntry entry)
    {
        if (count > 0)
        {
            lines.Append('\n');
        }

        lines.Append(entry.Text);
        count++;
        text.Value = lines.ToString();
        // The content takes the size of the lines; the newest stays in view.
        text.SceneObject.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(SIZE.X - 24f, count * LINE_HEIGHT), Vector2.Zero);
        scrollToEnd = true;
    }

}
