/*
 * Turns the argument array into one options object in a single pass from left to right. Options
 * with a value fetch it through Value, which also moves the loop's index, and numbers and sizes
 * then go through a helper that checks their range. Rules that involve two options run after the
 * loop, so the order of the arguments does not matter to them. Each rejection is a UsageException
 * whose message is ready to show, and when an option is repeated the last one wins.
 */
using System.Globalization;

namespace Rotorstrike;

/// <summary>The parsed command line; <see cref="Parse"/> throws <see cref="UsageException"/> on anything it does not understand.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// The ranges in this text are written by hand: a change to MaxFrames, MaxSeconds or the last
    /// level needs the same change here.
    /// </summary>
    public const string Usage = """
        usage: rotorstrike [options]
          --data-dir DIR        where prefs.db and rotorstrike.log live
          --scene NAME          open this scene first instead of the start scene
          --level N             the level number handed to a mission, 0 to 20
          --headless            no window: step the game with a fixed time step as fast as possible
          --frames N            quit after N frames (at most 10000000)
          --seconds S           quit after S seconds of game time (at most 86400)
          --screenshot FILE     save a PNG of the last frame before quitting (window only)
          --screenshot-plain FILE  with --screenshot: the same frame drawn without the scenery's shortcuts, to compare
          --autoplay [idle]     a built-in player plays briefings and missions (idle: never shoots)
          --ads ready|none|flaky[:SEED]  readiness of the local ad network
          --skip-videos         the built-in player skips rewarded videos instead of watching them
          --offline             report no network
          --window WxH          the window's size, e.g. 1600x900 (otherwise the remembered one)
          --fullscreen          open full screen (otherwise as last time)
          --verbose             echo every log line to the console, not only warnings and errors
          --dump-prefs          print every stored key as JSON, then exit
          --help                show this text
        """;

    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means not given; 0 cannot serve for that because it is a valid level.
    /// </summary>
    public int? Level { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Stays 0 when the option is absent; Parse accepts nothing below 1, so 0 can only mean no
    /// frame limit was given.
    /// </summary>
    public int Frames { get; private set; }
    public float Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public string? PlainScreenshot { get; private set; }
    public string? Autoplay { get; private set; }
    public string Ads { get; private set; } = "ready";
    public bool Offline { get; private set; }
    public bool SkipVideos { get; private set; }
    public (int Width, int Height)? Window { get; private set; }
    public bool FullScreen { get; private set; }
    public bool Verbose { get; private set; }
    public bool DumpPrefs { get; private set; }
    public bool Help { get; private set; }

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Matches whole arguments, case included, so "--level=3" ends in the default branch as
            // an unknown option.
            switch (a)
            {
                case "--data-dir": c.DataDir = Value(args, ref i, a); break;
                case "--scene": c.Scene = Value(args, ref i, a); break;
                case "--level": c.Level = WholeNumber(Value(args, ref i, a), a, 0, Game.Mission.LevelTable.LastLevel); break;
                case "--headless": c.Headless = true; break;
                case "--frames": c.Frames = WholeNumber(Value(args, ref i, a), a, 1, MaxFrames); break;
                case "--seconds": c.Seconds = GameSeconds(Value(args, ref i, a), a); break;
                case "--screenshot": c.Screenshot = Value(args, ref i, a); break;
                case "--screenshot-plain": c.PlainScreenshot = Value(args, ref i, a); break;
                case "--autoplay":
                    c.Autoplay = "play";
                    // The mode word is optional, so the next argument is only peeked at and is
                    // consumed only when it is exactly "idle". In "--autoplay --offline" the index
                    // stays put and the loop reads "--offline" as its own option.
                    if (i + 1 < args.Length && args[i + 1] == "idle") { c.Autoplay = "idle"; i++; }
                    break;
                case "--ads":
                    c.Ads = Value(args, ref i, a);
                    // Parsed here only to reject bad text early; the results are dropped and Ads
                    // keeps the text itself.
                    if (!Game.Ads.AdReadinessOption.TryParse(c.Ads, out _, out _)) throw new UsageException($"--ads takes ready, none, flaky or flaky:SEED, not '{c.Ads}'");
                    break;
                case "--skip-videos": c.SkipVideos = true; break;
                case "--offline": c.Offline = true; break;
                case "--window": c.Window = WindowSize(Value(args, ref i, a)); break;
                case "--fullscreen": c.FullScreen = true; break;
                case "--verbose": c.Verbose = true; break;
                case "--dump-prefs": c.DumpPrefs = true; break;
                case "--help" or "-h": c.Help = true; break;
                default: throw new UsageException($"unknown option '{a}'");
            }
        }
        if (c.Headless && c.Screenshot != null) throw new UsageException("--screenshot needs the window; drop --headless");
        if (c.PlainScreenshot != null && c.Screenshot == null) throw new UsageException("--screenshot-plain goes with --screenshot");
        if (c.Headless && (c.Window != null || c.FullScreen)) throw new UsageException("--window and --fullscreen need the window; drop --headless");
        return c;
    }

    /// <summary>About 46 hours at 60 frames a second.</summary>
    public const int MaxFrames = 10_000_000;

    /// <summary>A day of game time.</summary>
    public const float MaxSeconds = 86_400f;

    /// <summary>
    /// Returns the argument after the option and leaves i on it, so the loop's own i++ steps past:
    /// for "--level 3 --offline", i goes from 0 to 1 here and the loop continues at 2. A following
    /// "--" text counts as a missing value, while a single dash passes, so "-5" reaches the range
    /// check and gets its clearer message.
    /// </summary>
    private static string Value(string[] args, ref int i, string option)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{option} needs a value");
        // An empty value would quietly mean the current folder, the start scene or no file.
        if (string.IsNullOrWhiteSpace(args[i + 1]))
            throw new UsageException($"{option} needs a value, not an empty text");
        return args[++i];
    }

    private static int WholeNumber(string text, string option, int min, int max)
    {
        // Text too large for an int fails TryParse and gets the same message as a number out of
        // range. A sign is allowed, but spaces and thousands separators are not, and the invariant
        // culture makes the result independent of the machine's language.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
            throw new UsageException($"{option} takes a whole number from {min} to {max}, not '{text}'");
        return v;
    }

    /// <summary>"1600x900": both sides whole numbers from 320 to 16384.</summary>
    private static (int, int) WindowSize(string text)
    {
        // Exactly two parts are required, so "1600x900x2" is refused; NumberStyles.None admits
        // digits only, so "+1600x900" and "1600 x 900" are refused too.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        throw new UsageException($"--window takes a size like 1600x900, each side {MinWindowSide} to {MaxWindowSide}, not '{text}'");
    }

    private const int MinWindowSide = 320;
    private const int MaxWindowSide = 16384;

    private static float GameSeconds(string text, string option)
    {
        // The comparisons are negated on purpose: NaN parses as a float and fails both v > 0 and v
        // <= MaxSeconds, so the negations refuse it, where v <= 0 || v > MaxSeconds would let it
        // in. Infinity fails the upper bound. Forms such as "0.5" and "1e3" (1000 seconds) are
        // accepted.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v > 0f) || !(v <= MaxSeconds))
            throw new UsageException($"{option} takes a number of seconds above 0 and at most {MaxSeconds}, not '{text}'");
        return v;
    }
}

internal sealed class UsageException(string message) : Exception(message);
