using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Menu.Campaign;
using Morvane.Menu.Main;

namespace Morvane.Menu;

/// <summary>
/// Opens a view of the menu as the menu starts, the way a player would, to look at it or take its screenshot:
/// the play choice, the briefing of the newest mission or its battle, the daily quests, the reward popup of the first quest,
/// the video that replaces the first quest, swap mode on the first place, the actions of the first place's hero, the inventory's guns, a hero's gun
/// slot, the upgrade question of a hero and the congratulations after it, the settings, the battle records, a view of the case screen, or a screen by its name.
/// </summary>
public sealed class MenuOpener : Component
{
    public const string PLAY = "play";
    public const string BRIEFING = "briefing";
    public const string MISSION = "mission";
    public const string SETTINGS = "settings";
    public const string GUNS = "guns";
    public const string SLOT = "slot";
    public const string UPGRADE = "upgrade";
    public const string UPGRADED = "upgraded";
    public const string QUESTS = "quests";
    public const string QUEST_COMPLETE = "questcomplete";
    public const string VIDEO = "video";
    public const string SWAP = "swap";
    public const string ACTIONS = "actions";
    public const string RECORDS = "records";

    /// <summary>Set in the scene: what to open.</summary>
    public string View { get; set; } = "";

    public static bool IsKnown(string view) =>
        view is PLAY or BRIEFING or MISSION or SETTINGS or RECORDS or QUESTS or QUEST_COMPLETE or VIDEO or SWAP or ACTIONS || CollectionViews.Opens(view)
        || CaseOverview.CaseOverviewViews.IsKnown(view) || ScreenOf(view) is not null;

    private bool opened;

    // The view opens once the menu's pictures are painted, as a player's first tap would find them.
    protected override void OnUpdate()
    {
        if (!opened && PlayerData.Instance?.Data?.IsPaintedAhead != false)
        {
            opened = true;
            Open();
        }
    }

    private void Open()
    {
        if (SceneObject.GetComponent<NavigationController>()?.RootViewController is not MainViewController main)
        {
            return;
        }

        if (View == PLAY)
        {
            main.Presenter.OnPlayButtonClick();
        }
        else if (View is BRIEFING or MISSION)
        {
            if (main.Open(ScreenID.Campaign) is CampaignViewController { Presenter: IContent campaign } screen && main.SharedData is { } data)
            {
                campaign.OnEntityWith(data.Player.GetMaximumAllowedMissionID());
                if (View == MISSION && campaign is ICampaignPresenter presenter)
                {
                    presenter.OnStartMission();
                }
            }
        }
        else if (View == SETTINGS)
        {
            main.PopupManager?.GetPopup<Settings.SettingsPopup>().Show();
        }
        else if (View == RECORDS)
        {
            main.PopupManager?.GetPopup<Popups.BattleRecordsPopup>().Show();
        }
        else if (CollectionViews.Opens(View))
        {
            CollectionViews.Open(main, View);
        }
        else if (View is QUESTS or QUEST_COMPLETE or VIDEO or SWAP or ACTIONS)
        {
            OpenMainView(main);
        }
        else if (CaseOverview.CaseOverviewViews.IsKnown(View))
        {
            CaseOverview.CaseOverviewViews.Open(main, View);
        }
        else if (ScreenOf(View) is { } id)
        {
            main.Open(id);
        }
    }

    private void OpenMainView(MainViewController main)
    {
        var first = main.SharedData?.Player.GetPendingQuests().FirstOrDefault()?.Data;
        switch (View)
        {
            case QUESTS:
                main.Presenter.OnDailyTasksButtonClick(true);
                break;
            case QUEST_COMPLETE when first is { } quest:
                main.ShowQuestCompletePopup(quest, 1, multipliable: true);
                break;
            case VIDEO when first is { } quest && main.Presenter is IQuest quests:
                quests.Refresh(quest.ID);
                break;
            case SWAP:
                main.Presenter.OnSwapHeroAction(0);
                break;
            case ACTIONS when main.SharedData?.Player.GetGroupData().FirstOrDefault() is { } hero && main.Presenter is IBattleGroup group:
                group.OnHeroInitialClick(0, hero.ID);
                break;
        }
    }

    private static ScreenID? ScreenOf(string view) =>
        Enum.TryParse<ScreenID>(view, ignoreCase: true, out var id) && id is not ScreenID.Main and not ScreenID.CustomNone
            && !int.TryParse(view, out _) ? id : null;
}
