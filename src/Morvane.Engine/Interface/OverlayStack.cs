using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>
/// The open overlays, the topmost last. They live on one canvas over every other (<see cref="SORT_ORDER"/>),
/// made in the active scene on first use, so a scene change takes its overlays with it.
/// </summary>
public sealed class OverlayStack
{
    public const int SORT_ORDER = 1000;
    public static readonly Color DefaultDim = new(0.02f, 0.03f, 0.05f, 0.62f);

    private readonly GameHost host;
    private readonly List<Overlay> open = [];
    private SceneObject? layer;

    internal OverlayStack(GameHost host) => this.host = host;

    /// <summary>The overlay that takes input and Back, or none.</summary>
    public Overlay? Top => open.Count > 0 ? open[^1] : null;

    public int Count => open.Count;

    /// <summary>Opens an empty overlay over everything; fill its <see cref="Overlay.Content"/>.</summary>
    public Overlay Open(string name)
    {
        using var batch = host.Batch();
        if (layer is not { IsDestroyed: false } || layer.Scene is not { IsLoaded: true })
        {
            layer = host.CreateInterfaceObject("Overlays");
            layer.AddComponent<Canvas>(c => c.SortOrder = SORT_ORDER);
        }

        var root = layer.CreateChild(name);
        root.RectTransform!.Stretch();
        root.AddComponent<CanvasGroup>();
        var dim = root.AddComponent<Image>(i => i.Color = DefaultDim);
        var content = root.CreateChild("Content");
        content.RectTransform!.Stretch();
        var overlay = root.AddComponent<Overlay>();
        overlay.Attach(content, dim);
        host.Sound.PlayEffect(host.Sound.Interface.Open);
        return overlay;
    }

    /// <summary>Closes every open overlay.</summary>
    public void CloseAll()
    {
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (i < open.Count)
            {
                open[i].Close();
            }
        }
    }

    internal void Add(Overlay overlay)
    {
        if (!open.Contains(overlay))
        {
            open.Add(overlay);
        }
    }

    internal void Remove(Overlay overlay) => open.Remove(overlay);
}
