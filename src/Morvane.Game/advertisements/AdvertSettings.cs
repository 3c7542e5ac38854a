namespace Morvane.Advertisements;

/// <summary>What the stand-in's videos do: the player chooses, or every video finishes, is skipped or fails to load.</summary>
public enum AdScript
{
    Player,
    Finish,
    Skip,
    Fail,
}

/// <summary>
/// The advertising accounts' identifiers and the stand-in's timings, from the content's "adverts.json": the first
/// service's ad unit per placement, the second service's game id, test mode and placement names.
/// </summary>
public sealed record AdvertSettings
{
    public const float DEFAULT_LOAD_SECONDS = 0.6f;
    public const float DEFAULT_LOAD_TIMEOUT_SECONDS = 8f;
    public const float DEFAULT_CLIP_SECONDS = 5f;

    public static readonly AdvertSettings Empty = new();

    public IReadOnlyDictionary<AdID, string> AdUnits { get; init; } = new Dictionary<AdID, string>();

    public string GameId { get; init; } = string.Empty;

    public bool TestMode { get; init; } = true;

    public IReadOnlyDictionary<AddID, string> Placements { get; init; } = new Dictionary<AddID, string>();

    /// <summary>How long the stand-in takes to load a video, in real seconds.</summary>
    public float LoadSeconds { get; init; } = DEFAULT_LOAD_SECONDS;

    /// <summary>A load not answered by then is reported as failed.</summary>
    public float LoadTimeoutSeconds { get; init; } = DEFAULT_LOAD_TIMEOUT_SECONDS;

    public float ClipSeconds { get; init; } = DEFAULT_CLIP_SECONDS;

    public string AdUnitOf(AdID id) => AdUnits.GetValueOrDefault(id, string.Empty);

    public string PlacementOf(AddID id) => Placements.GetValueOrDefault(id, string.Empty);

    /// <summary>A script by its name ("finish", "skip", "fail"), in any letter case.</summary>
    public static bool TryScript(string name, out AdScript script) =>
        Enum.TryParse(name, ignoreCase: true, out script) && script != AdScript.Player && !int.TryParse(name, out _);
}
