using Morvane.Engine.Objects;
using Morvane.Menu.Campaign;
using Morvane.Menu.Main;

namespace Morvane.Menu;

/// <summary>
/// Opens a view of the menu as the menu starts, the way a player would, to look at it or take its screenshot:
/// the play choice, the briefing of the newest mission, or a screen by its name.
/// </summary>
public sealed class MenuOpener : Component
{
    public const string PLAY = "play";
    public const string BRIEFING = "briefing";

    /// <summary>Set in the scene: what to open.</summary>
    public string View { get; set; } = "";

    public static bool IsKnown(string view) => view is PLAY or BRIEFING || ScreenOf(view) is not null;

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<NavigationController>()?.RootViewController is not MainViewController main)
        {
            return;
        }

        if (View == PLAY)
        {
            main.Presenter?.OnPlayButtonClick();
        }
        else if (View == BRIEFING)
        {
            if (main.Open(ScreenID.Campaign) is CampaignViewController { Presenter: IContent campaign } && main.SharedData is { } data)
            {
                campaign.OnEntityWith(data.Player.GetMaximumAllowedMissionID());
            }
        }
        else if (ScreenOf(View) is { } id)
        {
            main.Open(id);
        }
    }

    private static ScreenID? ScreenOf(string view) =>
        Enum.TryParse<ScreenID>(view, ignoreCase: true, out var id) && id is not ScreenID.Main and not ScreenID.CustomNone
            && !int.TryParse(view, out _) ? id : null;
}
