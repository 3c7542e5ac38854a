using System.Numerics;
using Morvane.Engine.Backend;

namespace Morvane.Engine.World;

/// <summary>The active cameras, renderers and press areas of the 3D world; picks by ray and writes the world passes.</summary>
public sealed class WorldSystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Collider> colliders = [];

    /// <summary>Active cameras, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            Sort();
            return cameras;
        }
    }

    /// <summary>The lowest active camera that draws into the window (the one that draws the world), or none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Sort();
            return cameras.Find(static c => c.ShownIn is null);
        }
    }

    /// <summary>
    /// The nearest press area under a window point: cameras are tried from the top (an overlay first) and the
    /// first camera whose layers hold a hit decides.
    /// </summary>
    public Collider? Pick(Vector2 windowPoint, PixelSize window)
    {
        Sort();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].ShownIn is null && PickAlong(cameras[i], cameras[i].WindowPointToRay(windowPoint, window)) is { } nearest)
            {
                return nearest;
            }
        }

        return null;
    }

    /// <summary>The nearest press area on a camera's layers along a ray, within its far plane.</summary>
    public Collider? PickAlong(Camera camera, Ray ray)
    {
        Collider? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var collider in colliders)
        {
            if (camera.Draws(collider.SceneObject.Layer)
                && collider.Raycast(ray, out var distance)
                && distance < nearestDistance
                && distance <= camera.FarPlane)
            {
                nearest = collider;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>One pass per camera that draws into the window, in depth order, with the renderers of its layers.</summary>
    public void Draw(FrameDrawData frame)
    {
        if (MainCamera is { } main)
        {
            frame.Background = main.Background;
        }

        foreach (var camera in cameras)
        {
            if (camera.ShownIn is null)
            {
                Fill(frame.AddPass(camera.View, LayerName(camera)), camera);
            }
        }
    }

    /// <summary>Fills a pass with a camera's view and the renderers of its layers.</summary>
    public void Fill(WorldPass pass, Camera camera)
    {
        pass.Camera = camera.View;
        pass.LayerName = LayerName(camera);
        pass.Items.Clear();
        foreach (var renderer in renderers)
        {
            if (camera.Draws(renderer.SceneObject.Layer))
            {
                pass.Items.Add(new MeshDrawItem(renderer.Mesh, renderer.Transform.WorldMatrix, renderer.Material));
            }
        }
    }

    internal void Register(Camera camera)
    {
        cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => cameras.Remove(camera);

    internal void Register(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Unregister(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Register(Collider collider) => colliders.Add(collider);

    internal void Unregister(Collider collider) => colliders.Remove(collider);

    private static string LayerName(Camera camera) => camera.Layers.Count > 0 ? camera.Layers[^1] : "";

    private void Sort() => StableSort.By(cameras, static c => c.Depth);
}
