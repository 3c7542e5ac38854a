using Morvane.Engine.Backend;

namespace Morvane.Art.Pictures;

/// <summary>Paints one family of picture names ("portrait/…", "icon/…").</summary>
internal interface IPicturePainter
{
    string Family { get; }

    /// <summary>Whether the name means a picture of this family, decided without painting.</summary>
    bool Knows(PictureName name);

    /// <summary>Paints a name <see cref="Knows"/> accepted.</summary>
    Picture Paint(PictureName name);
}
