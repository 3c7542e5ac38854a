/*
 * Drives a HoldableModelObject inside a headless game and checks which model it holds, how that
 * model is layered and turned, what clearing leaves behind, and that a press on the model raises
 * OnObjectClick with its object. Each test builds its own game and holder and disposes the game on
 * the way out. Models come from one helper that defines an id and a template name, and another
 * flattens a scene subtree so that a check reaches the nested parts too.
 */
using Morvane.Art;
using System.Numerics;
using Morvane.Engine.Headless;
using Morvane.Engine.World;
using Morvane.Menu;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.Widgets;

public class ModelHolderTests
{
    [Fact]
    public void Attaching_a_second_object_destroys_the_first_model_before_building_the_new_one()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var holder = game.Host.CreateObject("Stand").AddComponent<HoldableModelObject>();

        holder.AttachPhysicalObject(Model(1, "case/common"), "3DUIOverlay");
        // Taken before the second attach: afterwards ObjectTransform returns the new model, and
        // the first could no longer be asked whether it was destroyed.
        var first = holder.ObjectTransform();
        holder.AttachPhysicalObject(Model(2, "case/rare"), "3DUIOverlay");

        Assert.True(first.IsDestroyed);
        Assert.Single(holder.SceneObject.Children);
        Assert.Equal(2, holder.PhysicalObject!.ID);
        // An empty holder answers with its own scene object, so a different object here means a
        // model is really standing.
        Assert.NotSame(holder.SceneObject, holder.ObjectTransform());
    }

    [Fact]
    public void The_model_and_all_its_parts_go_on_the_given_layer_and_face_the_viewer()
    {
        using var game = new HeadlessGame(new MemoryLog());
        // A yaw of pi is a half turn, well away from the identity rotation, so a model left
        // unturned would fail the comparison.
        var facing = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        var holder = game.Host.CreateObject("Stand").AddComponent<HoldableModelObject>(h => h.FrontFaceRotation = facing);

        holder.AttachPhysicalObject(Model(7, "hero/7"), "3DUIOverlay");

        var model = holder.ObjectTransform();
        Assert.Equal(facing, model.Transform.LocalRotation);
        Assert.All(Parts(model), part => Assert.Equal("3DUIOverlay", part.Layer));
    }

    [Fact]
    public void Clearing_forgets_the_object_and_leaves_the_holder_itself_as_its_transform()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var holder = game.Host.CreateObject("Stand").AddComponent<HoldableModelObject>();
        holder.AttachPhysicalObject(Model(1, "case/common"), "Environment");

        holder.Clear();

        Assert.Null(holder.PhysicalObject);
        Assert.Same(holder.SceneObject, holder.ObjectTransform());
    }

    [Fact]
    public void A_press_on_the_held_model_reports_its_object()
    {
        var log = new MemoryLog();
        using var services = Services.Use(PlatformServices.CreateForTests() with { Log = log });
        using var game = new HeadlessGame(log);
        var camera = game.Host.CreateObject("Camera").AddComponent<Camera>(c =>
        {
            c.Target = new Vector3(0f, 0.9f, 0f);
            c.Layers = WorldLayers.Window;
        });
        camera.Transform.LocalPosition = new Vector3(0f, 2f, -6f);
        var holder = game.Host.CreateObject("Stand").AddComponent<HoldableModelObject>();
        var held = Model(4, "hero/4");
        holder.AttachPhysicalObject(held, "Environment");
        I3DObject? clicked = null;
        holder.OnObjectClick += o => clicked = o;

        game.Step();
        // The click aims at the same world point the camera has as its Target; move one without
        // the other and the press may miss the model.
        game.MoveToWorld(new Vector3(0f, 0.9f, 0f), camera).Click().Step();

        Assert.Same(held, clicked);
        Assert.True(log.Contains("OnPointerDown OverviewedHero"));
        Assert.True(log.Contains("IPointerUpHandler OverviewedHero"));
    }

    private static Model3DObject Model(int id, string name)
    {
        var model = new Model3DObject();
        model.Define(id, new ModelTemplate(name));
        return model;
    }

    /// <summary>
    /// Walks depth first and puts the root before its descendants. A childless object yields
    /// itself, so the layer check never runs over an empty sequence.
    /// </summary>
    private static IEnumerable<Engine.Objects.SceneObject> Parts(Engine.Objects.SceneObject root) =>
        root.Children.SelectMany(Parts).Prepend(root);
}
