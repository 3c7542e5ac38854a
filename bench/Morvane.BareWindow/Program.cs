using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare Raylib-cs program drawing what a menu or battle frame of the game holds: the game's window size, a 7 × 5
// field of hexagonal prisms with six figures on it, and a screen of text. It prints when its first frame was shown
// (from the process's start) and its frame times, the update and draw work without the wait, for FRAMES frames.
const int WIDTH = 1280;
const int HEIGHT = 720;
var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var asked) ? asked : 120;

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow);
InitWindow(WIDTH, HEIGHT, "Bare window");
// No frame cap: a frame costs only its own work, as the game measures its frames.
SetTargetFPS(0);
var camera = new Camera3D(new Vector3(0f, 9f, 9f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
var times = new List<double>(frames);
for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
{
    var started = Stopwatch.GetTimestamp();
    BeginDrawing();
    ClearBackground(new Color(20, 24, 32, 255));
    BeginMode3D(camera);
    for (var column = 0; column < 7; column++)
    {
        for (var row = 0; row < 5; row++)
        {
            var centre = new Vector3((column - 3) * 1.5f, 0f, (row - 2) * 1.73f + (column % 2) * 0.866f);
            DrawCylinder(centre, 1f, 1f, 0.2f, 6, (column + row) % 2 == 0 ? new Color(70, 90, 110, 255) : new Color(60, 80, 100, 255));
            DrawCylinderWires(centre, 1f, 1f, 0.2f, 6, new Color(30, 40, 50, 255));
        }
    }

    for (var unit = 0; unit < 6; unit++)
    {
        var side = unit < 3 ? -1f : 1f;
        var place = new Vector3(side * 4.5f, 0.2f, (unit % 3 - 1) * 1.73f);
        DrawCapsule(place + new Vector3(0f, 0.3f, 0f), place + new Vector3(0f, 1.2f, 0f), 0.3f, 8, 8, side < 0 ? Color.SkyBlue : Color.Orange);
        DrawSphere(place + new Vector3(0f, 1.6f, 0f), 0.25f, Color.Beige);
    }

    EndMode3D();
    DrawRectangle(0, 0, WIDTH, 56, new Color(10, 12, 18, 220));
    for (var line = 0; line < 12; line++)
    {
        DrawText("Quick battle  Ranked battle  Campaign  Heroes  Inventory  Cases " + line, 24, 80 + line * 40, 22, Color.RayWhite);
    }

    EndDrawing();
    if (frame == 0)
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine("first frame shown after " + (DateTime.Now - process.StartTime).TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms");
    }

    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
}

CloseWindow();
times.Sort();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame time p50 {times[times.Count / 2]:0.00} ms, p99 {times[(int)(times.Count * 0.99)]:0.00} ms over {times.Count} frames"));
