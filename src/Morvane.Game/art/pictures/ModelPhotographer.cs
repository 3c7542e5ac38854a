using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Engine.Pictures;
using Morvane.Platform;

namespace Morvane.Art.Pictures;

/// <summary>
/// Takes pictures of models: builds one on a stage of its own (a windowless game of its own, switched off, so
/// nothing is ever drawn or run in the player's scenes), draws it on the processor, and takes it down again.
/// </summary>
internal sealed class ModelPhotographer
{
    private readonly SceneRasterizer rasterizer = new();
    private readonly SceneObject stage;

    public ModelPhotographer(ILog log)
    {
        var host = new GameHost(new HeadlessBackend(), log);
        stage = host.CreateObject("PictureStage");
        stage.SetActive(false);
    }

    /// <summary>
    /// The model <paramref name="build"/> makes, seen along <paramref name="direction"/>: framed round its whole
    /// bounds, or round <paramref name="focus"/> (a point of interest found in the built model, and a radius).
    /// </summary>
    /// <param name="zoom">Above 1 comes closer than the framing, for thin things that leave the corners empty anyway.</param>
    public Picture Take(Func<SceneObject, SceneObject> build, Vector3 direction, int width, int height, Func<SceneObject, (Vector3 Center, float Radius)?>? focus = null, float fieldOfView = 28f, float zoom = 1f)
    {
        var model = build(stage);
        try
        {
            var framing = focus?.Invoke(model) ?? Whole(model);
            var camera = PictureCamera.Framing(framing.Center, framing.Radius / zoom, direction, fieldOfView);
            return rasterizer.Render(model, camera, width, height);
        }
        finally
        {
            model.Destroy();
        }
    }

    // Between the longest half side and the half diagonal: long things (guns) fill the picture, boxy ones keep their corners.
    private (Vector3 Center, float Radius) Whole(SceneObject model)
    {
        if (rasterizer.Bounds(model) is not var (min, max))
        {
            return (Vector3.Zero, 1f);
        }

        var half = (max - min) / 2f;
        return ((min + max) / 2f, MathF.Max(MathF.Max(half.X, MathF.Max(half.Y, half.Z)) * 1.1f, half.Length() * 0.85f));
    }
}
