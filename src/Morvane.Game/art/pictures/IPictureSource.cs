using Morvane.Engine.Backend;
using Morvane.Model;

namespace Morvane.Art.Pictures;

/// <summary>
/// Turns the content's symbolic picture names ("hero/7", "rarity/rare/chip", "icon/lock") into pictures. Each name
/// is painted once and kept; a name nobody can paint gets a placeholder that is plain to see.
/// </summary>
public interface IPictureSource
{
    /// <summary>The picture of <paramref name="name"/>, or the placeholder when the name means nothing.</summary>
    Picture Get(string name);

    /// <summary>The picture a catalogue entry names; the placeholder when it names none.</summary>
    Picture Get(PictureHandle? picture);

    /// <summary>Whether <paramref name="name"/> means a picture (without painting it).</summary>
    bool Resolves(string name);
}
