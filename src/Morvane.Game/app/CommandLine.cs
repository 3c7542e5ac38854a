/*
 * Turns the executable's arguments into LaunchOptions, or into one line saying what is wrong with
 * them. Parse walks the arguments from left to right, looks words up in SUBCOMMANDS and flags in
 * FLAGS, and passes an immutable options record through each flag's Apply. It stops at the first
 * error; the subcommand's own Check runs last, over the complete options. Usage prints its help
 * from the same two tables, so a new entry is both parsed and documented. Whether output folders
 * exist is a separate question, answered by MissingOutputFolder.
 */
using System.Globalization;
using System.Text;
using Morvane.App.Content;
using Morvane.Controller;
using Morvane.Gallery;
using Morvane.Model.Battle;
using Morvane.Store;

namespace Morvane.App;

/// <summary>The outcome of reading the command line: the options, or why they could not be read.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    /// <summary>
    /// Fail leaves Options null and success leaves Error null, so one of the two is set in every
    /// result Parse returns.
    /// </summary>
    public bool IsValid => Options is not null;
}

/// <summary>
/// Reads the executable's flags. Each flag is one entry of <see cref="FLAGS"/>, naming the modes it applies
/// to, and each subcommand one entry of <see cref="SUBCOMMANDS"/>, so a new one is a single line. Values come
/// as "--flag VALUE" or "--flag=VALUE". A flag given twice or a flag of another mode is refused.
/// </summary>
public static class CommandLine
{
    public const int USAGE_EXIT_CODE = 2;

    /// <summary>
    /// Stands in for the empty command name in error messages, as in "--jobs does not apply to
    /// playing".
    /// </summary>
    private const string PLAYING = "playing";

    /// <summary>
    /// Apply gets the options so far and the value, and returns a changed copy, or null to refuse
    /// the value, which Parse reports as a bad value. A flag without a value name is a plain switch
    /// and gets an empty string. The order here is the order of the help text.
    /// </summary>
    private static readonly Flag[] FLAGS =
    [
        new("--frames", "N", "quit after N frames", Mode.Window, (o, v) => TryPositiveLong(v, out var n) ? o with { Frames = n } : null),
        new("--screenshot", "FILE", "write the last frame to FILE (PNG) before quitting", Mode.Window, (o, v) => IsPngPath(v) ? o with { ScreenshotPath = v } : null),
        new("--data-dir", "DIR", "keep saved data and the log in DIR", Mode.Window, (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { DataDirectory = v }),
        new("--offline", null, "behave as if the network were unreachable", Mode.Window, (o, _) => o with { Offline = true }),
        new("--debug-log", null, "also write the debug lines (the battle's dice) to the log", Mode.Window, (o, _) => o with { DebugLog = true }),
        new("--autoplay", null, "the computer plays your side too: quick battles one after another", Mode.Play, (o, _) => o with { Autoplay = true }),
        new("--fixed-step", null, "every frame advances time by exactly 1/60 s, so frame N is the same on any machine", Mode.Window, (o, _) => o with { FixedStep = true }),
        new("--seed", "N", "deterministic randomness, to reproduce a run", Mode.Window | Mode.Simulate, (o, v) => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? o with { Seed = n } : null),
        new("--battles", "N", "simulate: how many battles to fight", Mode.Simulate, (o, v) => TryPositiveLong(v, out var n) && n <= int.MaxValue ? o with { Battles = (int)n } : null),
        new("--mission", "ID|quick|ranked|all", "simulate: the mission to fight; all: the campaign's table", Mode.Simulate, (o, v) => IsMissionChoice(v) ? o with { Mission = v } : null),
        new("--jobs", "N", "simulate: worker threads (default: one per core)", Mode.Simulate, (o, v) => TryPositiveLong(v, out var n) && n <= 1024 ? o with { Jobs = (int)n } : null),
        new("--ai", "OPPONENT[:PLAYER]", "simulate: the computer players, standard or veteran, of the opponent's side and of yours (standard)", Mode.Simulate, (o, v) => TryPlayers(v, out var players) ? o with { Players = players } : null),
        new("--mirror", null, "simulate: fight each drawn pair twice, the two computer players' sides swapped", Mode.Simulate, (o, _) => o with { Mirror = true }),
        new("--csv", "FILE", "simulate: write one CSV row per battle to FILE", Mode.Simulate, (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { CsvPath = v }),
        new("--json", "FILE", "simulate: write one JSON object per battle to FILE", Mode.Simulate, (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { JsonPath = v }),
        new("--shard", "K/N", "simulate: fight only part K (0 to N-1) of N of the seeded run", Mode.Simulate, (o, v) => SimulationShard.TryParse(v, out var shard) ? o with { Shard = shard } : null),
        new("--open", "VIEW", "start the menu on a view: play, briefing, mission, settings or a screen's name", Mode.Play, (o, v) => Menu.MenuOpener.IsKnown(v) ? o with { OpenView = v } : null),
        new("--hints", "keys|pad", "whose buttons the hints name until a key, a click or a pad press says otherwise", Mode.Window, (o, v) => v switch
        {
            "keys" => o with { Hints = Engine.Input.InputDevice.Keyboard },
            "pad" => o with { Hints = Engine.Input.InputDevice.Pad },
            _ => null,
        }),
        new("--culture", "NAME", "write prices and numbers as in culture NAME (e.g. de-DE) instead of the system's", Mode.Play, (o, v) => StoreSettings.TryCulture(v, out var culture) ? o with { Culture = culture } : null),
        new("--purchases", "succeed|fail|cancel", "what the stand-in store answers a confirmed purchase", Mode.Play, (o, v) => StoreSettings.TryScript(v, out var script) ? o with { Purchases = script } : null),
        new("--ads", "finish|skip|fail", "every advert video plays to the end, is skipped, or fails to load", Mode.Play, (o, v) => Advertisements.AdvertSettings.TryScript(v, out var script) ? o with { Ads = script } : null),
        new("--record", "DIR", "autoplay and simulate: write every battle's record into DIR", Mode.Play | Mode.Simulate, (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { RecordFolder = v }),
        new("--verify", null, "replay: fight the record headlessly and check it matches (exit 0, 1 when it differs)", Mode.Replay, (o, _) => o with { Verify = true }),
        new("--help", null, "show this text", Mode.Any, (o, _) => o with { ShowHelp = true }),
    ];

    /// <summary>
    /// Parse recognises these names only as the very first argument. A null argument name means the
    /// subcommand takes no word after it. These rows come before the flags in the help text.
    /// </summary>
    private static readonly Subcommand[] SUBCOMMANDS =
    [
        new(ValidateContentCommand.NAME, "[DIR]", "check the content folder (or DIR), list what is wrong, exit 1 if anything is", Mode.ValidateContent),
        new(GalleryCommand.NAME, "[PAGE]", "browse the interface widgets and the art, from PAGE (a number or a title's start)", Mode.Gallery),
        new(SimulationCommand.NAME, "[merge]", "fight computer-against-computer battles headlessly and print win rates; simulate merge FILE...: the tables of shards' JSON rows", Mode.Simulate, MoreArguments: true, Check: CheckSimulate),
        new(ReplayCommand.NAME, "FILE", "watch a battle record again, or check it with --verify", Mode.Replay),
    ];

    /// <summary>What the executable was asked to do; a flag names the modes it applies to.</summary>
    [Flags]
    private enum Mode
    {
        /// <summary>
        /// Each single mode needs a bit of its own, because a flag's modes are combined with | and
        /// tested with HasFlag.
        /// </summary>
        Play = 1,
        Simulate = 2,
        ValidateContent = 4,
        Gallery = 8,
        Replay = 16,
        /// <summary>
        /// The modes that share the window flags such as --frames: 1 + 8 + 16 = 25. A new mode must
        /// be added to Any as well, or --help is refused there.
        /// </summary>
        Window = Play | Gallery | Replay,
        Any = Play | Simulate | ValidateContent | Gallery | Replay,
    }

    /// <summary>
    /// Reads all arguments or returns the first error. Since a subcommand counts only in first
    /// place, the mode is settled before any flag is checked: "simulate --seed 1" works, while
    /// "--seed 1 simulate" ends in "unknown command: simulate". No arguments at all give the
    /// default options, which means playing.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds names without their values, so "--seed=1 --seed 2" is caught as a repeat.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            if (!argument.StartsWith('-'))
            {
                if (i == 0 && SUBCOMMANDS.Any(s => s.Name == argument))
                {
                    options = options with { Command = argument };
                }
                else if (options.CommandArgument is null && SUBCOMMANDS.Any(s => s.Name == options.Command && s.ArgumentName is not null))
                {
                    // The first word after the subcommand lands here and later ones in
                    // MoreArguments: "simulate merge a.json b.json" gives the argument "merge" and
                    // the list a.json, b.json. Flags may stand between the words.
                    options = options with { CommandArgument = argument };
                }
                else if (options.CommandArgument is not null && SUBCOMMANDS.Any(s => s.Name == options.Command && s.MoreArguments))
                {
                    options = options with { MoreArguments = [.. options.MoreArguments, argument] };
                }
                else
                {
                    return Fail("unknown command: " + argument);
                }

                continue;
            }

            // Anything starting with a dash is treated as a flag, so a mistyped "-seed" is
            // reported as an unknown flag and not as a command.
            var (name, inlineValue) = SplitInlineValue(argument);
            var flag = FLAGS.FirstOrDefault(f => f.Name == name);
            if (flag is null)
            {
                return Fail("unknown flag: " + name);
            }

            if (!given.Add(name))
            {
                return Fail(name + " given twice");
            }

            string value;
            if (flag.ValueName is null)
            {
                if (inlineValue is not null)
                {
                    return Fail(name + " takes no value");
                }

                value = "";
            }
            else if (inlineValue is not null)
            {
                // An inline value is taken as it is, even when empty: "--seed=" passes "" on, and
                // the flag's Apply refuses it.
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // The increment consumes the value so that the loop does not read it again as a
                // word. Only a leading "--" marks the next argument as another flag, so "--seed
                // -5" takes -5; a value that itself starts with "--" has to be written inline,
                // after an equals sign.
                value = args[++i];
            }
            else
            {
                return Fail(name + " needs a value " + flag.ValueName);
            }

            // ModeOf gives a single bit, which must be among the flag's modes: --seed carries 1 +
            // 2 = 3, so it passes for simulate (2) and fails for replay (16). This comes before
            // Apply, so a misplaced flag is reported as such even if its value is bad too.
            if (!flag.Modes.HasFlag(ModeOf(options.Command)))
            {
                return Fail(name + " does not apply to " + (options.Command.Length == 0 ? PLAYING : options.Command));
            }

            var applied = flag.Apply(options, value);
            if (applied is null)
            {
                return Fail("bad value for " + name + ": \"" + value + "\"");
            }

            options = applied;
        }

        // Rules about combinations wait until every argument is read, so --shard may come before
        // or after the --seed it needs. Playing has no subcommand entry, hence no check.
        return SUBCOMMANDS.FirstOrDefault(s => s.Name == options.Command)?.Check?.Invoke(options) is { } problem
            ? Fail(problem)
            : new CommandLineResult(options, null);
    }

    /// <summary>
    /// Why an output file cannot be written where it was asked for (its folder is missing), or none. Folders
    /// are never made on the caller's behalf: a mistyped path would otherwise scatter files silently.
    /// </summary>
    public static string? MissingOutputFolder(LaunchOptions options, Func<string, bool> folderExists)
    {
        (string Flag, string? Path)[] outputs = [("--screenshot", options.ScreenshotPath), ("--csv", options.CsvPath), ("--json", options.JsonPath)];
        // A bare file name such as "out.csv" has an empty folder part and passes without a
        // look-up; "runs/out.csv" asks about "runs". Only the first missing folder is reported.
        // The look-up is passed in, so this method does not touch the disk itself.
        foreach (var (flag, path) in outputs)
        {
            if (path is not null && Path.GetDirectoryName(path) is { Length: > 0 } folder && !folderExists(folder))
            {
                return "the folder of " + flag + " does not exist: " + folder;
            }
        }

        return null;
    }

    public static string Usage()
    {
        var text = new StringBuilder("usage: Morvane");
        foreach (var subcommand in SUBCOMMANDS)
        {
            text.Append(" [" + Shown(subcommand) + "]");
        }

        text.AppendLine(" [flags]");
        var rows = SUBCOMMANDS.Select(subcommand => (Shown: Shown(subcommand), subcommand.Help))
            .Concat(FLAGS.Select(flag => (Shown: flag.ValueName is null ? flag.Name : flag.Name + " " + flag.ValueName, flag.Help)))
            .ToList();
        // The longest left-hand text plus two spaces sets the column, so the help texts line up
        // whatever entries the tables gain.
        var column = rows.Max(row => row.Shown.Length) + 2;
        foreach (var (shown, help) in rows)
        {
            text.AppendLine("  " + shown.PadRight(column) + help);
        }

        return text.ToString();
    }

    private static CommandLineResult Fail(string error) => new(null, error);

    /// <summary>
    /// The empty command has no entry and falls back to Play, which is how flags without a
    /// subcommand get their mode.
    /// </summary>
    private static Mode ModeOf(string command) =>
        SUBCOMMANDS.FirstOrDefault(subcommand => subcommand.Name == command)?.Mode ?? Mode.Play;

    private static string Shown(Subcommand subcommand) =>
        subcommand.ArgumentName is null ? subcommand.Name : subcommand.Name + " " + subcommand.ArgumentName;

    private static (string Name, string? Value) SplitInlineValue(string argument)
    {
        // Only the first equals sign splits, so "--csv=a=b.csv" keeps "a=b.csv" as its value. Null
        // means no sign was given, which Parse treats differently from an empty value.
        var equals = argument.IndexOf('=');
        return equals < 0 ? (argument, null) : (argument[..equals], argument[(equals + 1)..]);
    }

    /// <summary>
    /// NumberStyles.None admits digits only: "+5", "-5", "1,000" and " 5" are refused, as are 0 and
    /// numbers too large for a long. Use n only when the result is true. Callers that need an int
    /// set their own upper limit before casting.
    /// </summary>
    private static bool TryPositiveLong(string value, out long n) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;

    /// <summary>The shards of an unseeded run would fight unrelated battles; merge takes files and no run flags.</summary>
    private static string? CheckSimulate(LaunchOptions options) => options.CommandArgument switch
    {
        null when options.Shard is { IsWhole: false } && options.Seed is null => "--shard needs --seed: the shards of a run share its seed",
        null => null,
        SimulationCommand.MERGE when options.MoreArguments.Count == 0 => "simulate merge needs the JSON rows files of the shards",
        SimulationCommand.MERGE => null,
        var other => "unknown command: " + other,
    };

    /// <summary>
    /// Accepts one of the three words, in exactly this case, or a positive whole number. Whether a
    /// mission with that number exists is not checked here.
    /// </summary>
    private static bool IsMissionChoice(string value) =>
        value is SimulationOptions.QUICK or SimulationOptions.RANKED or SimulationOptions.ALL
        || (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0);

    /// <summary>
    /// The opponent comes first and the attacker is optional: "veteran" gives (Veteran, Standard)
    /// and "standard:veteran" gives (Standard, Veteran). Three names, an unknown name or an empty
    /// one, as in "veteran:", are refused, and players is then left at its default.
    /// </summary>
    private static bool TryPlayers(string value, out (OpponentKind Opponent, OpponentKind Attacker) players)
    {
        var names = value.Split(':');
        players = default;
        if (names.Length > 2 || !TryPlayer(names[0], out var opponent))
        {
            return false;
        }

        var attacker = OpponentKind.Standard;
        // When a second name is given, the out argument overwrites the Standard set above; with
        // one name the && stops before the call and Standard remains.
        if (names.Length == 2 && !TryPlayer(names[1], out attacker))
        {
            return false;
        }

        players = (opponent, attacker);
        return true;
    }

    private static bool TryPlayer(string name, out OpponentKind kind)
    {
        // An unknown name becomes -1, which IsDefined then rejects; this relies on OpponentKind
        // having no member with that value. Names must match in lower case.
        kind = name switch
        {
            "standard" => OpponentKind.Standard,
            "veteran" => OpponentKind.Veteran,
            _ => (OpponentKind)(-1),
        };
        return Enum.IsDefined(kind);
    }

    /// <summary>
    /// The name before the extension must not be blank, so ".png" alone is refused, while
    /// "shot.PNG" passes because the extension is compared without regard to case.
    /// </summary>
    private static bool IsPngPath(string value) =>
        !string.IsNullOrWhiteSpace(Path.GetFileNameWithoutExtension(value))
        && Path.GetExtension(value).Equals(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// One row of FLAGS. ValueName decides whether Parse looks for a value and also appears in the
    /// help and in the "needs a value" error; Modes may combine several bits.
    /// </summary>
    private sealed record Flag(string Name, string? ValueName, string Help, Mode Modes, Func<LaunchOptions, string, LaunchOptions?> Apply);

    /// <summary>
    /// A subcommand; one that names an argument takes one optional word after it, and with MoreArguments any
    /// number of words after that. Check names what is wrong with the whole command line, if anything.
    /// </summary>
    private sealed record Subcommand(string Name, string? ArgumentName, string Help, Mode Mode, bool MoreArguments = false, Func<LaunchOptions, string?>? Check = null);
}
