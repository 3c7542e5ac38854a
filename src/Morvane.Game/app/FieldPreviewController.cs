/*
 * Listens to each hex handed to Add and turns its toggle and hover events into sounds, marker
 * moves and a rewritten status line. Marks live in the tiles themselves and are counted afresh at
 * each refresh. The references are optional and skipped when null, but ClearButton has to be set
 * before OnStart, which is where its click is hooked up.
 */
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sound;

namespace Morvane.App;

/// <summary>Keeps the preview's status line, marker, sounds and "Clear marks" button in step with the hexes.</summary>
public sealed class FieldPreviewController : Component
{
    private readonly List<HexTile> tiles = [];

    public Text? Status { get; set; }

    public Button? ClearButton { get; set; }

    public HoverMarker? Marker { get; set; }

    public AudioSource? Sound { get; set; }

    public int MarkedCount => tiles.Count(t => t.IsMarked);

    /// <summary>
    /// Each tile should be added once: a second call would subscribe again and count its mark
    /// twice.
    /// </summary>
    public void Add(HexTile tile)
    {
        tiles.Add(tile);
        tile.Toggled += OnToggled;
        tile.HoverChanged += OnHoverChanged;
    }

    public void ClearMarks()
    {
        foreach (var tile in tiles)
        {
            tile.SetMarked(false);
        }

        Sound?.PlayOneShot(PreviewTones.BUTTON);
        Refresh();
    }

    /// <summary>
    /// The first refresh fills the status line and disables the button while nothing is marked.
    /// </summary>
    protected override void OnStart()
    {
        ClearButton?.OnClick.AddListener(ClearMarks);
        Marker?.Hide();
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (Host.Keyboard.WentDown(Key.Escape))
        {
            Host.Quit();
        }
    }

    private void OnToggled(HexTile tile)
    {
        Sound?.PlayOneShot(tile.IsMarked ? PreviewTones.MARK : PreviewTones.UNMARK);
        Refresh();
    }

    private void OnHoverChanged(HexTile tile, bool hovered)
    {
        if (hovered)
        {
            Marker?.Show(tile.Transform.Position);
        }
        else
        {
            Marker?.Hide();
        }

        Refresh(tile, hovered);
    }

    /// <summary>
    /// Without a tile, or when the pointer has just left one, the line reads "no hex".
    /// </summary>
    private void Refresh(HexTile? hovered = null, bool isHovered = false)
    {
        var marked = MarkedCount;
        if (ClearButton is not null)
        {
            ClearButton.Interactable = marked > 0;
        }

        if (Status is null)
        {
            return;
        }

        var under = hovered is not null && isHovered
            ? $"hex <color=#f7cd66>{hovered.X}, {hovered.Y}</color>"
            : "<color=#7d8a99>no hex</color>";
        Status.Value = $"Pointer over {under}\n<color=#4fc7a8>{marked}</color> of {tiles.Count} hexes marked";
    }
}
