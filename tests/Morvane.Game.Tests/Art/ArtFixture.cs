using System.Numerics;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Game.Tests.Art;

/// <summary>A headless game with a stage object to build models on, and the measures the art tests compare.</summary>
public sealed class ArtFixture : IDisposable
{
    public ArtFixture()
    {
        Game = new HeadlessGame(Log);
        Stage = Game.Host.CreateObject("Stage");
    }

    public MemoryLog Log { get; } = new();

    public HeadlessGame Game { get; }

    public SceneObject Stage { get; }

    public void Dispose() => Game.Dispose();

    public static List<MeshRenderer> Renderers(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    /// <summary>What drawing the model costs the back end: a capsule is drawn as three meshes.</summary>
    public static int DrawCount(SceneObject root) =>
        Renderers(root).Count(r => r.SceneObject.ActiveInHierarchy) + 2 * Renderers(root).Count(r => r.SceneObject.ActiveInHierarchy && r.Mesh.Shape == MeshShape.Capsule);

    /// <summary>The model's make-up: every part's shape and size, in order, so two models compare equal only when built alike.</summary>
    public static string Composition(SceneObject root) =>
        string.Join(";", Renderers(root).Select(r => $"{r.Mesh.Shape}:{Round(r.Mesh.Size)}@{Round(r.Transform.Position)}"));

    public static IEnumerable<SceneObject> Tree(SceneObject root) => new[] { root }.Concat(root.Children.SelectMany(Tree));

    private static string Round(Vector3 v) => $"{v.X:F2},{v.Y:F2},{v.Z:F2}";
}
