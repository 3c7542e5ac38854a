using System.Numerics;
using Morvane.Engine.Objects;
using static Morvane.Menu.MenuWidgets;

namespace Morvane.Menu.Main;

/// <summary>Builds the root screen: the game's name, Play and Quit on the left, the player's standing on the right.</summary>
public static class MainScreen
{
    public const string PLAY = "Play";
    public const string QUIT = "Quit";

    public static MenuViewController Build(SceneObject parent, MenuSceneContext context)
    {
        var screen = Screen<MainViewController>(parent, context, ScreenID.Main, "", hasBack: false);
        var root = screen.SceneObject;
        var left = new Vector2(0f, 0.5f);
        Label(root, "Name", "<size=96><color=#f2c46d>Morvane</color></size>\n<size=26><color=#aab6c4>hex tactics</color></size>", 26f,
            left, new Vector2(96f, -150f), new Vector2(520f, 170f), Engine.Backend.TextAlignment.Left);
        var play = Button(root, "PlayButton", "<size=38>" + PLAY + "</size>", left, new Vector2(96f, 40f), new Vector2(360f, 92f));
        var quit = Button(root, "QuitButton", QUIT, left, new Vector2(96f, 156f), new Vector2(200f, 56f), Secondary);

        var summary = Box(root, "Summary", new Vector2(1f, 0.5f), new Vector2(-64f, 30f), new Vector2(380f, 300f), Frame);
        Label(summary, "CampaignHeading", "<color=#aab6c4>CAMPAIGN</color>", 22f, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(340f, 34f));
        var progress = Label(summary, "CampaignProgress", "", 36f, new Vector2(0.5f, 0f), new Vector2(0f, 82f), new Vector2(340f, 52f));
        Label(summary, "RankHeading", "<color=#aab6c4>RANK</color>", 22f, new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(340f, 34f));
        var rank = Label(summary, "Rank", "", 36f, new Vector2(0.5f, 0f), new Vector2(0f, 216f), new Vector2(340f, 52f));

        root.GetComponent<MenuFocus>()!.First = play;
        screen.StartButton = play;
        screen.QuitButton = quit;
        screen.CampaignProgress = progress;
        screen.Rank = rank;
        screen.Opponent = context.Opponent;
        screen.Autoplay = context.Autoplay;
        return screen;
    }
}
