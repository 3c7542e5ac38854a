using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// Tabs over pages: clicking a tab's button shows its page and hides the others, and the chosen tab's face
/// takes <see cref="SelectedColor"/>. The first tab added is chosen until another is.
/// </summary>
public sealed class TabGroup : Component
{
    private readonly List<(Button Tab, SceneObject Page)> tabs = [];

    public Color SelectedColor { get; set; } = new(0.95f, 0.77f, 0.43f);

    public Color UnselectedColor { get; set; } = new(0.20f, 0.24f, 0.31f);

    /// <summary>The chosen tab's index; -1 before any tab is added.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Heard with the index whenever another tab is chosen.</summary>
    public ActionEvent<int> OnSelected { get; } = new();

    public void Add(Button tab, SceneObject page)
    {
        var index = tabs.Count;
        tabs.Add((tab, page));
        tab.ClickSound ??= Host.Sound.Interface.Tab;
        tab.OnClick.AddListener(() => Select(index));
        Show(index, Selected < 0 ? index : Selected);
        if (Selected < 0)
        {
            Selected = index;
        }
    }

    public void Select(int index)
    {
        if (index < 0 || index >= tabs.Count || index == Selected)
        {
            return;
        }

        Selected = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            Show(i, index);
        }

        OnSelected.Invoke(index);
    }

    private void Show(int index, int selected)
    {
        var (tab, page) = tabs[index];
        page.SetActive(index == selected);
        if (tab.TargetGraphic is { } face)
        {
            face.Color = index == selected ? SelectedColor : UnselectedColor;
        }
    }
}
