namespace Morvane.App;

/// <summary>
/// What the scenes are built with: where the saved data lives, what the application data holds, and whether
/// the computer plays the human side too, and which menu view to open at start.
/// </summary>
public sealed record GameStartup(string DataFolder, ApplicationDataTemplate Template, bool Autoplay = false, string? OpenView = null);
