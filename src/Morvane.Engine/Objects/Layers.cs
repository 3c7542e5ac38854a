namespace Morvane.Engine.Objects;

/// <summary>The layer names the engine itself gives; a camera draws the layers it lists, the game names its own.</summary>
public static class Layers
{
    /// <summary>Where a new object stands until it is moved; a camera draws it unless told otherwise.</summary>
    public const string DEFAULT = "Default";

    /// <summary>Small sets shown inside the interface by a model view, out of the window cameras' sight.</summary>
    public const string MODEL_VIEW = "ModelView";
}
