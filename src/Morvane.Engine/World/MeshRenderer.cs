using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Engine.World;

/// <summary>Draws one procedural mesh at its object's transform; compose models from child objects with their own renderers.</summary>
public sealed class MeshRenderer : Component
{
    public ProceduralMesh Mesh { get; set; } = ProceduralMesh.Box(System.Numerics.Vector3.One);

    public Material Material { get; set; } = new(Color.White);

    /// <summary>Switches the glow of the material on or off, keeping its colour.</summary>
    public bool Emission
    {
        get => Material.Emissive;
        set => Material = Material with { Emissive = value };
    }

    protected override void OnEnable() => Host.World.Register(this);

    protected override void OnDisable() => Host.World.Unregister(this);
}
