using System.Numerics;
using Morvane.App.Content;
using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>What the window shows instead of the game when the content cannot be played: the first problems, by file and entry.</summary>
public static class ContentErrorScene
{
    public const string NAME = "ContentError";
    /// <summary>After the game's own scenes, so it never stands in for one of them.</summary>
    public const int BUILD_INDEX = (int)ScenesRouter.Scenes.Battle + 1;
    public const string HEADLINE = "The game's content cannot be played";
    public const int SHOWN_PROBLEMS = 8;
    private const int SHOWN_LENGTH = 110;

    /// <summary>Logs every problem and shows the window listing them, from the next frame on.</summary>
    public static void Report(Engine.GameHost host, IReadOnlyList<ContentProblem> problems)
    {
        foreach (var problem in problems)
        {
            host.Log.Error($"Content: {problem}");
        }

        host.Log.Error("the game does not start: its content has " + problems.Count + " problems");
        host.Scenes.Register(BUILD_INDEX, NAME, scene => Build(scene, problems));
        host.Scenes.LoadNextFrame(BUILD_INDEX);
    }

    public static void Build(Scene scene, IReadOnlyList<ContentProblem> problems)
    {
        var canvas = InterfaceKit.Canvas(scene, "ContentErrorCanvas");
        var panel = InterfaceKit.Box(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1120f, 600f), InterfaceKit.Panel);
        InterfaceKit.Label(panel, "Title", InterfaceKit.TitleMarkup(HEADLINE), 24f, new Vector2(0f, -215f), new Vector2(1080f, 150f));
        InterfaceKit.Label(panel, "Problems", $"<size=20><color=#f0a0a0>{Listed(problems)}</color></size>", 20f, new Vector2(0f, 60f), new Vector2(1080f, 380f));
    }

    /// <summary>The problems as the window lists them; every one of them is in the log.</summary>
    public static string Listed(IReadOnlyList<ContentProblem> problems)
    {
        var lines = problems.Take(SHOWN_PROBLEMS).Select(problem => Shorter(problem.ToString())).ToList();
        if (problems.Count > SHOWN_PROBLEMS)
        {
            lines.Add($"… and {problems.Count - SHOWN_PROBLEMS} more");
        }

        lines.Add("");
        lines.Add("<color=#aab6c4>Every problem is listed in Player.log. Esc quits.</color>");
        return string.Join("\n", lines);
    }

    private static string Shorter(string line) => line.Length > SHOWN_LENGTH ? line[..SHOWN_LENGTH] + "…" : line;
}
