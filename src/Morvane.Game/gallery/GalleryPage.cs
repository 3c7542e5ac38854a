using Morvane.Engine.Scenes;

namespace Morvane.Gallery;

/// <summary>
/// One page of the gallery: a title and the code that builds it into an empty scene. The gallery's own bar
/// (title and paging buttons) lies over the top <see cref="GalleryScene.BAR_HEIGHT"/> canvas units.
/// </summary>
public sealed record GalleryPage(string Title, Action<Scene> Build);
