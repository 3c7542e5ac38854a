using System.Numerics;
using Morvane.Engine.Objects;

namespace Morvane.Engine.Interface;

/// <summary>A component that places its object's children before they are laid out (layouts, scroll areas).</summary>
public interface ILayoutController
{
    /// <summary>Sets the children's rectangle transforms, given this object's size in canvas units.</summary>
    void ArrangeChildren(SceneObject owner, Vector2 size);
}

/// <summary>A component that knows how large its object wants to be: a layout for its children, a text for its words.</summary>
public interface IPreferredSize
{
    /// <summary>
    /// The size wanted in canvas units, given the room there is: a vertical flow and a text keep to the room's
    /// width and grow downward, a horizontal flow keeps to its height and grows rightward.
    /// </summary>
    Vector2 PreferredSize(Vector2 room);
}

/// <summary>A component whose object draws and hits its children only inside its own rectangle.</summary>
public interface IClipsChildren
{
}
