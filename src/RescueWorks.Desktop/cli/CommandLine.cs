/*
 * Turns the argument array into a single result: options to run with, a help or version request,
 * or the first error found. Parse walks the arguments left to right, splits off any inline value,
 * and rejects unknown or repeated names. Options with a value go to Apply, which checks the text
 * and replaces the immutable options record with a changed copy, while plain flags are applied in
 * Parse itself. Conflicts between options that depend on the finished set are checked after the
 * loop, so their order on the command line does not matter. Nothing is kept between calls.
 */
using System.Globalization;
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Cli;

/// <summary>
/// Reads the command line. Every option is checked here so that a typo or a bad value ends the
/// run at once with one line on stderr, before a window opens.
/// </summary>
public static class CommandLine
{
    // the smallest render scale there ever was
    private const float OldMinScale = 0.25f;

    /// <summary>
    /// Both ends are inclusive, and --level and --levels share them. The usage text spells the
    /// numbers out, so a change here needs one there too.
    /// </summary>
    public const int FirstLevel = 0;
    public const int LastLevel = 14;
    /// <summary>
    /// Inclusive limits applied to width and height separately, so 160x16384 is accepted and
    /// 159x720 is refused.
    /// </summary>
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// A constant with its numbers typed in, so limits and defaults held elsewhere, such as the
    /// window size or the frame rate range, must be updated here by hand. The indentation of the
    /// closing quotes is stripped from every line.
    /// </summary>
    public const string Usage =
        """
        Usage: RescueWorks [options]

          --windowed          play in a window (the default)
          --fullscreen        play fullscreen (F11 toggles it while playing)
          --size WxH          window size, e.g. 1600x900 (default 1280x720)
          --prefs PATH        preferences file to use instead of the usual one
          --level N           start the gameplay scene on level N (0 to 14)
          --levels A-B        the levels the built-in driver plays, e.g. 0-14
          --autoplay          let the built-in driver play
          --autoplay-human    the same, driving like a person: late reactions and
                              imperfect steering, late braking (seeded)
          --human-reaction S  that person's reaction time in seconds (0 to 2,
                              default 0.45)
          --human-error DEG   their largest misjudged heading in degrees (0 to 45,
                              default 15)
          --autoplay-keys     the same, pressing menu and dialog buttons with the
                              keyboard only (Tab and Enter), never the pointer
          --seed N            seed for the game's random numbers, to repeat a run
                              (default: a new one each launch; --verbose prints it)
          --frames N          quit after N frames and print the frame times
          --render-scale S    accepted for old scripts (0.25 to 1 or 'auto') and
                              ignored: the 3D view is drawn at the window's full size
          --fps N             at most N frames a second (10 to 1000), 'display' for
                              the display's rate (the default) or 'off'; kept
          --screenshot PATH   write a PNG of the last frame drawn before quitting
          --headless          no window and no sound: the same frames with a fixed
                              step of 1/60 s, as fast as possible
          --verbose           also print the game's developer log lines
          --help              show this text
          --version           print the game's version

        Keys while playing: F11 fullscreen, F12 screenshot to your pictures folder,
        F3 the walkers' paths.
        """;

    /// <summary>
    /// Stops at the first problem, so arguments after it are not looked at. Bad input comes back as
    /// a Fail result; the exceptions thrown here and in Apply mark a name that the lists below know
    /// but no switch arm handles.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Holds names without their inline values, so "--seed=1 --seed 2" counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            var eq = arg.IndexOf('=');
            // Requiring eq > 2 leaves at least one character after the dashes: "--size=1600x900"
            // has eq 6 and splits, while "--=x" has eq 2 and stays whole, to be refused as
            // unknown. Only the first '=' splits, so "--prefs=a=b" gives the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // Must come before the IsKnown test, which does not list these names. Help wins over
            // whatever follows it, but an error in an earlier argument has already returned.
            if (name is "--help" or "-h" or "-?")
                return CommandLineResult.Help();
            if (name is "--version")
                return CommandLineResult.Version();

            // An option is reported without its inline value, so "--foo=3" is named as '--foo'; a
            // word with no leading dash is quoted whole.
            if (!IsKnown(name))
                return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");

            if (!seen.Add(name))
                return CommandLineResult.Fail($"{name} given twice");
            // Tested as soon as the second of the pair is recorded. Neither can therefore silently
            // override the other.
            if (seen.Contains("--windowed") && seen.Contains("--fullscreen"))
                return CommandLineResult.Fail("--windowed and --fullscreen cannot be combined");

            if (TakesValue(name))
            {
                string value;
                // An inline value is taken as it is, even when empty or starting with "--", so
                // "--prefs=" reaches Apply as an empty string. A separate value must not look like
                // an option, and ++i consumes it so that the loop does not read it as an argument.
                if (inlineValue is not null)
                    value = inlineValue;
                else if (i + 1 < args.Count && !LooksLikeOption(args[i + 1]))
                    value = args[++i];
                else
                    return CommandLineResult.Fail($"{name} needs a value");

                // Apply returns null on success or the message for stderr, and leaves the options
                // untouched when it fails.
                var error = Apply(ref options, name, value);
                if (error is not null)
                    return CommandLineResult.Fail(error);
            }
            else
            {
                if (inlineValue is not null)
                    return CommandLineResult.Fail($"{name} takes no value");
                // The two autoplay variants also switch Autoplay on, and no arm switches it off,
                // so the three flags can be combined in any order.
                options = name switch
                {
                    "--windowed" => options with { Fullscreen = false },
                    "--fullscreen" => options with { Fullscreen = true },
                    "--headless" => options with { Headless = true },
                    "--autoplay" => options with { Autoplay = true },
                    "--autoplay-human" => options with { Autoplay = true, AutoplayHuman = true },
                    "--autoplay-keys" => options with { Autoplay = true, AutoplayKeys = true },
                    "--verbose" => options with { Verbose = true },
                    _ => throw new InvalidOperationException(name),
                };
            }
        }

        // Compares with null rather than zero because level 0 is a real choice.
        if (options.Level is not null && options.Levels is not null)
            return CommandLineResult.Fail("--level and --levels cannot be combined: --level plays one level, --levels a range from the menu");
        if (options.Headless && options.ScreenshotPath is not null)
            return CommandLineResult.Fail("--screenshot needs a window and cannot be used with --headless");
        if (options.Headless && options.Fullscreen)
            return CommandLineResult.Fail("--fullscreen needs a window and cannot be used with --headless");
        return CommandLineResult.Run(options);
    }

    /// <summary>
    /// Flags are listed here and value options come from TakesValue. A new flag needs a name here
    /// and an arm in Parse's switch; a new value option needs a name in TakesValue and a case in
    /// Apply.
    /// </summary>
    private static bool IsKnown(string name) => name is "--windowed" or "--fullscreen" or "--headless" or "--autoplay" or "--autoplay-human" or "--autoplay-keys" or "--verbose" || TakesValue(name);

    private static bool TakesValue(string name) =>
        name is "--size" or "--prefs" or "--level" or "--levels" or "--frames" or "--screenshot" or "--seed" or "--render-scale" or "--fps"
            or "--human-reaction" or "--human-error";

    // "-5" is a value (a negative seed), "--x" is the next option.
    private static bool LooksLikeOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// Each case parses, then checks the range, and only then replaces the options, so a refused
    /// value never gets stored.
    /// </summary>
    private static string? Apply(ref LaunchOptions options, string name, string value)
    {
        switch (name)
        {
            case "--size":
                if (!TryParseSize(value, out var w, out var h))
                    return $"--size wants WIDTHxHEIGHT, e.g. 1280x720, not '{value}'";
                if (w is < MinWindowSide or > MaxWindowSide || h is < MinWindowSide or > MaxWindowSide)
                    return $"--size {value}: each side must be {MinWindowSide} to {MaxWindowSide}";
                options = options with { Width = w, Height = h };
                return null;
            case "--prefs":
                // Only the text is checked; whether the file exists is not asked here.
                if (value.Length == 0 || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                    return $"--prefs wants a file path, not '{value}'";
                options = options with { PrefsPath = value };
                return null;
            case "--screenshot":
                if (value.Length == 0 || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
                    return $"--screenshot wants a file path, not '{value}'";
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    return $"--screenshot writes a PNG: the path must end in .png, not '{value}'";
                // Comes last because it looks at the file system, unlike the text checks above.
                // The path is stored as typed, not in the full form that is examined there.
                if (OutputPath.Problem(value) is { } problem)
                    return $"--screenshot {value}: the path {problem}";
                options = options with { ScreenshotPath = value };
                return null;
            case "--level":
                if (!TryParseInt(value, out var level))
                    return $"--level wants a number, not '{value}'";
                if (level is < FirstLevel or > LastLevel)
                    return $"--level {level}: there is no such level (levels are {FirstLevel} to {LastLevel})";
                options = options with { Level = level };
                return null;
            case "--levels":
                // The search starts at index 1 so that a leading minus is read as a sign: "0-14"
                // splits at 1 into 0 and 14, while "-1-5" splits at 2 into -1 and 5 and gets the
                // clearer "no such level" message. The length test keeps an empty value from
                // making IndexOf throw.
                var dash = value.Length > 1 ? value.IndexOf('-', 1) : -1;
                if (dash < 0 || !TryParseInt(value[..dash], out var first) || !TryParseInt(value[(dash + 1)..], out var last))
                    return $"--levels wants a range A-B, e.g. 0-14, not '{value}'";
                if (first is < FirstLevel or > LastLevel || last is < FirstLevel or > LastLevel)
                    return $"--levels {value}: there is no such level (levels are {FirstLevel} to {LastLevel})";
                // Equal ends pass, so "5-5" is a range of one level.
                if (first > last)
                    return $"--levels {value}: the first level comes after the last";
                options = options with { Levels = (first, last) };
                return null;
            case "--frames":
                if (!TryParseInt(value, out var frames))
                    return $"--frames wants a number, not '{value}'";
                if (frames < 1)
                    return $"--frames {frames}: must be at least 1";
                options = options with { Frames = frames };
                return null;
            case "--render-scale":
                // Drawing fewer pixels no longer made frames shorter, so the scale went; old
                // scripts still pass it, and a value they could never have passed is still an error.
                if (value == "auto")
                    return null;
                // The finite test is needed because TryParse accepts "NaN", which is neither below
                // the minimum nor above 1 and would slip through the range check.
                if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var scale) || !float.IsFinite(scale)
                    || scale is < OldMinScale or > 1f)
                    return $"--render-scale wants a number from {OldMinScale.ToString(CultureInfo.InvariantCulture)} to 1 or 'auto', not '{value}'";
                return null;
            case "--fps":
                if (value is "display" or "off")
                {
                    // Both words are stored as special FpsLimit values, which keeps them distinct
                    // from null, the sign that --fps was not given.
                    options = options with { FpsLimit = value == "off" ? DisplaySettings.Uncapped : DisplaySettings.DisplayRate };
                    return null;
                }
                if (!TryParseInt(value, out var fps) || fps is < DisplaySettings.MinFps or > DisplaySettings.MaxFps)
                    return $"--fps wants a number from {DisplaySettings.MinFps} to {DisplaySettings.MaxFps}, 'display' or 'off', not '{value}'";
                options = options with { FpsLimit = fps };
                return null;
            case "--human-reaction":
                // No sign is allowed by the parser, so "-1" already fails there; 0 and 2 are both
                // accepted.
                if (!TryParseFloat(value, out var reaction) || reaction is < 0f or > 2f)
                    return $"--human-reaction wants seconds from 0 to 2, not '{value}'";
                options = options with { HumanReaction = reaction };
                return null;
            case "--human-error":
                if (!TryParseFloat(value, out var error) || error is < 0f or > 45f)
                    return $"--human-error wants degrees from 0 to 45, not '{value}'";
                options = options with { HumanError = error };
                return null;
            case "--seed":
                // Any int will do, negative ones included; 2147483648 overflows and is refused
                // like a non-number.
                if (!TryParseInt(value, out var seed))
                    return $"--seed wants a whole number, not '{value}'";
                options = options with { Seed = seed };
                return null;
            default:
                throw new InvalidOperationException(name);
        }
    }

    /// <summary>
    /// Accepts digits with an optional sign, but no spaces or thousands separators. The invariant
    /// culture makes a script read the same on every machine.
    /// </summary>
    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The decimal mark is a point whatever the system's language. Signs and exponents are refused,
    /// so "0.45" passes and "4e-1" does not.
    /// </summary>
    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // The && chain may stop before either parse runs, so both out values must be set first.
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        // Needs a digit before the x, and allows digits alone on both sides. "1280x720" splits at
        // 4; "x720", "1280x" and "1280x720x2" all fail.
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }
}
