using Morvane.Engine;
using Morvane.Engine.Input;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu;

/// <summary>
/// Shows a subtree that lives with its screen (a popup, the briefing dialogue) inside an engine overlay: the
/// overlay dims and blocks what lies beneath and takes Back (asking <paramref name="backHandler"/> first, when
/// there is one). Between showings the subtree waits, hidden, in its home.
/// </summary>
public sealed class OverlayPresence(SceneObject subtree, IBackHandler? backHandler, Action onClosed)
{
    private readonly SceneObject home = subtree.Parent ?? throw new ArgumentException("the subtree needs a home to wait in", nameof(subtree));
    private Overlay? overlay;

    public bool IsShown => overlay is not null;

    public void Show(GameHost host)
    {
        if (overlay is not null)
        {
            subtree.SetActive(true);
            return;
        }

        overlay = host.Overlays.Open(subtree.Name);
        overlay.BackHandler = backHandler;
        overlay.Closed += OnOverlayClosed;
        subtree.SetParent(overlay.Content);
        subtree.SetActive(true);
    }

    /// <summary>Closes the overlay; the subtree goes home at once, while the dimming fades.</summary>
    public void Hide()
    {
        if (overlay is { } open)
        {
            open.Close();
        }
        else
        {
            subtree.SetActive(false);
        }
    }

    private void OnOverlayClosed()
    {
        overlay = null;
        subtree.SetActive(false);
        if (!subtree.IsDestroyed && !home.IsDestroyed)
        {
            subtree.SetParent(home);
        }

        onClosed();
    }
}
