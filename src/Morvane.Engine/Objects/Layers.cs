namespace Morvane.Engine.Objects;

/// <summary>The layer names the game uses; a camera draws the layers it lists.</summary>
public static class Layers
{
    public const string DEFAULT = "Default";
    public const string ENVIRONMENT = "Environment";
    public const string OVERLAY_3D = "3DUIOverlay";
}
