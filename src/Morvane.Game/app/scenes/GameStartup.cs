namespace Morvane.App;

/// <summary>What the scenes are built with: where the saved data lives and what the application data holds.</summary>
public sealed record GameStartup(string DataFolder, ApplicationDataTemplate Template);
