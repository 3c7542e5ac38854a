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

    /// <summary>The lowest active camera (the one that draws the world), or none.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? cameras[0] : null;

    /// <summary>
    /// The nearest press area under a window point: cameras are tried from the top (an overlay first) and the
    /// first camera whose layers hold a hit decides.
    /// </summary>
    public Collider? Pick(Vector2 windowPoint, PixelSize window)
    {
        Sort();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            var ray = camera.WindowPointToRay(windowPoint, window);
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

            if (nearest is not null)
            {
                return nearest;
            }
        }

        return null;
    }

    /// <summary>One pass per camera, in depth order, with the renderers of its layers.</summary>
    public void Draw(FrameDrawData frame)
    {
        Sort();
        if (cameras.Count > 0)
        {
            frame.Background = cameras[0].Background;
        }

        foreach (var camera in cameras)
        {
            var pass = frame.AddPass(camera.View, camera.Layers.Count > 0 ? camera.Layers[^1] : "");
            foreach (var renderer in renderers)
            {
                if (camera.Draws(renderer.SceneObject.Layer))
                {
                    pass.Items.Add(new MeshDrawItem(renderer.Mesh, renderer.Transform.WorldMatrix, renderer.Material));
                }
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

    private void Sort() => StableSort.By(cameras, static c => c.Depth);
}
