using System.Numerics;
using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The menu scene: a title, and the entry point that the menu observer activates once the scene has loaded.</summary>
public static class MenuScene
{
    public const string ENTRY_POINT_OBJECT_NAME = "MenuEntryPoint";
    public const string QUICK_BATTLE = "Quick battle";
    public const string CAMPAIGN = "Campaign";

    private static readonly Vector2 BUTTON_SIZE = new(280f, 64f);

    public static void Build(Scene scene, GameStartup startup)
    {
        var canvas = InterfaceKit.Canvas(scene, "MenuCanvas");
        InterfaceKit.Label(canvas, "Title", InterfaceKit.TitleMarkup("Main menu"), 24f, new Vector2(0f, -170f), new Vector2(900f, 160f));

        var entryPoint = scene.CreateInterfaceObject(ENTRY_POINT_OBJECT_NAME);
        entryPoint.AddComponent<Engine.Interface.Canvas>();
        var panel = InterfaceKit.Box(entryPoint, "ProfilePanel", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(760f, 150f), InterfaceKit.Panel);
        var summary = InterfaceKit.Label(panel, "Summary", "", 24f, Vector2.Zero, new Vector2(720f, 130f));
        var quick = InterfaceKit.Button(entryPoint, "QuickBattleButton", QUICK_BATTLE, new Vector2(-160f, 150f), BUTTON_SIZE);
        var campaign = InterfaceKit.Button(entryPoint, "CampaignButton", CAMPAIGN, new Vector2(160f, 150f), BUTTON_SIZE);
        entryPoint.AddComponent<MenuPlaceholder>(placeholder =>
        {
            placeholder.Summary = summary;
            placeholder.QuickBattleButton = quick;
            placeholder.CampaignButton = campaign;
            placeholder.Autoplay = startup.Autoplay;
        });
        entryPoint.SetActive(false);
    }
}
