/*
 * Checks world transforms, camera rays and picking in a headless game. The transform tests change
 * parents and local values and compare the resulting world values with ones worked out by hand or
 * through the world matrix. The picking tests project a world point to the window and send the
 * pointer back through it, so they depend on the camera's two conversions agreeing with each
 * other.
 */
using System.Numerics;
using Morvane.Engine.Headless;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class WorldTests
{
    private readonly HeadlessGame game = new(new MemoryLog());

    [Fact]
    public void A_cached_world_position_follows_every_change_above_it()
    {
        var root = game.Host.CreateObject("Root");
        var middle = root.CreateChild("Middle");
        var leaf = middle.CreateChild("Leaf");
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // This first read fills the cached position. Without it the later changes would have
        // nothing stale to expose.
        Assert.Equal(new Vector3(1f, 0f, 0f), leaf.Transform.Position);

        root.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        middle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // A quarter turn about Y takes +X to -Z, so the leaf's (1, 0, 0) becomes (0, 0, -1), and
        // the root lifts it by 5.
        AssertClose(new Vector3(0f, 5f, -1f), leaf.Transform.Position);

        var other = game.Host.CreateObject("Other");
        other.Transform.LocalScale = new Vector3(2f);
        // A new parent keeps the local position, so (1, 0, 0) under a scale of 2 lands at (2, 0,
        // 0) and the leaf moves in the world.
        leaf.SetParent(other);
        AssertClose(new Vector3(2f, 0f, 0f), leaf.Transform.Position);

        // Setting the world position works back through the parent: 4 / 2 = 2 on each axis.
        leaf.Transform.Position = new Vector3(4f, 4f, 4f);
        AssertClose(new Vector3(2f, 2f, 2f), leaf.Transform.LocalPosition);
    }

    [Fact]
    public void World_rotation_agrees_with_the_world_matrix_and_can_be_set()
    {
        var parent = game.Host.CreateObject("Parent");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var child = parent.CreateChild("Child");
        // The two turns are about different axes so that their order matters. Child first and then
        // parent takes +Z to -Y, while the other order would give +X.
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        var fromMatrix = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.WorldMatrix));
        AssertClose(fromMatrix, child.Transform.Forward);

        // The child sits at the origin, so the target lies straight along +Z. Its local rotation
        // has to cancel the parent's quarter turn to face that way.
        child.Transform.LookAt(new Vector3(0f, 0f, 10f));
        AssertClose(Vector3.UnitZ, child.Transform.Forward);
        AssertClose(Vector3.UnitZ, Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.WorldMatrix)));
    }

    [Fact]
    public void The_pointer_ray_through_a_projected_point_hits_it_and_picks_turned_boxes()
    {
        var camera = Scenery.Camera(game);
        var box = game.Host.CreateObject("Box");
        box.Transform.LocalPosition = new Vector3(2f, 0f, 1f);
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var collider = box.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 0.2f, 3f));
        var window = game.Backend.WindowSize;

        var onScreen = camera.WorldToWindowPoint(box.Transform.Position, window);
        var ray = camera.WindowPointToRay(new Vector2(onScreen.X, onScreen.Y), window);

        Assert.True(collider.Raycast(ray, out var distance));
        // The ray stops on the box's surface, short of the centre it is aimed at. Half the
        // thickness is 0.1, and the tolerance of 0.15 leaves room for the slant of the ray.
        AssertClose(box.Transform.Position, ray.PointAt(distance), 0.15f);
        Assert.Same(collider, game.Host.World.Pick(new Vector2(onScreen.X, onScreen.Y), window));
        // A point near the window's corner misses the box, so Pick must find nothing rather than
        // the nearest collider.
        Assert.Null(game.Host.World.Pick(new Vector2(2f, 2f), window));
    }

    [Fact]
    public void Press_areas_on_layers_no_camera_draws_are_never_picked()
    {
        var camera = Scenery.Camera(game);
        var box = Scenery.WorldBox(game, "Hidden", Vector3.Zero);
        box.SceneObject.Layer = "Nowhere";
        // The pointer goes exactly to where the box would be drawn, so only the layer can explain
        // that nothing is picked.
        var centre = camera.WorldToWindowPoint(Vector3.Zero, game.Backend.WindowSize);

        Assert.Null(game.Host.World.Pick(new Vector2(centre.X, centre.Y), game.Backend.WindowSize));
    }

    /// <summary>
    /// Compares by the distance between the points, since rotations leave small rounding errors
    /// that an exact comparison would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
