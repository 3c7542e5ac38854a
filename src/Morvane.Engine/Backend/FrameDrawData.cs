using System.Numerics;

namespace Morvane.Engine.Backend;

/// <summary>
/// One mesh to draw: its shape and size, where it stands in the world, how it looks. <see cref="World"/>
/// follows System.Numerics (row vectors, translation in M41..M43): a back end with column vectors transposes it.
/// </summary>
public readonly record struct MeshDrawItem(ProceduralMesh Mesh, Matrix4x4 World, Material Material);

/// <summary>A perspective camera: eye position, the point looked at, the up direction and the vertical field of view.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfViewDegrees, float NearPlane, float FarPlane);

/// <summary>
/// The meshes of one camera. Passes are drawn in list order; each pass after the first starts with a
/// cleared depth buffer so an overlay pass always lies over the world.
/// </summary>
public sealed class WorldPass
{
    public CameraView Camera { get; set; }

    /// <summary>The last layer name this pass draws, for diagnostics.</summary>
    public string LayerName { get; set; } = "";

    public List<MeshDrawItem> Items { get; } = [];
}

/// <summary>
/// Everything the back end draws for one frame. The engine reuses the same instance every frame: the back
/// end must not keep references to the lists after <see cref="IBackend.Render"/> returns.
/// </summary>
public sealed class FrameDrawData
{
    private readonly List<WorldPass> passPool = [];

    /// <summary>The colour the frame is cleared to before anything is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The world passes, in drawing order (world layer first, overlay second).</summary>
    public List<WorldPass> WorldPasses { get; } = [];

    /// <summary>The interface, drawn after every world pass, back to front, in window pixels.</summary>
    public List<InterfaceDrawItem> Interface { get; } = [];

    /// <summary>Empties the frame, keeping the allocated passes for reuse.</summary>
    public void Clear()
    {
        foreach (var pass in WorldPasses)
        {
            pass.Items.Clear();
            passPool.Add(pass);
        }

        WorldPasses.Clear();
        Interface.Clear();
    }

    /// <summary>Appends a new (or reused) empty pass.</summary>
    public WorldPass AddPass(CameraView camera, string layerName)
    {
        WorldPass pass;
        if (passPool.Count > 0)
        {
            pass = passPool[^1];
            passPool.RemoveAt(passPool.Count - 1);
        }
        else
        {
            pass = new WorldPass();
        }

        pass.Camera = camera;
        pass.LayerName = layerName;
        WorldPasses.Add(pass);
        return pass;
    }
}
