namespace Morvane.App;

/// <summary>
/// What starts the menu of a scene. Its object is built inactive and activated by the menu observer once
/// the scene has loaded, so the menu always starts with the saved data in place.
/// </summary>
public interface IMenuEntryPoint;
