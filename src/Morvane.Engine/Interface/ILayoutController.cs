using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>A component that places its object's children before they are laid out (layouts, scroll areas).</summary>
public interface ILayoutController
{
    /// <summary>Sets the children's rectangle transforms, given this object's size in canvas units.</summary>
    void ArrangeChildren(SceneObject owner, Vector2 size);
}

/// <summary>A component whose object draws and hits its children only inside its own rectangle.</summary>
public interface IClipsChildren
{
}
