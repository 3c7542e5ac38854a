/*
 * Builds one headless scene and measures how long the host takes to run a fixed batch of frames on
 * it. Setup fills the scene with spinning meshes, a laid-out interface and endless sequences, then
 * steps the game once before anything is measured. The benchmark then only advances that same
 * scene, so rotations and sequence waits carry on from one call to the next until cleanup disposes
 * the game.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Morvane.Art;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;
using Morvane.Engine.World;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Bench;

/// <summary>
/// The whole headless frame loop on a busy scene: 500 active objects (a field of rotating meshes with
/// press areas, a camera, an interface of bars and labels in layouts) and 100 running sequences.
/// Target: 10,000 frames in under a second.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    /// <summary>
    /// The reported time covers this whole batch, so one second per call means 100 µs a frame.
    /// </summary>
    private const int FRAMES = 10_000;
    private const int WORLD_OBJECTS = 380;
    private const int INTERFACE_OBJECTS = 118;
    private const int SEQUENCES = 100;

    private HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(new MemoryLog());
        var host = game.Host;
        var camera = host.CreateObject("Camera").AddComponent<Camera>(c =>
        {
            c.Target = Vector3.Zero;
            c.Layers = WorldLayers.Window;
        });
        camera.Transform.LocalPosition = new Vector3(0f, 12f, -10f);

        var field = host.CreateObject("Field");
        for (var i = 0; i < WORLD_OBJECTS; i++)
        {
            var hex = field.CreateChild("Hex" + i);
            hex.Layer = SETTINGS_CONSTANTS.LAYER_ENVIRONMENT_NAME;
            // Lays the hexes in rows of 20, using integer division for the row: i = 45 is column
            // 5, row 2, so x = -7.5 and z = -11.
            hex.Transform.LocalPosition = new Vector3(i % 20 * 1.7f - 16f, 0f, i / 20 * 1.5f - 14f);
            hex.AddComponent<MeshRenderer>(r => r.Mesh = ProceduralMesh.HexPrism(2f, 0.3f));
            hex.AddComponent<Spinner>();
            // Every fourth hex gets a collider, 95 of the 380.
            if (i % 4 == 0)
            {
                hex.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.7f, 0.3f, 1.7f));
            }
        }

        var canvas = host.CreateInterfaceObject("Canvas");
        canvas.AddComponent<Canvas>();
        var list = canvas.CreateChild("List");
        // The rows fit this height: 118 rows of 4 plus 117 gaps of 2 make 706 of 720.
        list.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(400f, 720f));
        list.AddComponent<VerticalLayout>(l => l.Spacing = 2f);
        for (var i = 0; i < INTERFACE_OBJECTS; i++)
        {
            var row = list.CreateChild("Row" + i);
            row.RectTransform!.SizeDelta = new Vector2(400f, 4f);
            if (i % 2 == 0)
            {
                row.AddComponent<Image>(image => image.FillAmount = 0.5f);
            }
            else
            {
                row.AddComponent<Text>(text => text.Value = "<color=#ffcc00>label</color>");
            }
        }

        var runner = host.CreateObject("Runner").AddComponent<SequenceRunner>();
        for (var i = 0; i < SEQUENCES; i++)
        {
            // Half the sequences resume each frame; the odd ones wait between 0.051 (i = 1) and
            // 0.149 (i = 99) seconds, so their wake-ups are spread out.
            runner.StartSequence(i % 2 == 0 ? SequenceRunner.EveryFrame() : SequenceRunner.Timed(0.05 + i * 0.001));
        }

        game.Backend.MovePointer(new Vector2(640f, 360f));
        game.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void TenThousandFrames()
    {
        for (var i = 0; i < FRAMES; i++)
        {
            game.Host.RunFrame();
        }
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// The angle is in radians and multiplies onto the current rotation, so the transform
        /// changes in each frame with a non-zero delta.
        /// </summary>
        protected override void OnUpdate() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Host.Time.DeltaTime);
    }

    private sealed class SequenceRunner : Component
    {
        public static IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
            }
        }

        public static IEnumerator<Wait> Timed(double seconds)
        {
            // Never finishes, so the number of running sequences stays constant however many
            // frames are run.
            while (true)
            {
                yield return Wait.Seconds(seconds);
                yield return Wait.RealSeconds(seconds);
            }
        }
    }
}
