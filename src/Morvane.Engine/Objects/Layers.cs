namespace Morvane.Engine.Objects;

/// <summary>The layer names the game uses; a camera draws the layers it lists.</summary>
public static class Layers
{
    public const string DEFAULT = "Default";
    public const string ENVIRONMENT = "Environment";
    public const string OVERLAY_3D = "3DUIOverlay";

    /// <summary>Small sets shown inside the interface by a model view, out of the window cameras' sight.</summary>
    public const string MODEL_VIEW = "ModelView";
}
