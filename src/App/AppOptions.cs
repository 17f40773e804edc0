/*
 * Turns the command line into one immutable record, or stops at the first mistake with a
 * FormatException. Parse walks the arguments from left to right, splits off a value written after
 * "=", refuses repeats and picks the option by name. Value then fetches the text, from the same
 * argument or the next one, and a checker such as Size or Seconds converts it. Options that were
 * not given stay null or false, which leaves the defaults to the reader of the record: GameApp.Run
 * for folders and scene, FrameLimit for the frame count.
 */
using System.Globalization;

namespace TenRooms.App;

/// <summary>The command line of the game, checked whole before anything starts.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so a new option needs a line here and an arm
    /// there.
    /// </summary>
    public const string Usage = """
        Usage: TenRooms [options]

          --save-dir DIR         keep the save, settings and log in DIR
          --scene NAME           start in the named scene
          --frames N             quit after N frames
          --screenshot FILE.png  write a picture of the last frame at quit
          --window WxH           open the window at this size (the remembered one is left alone)
          --audio-out FILE.wav   also write the sound mix to a WAV file
          --fixed-dt SECONDS     every frame lasts exactly this long (0 < S <= 1)
          --bench                print frame-time percentiles beside an empty frame
          --font FILE            draw with this font file (file.ttc#N picks a face)
          --settings FILE        read the settings from FILE
          --dev                  developer menu items
          --version              the game's version
          --help                 this list
        """;

    /// <summary>Frames a bench run takes when no frame count is given.</summary>
    public const int DefaultBenchFrames = 300;

    /// <summary>
    /// When null, GameApp.Run takes the store's default folder; a relative path is made full there.
    /// </summary>
    public string? SaveDirectory { get; init; }

    /// <summary>
    /// Only checked for being present here; GameApp.Run compares it with the known scenes and exits
    /// with BadInput when there is no match.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Above 0 when given. Read FrameLimit to learn how long to run, since it also covers a bench
    /// without a count.
    /// </summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? AudioOutPath { get; init; }

    /// <summary>A window size for this run only: scripted runs and screenshots, which must not move the player's window.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Above 0 and at most 1 when given; GameApp hands it to the runtime as it is.
    /// </summary>
    public float? FixedDelta { get; init; }

    public bool Bench { get; init; }

    /// <summary>
    /// Goes before the font file named in the settings. A choice that cannot be parsed costs only a
    /// warning in the log, and a system font is looked for instead.
    /// </summary>
    public string? FontPath { get; init; }

    /// <summary>
    /// When null, the settings file in the save folder is used.
    /// </summary>
    public string? SettingsPath { get; init; }

    public bool Developer { get; init; }

    /// <summary>
    /// GameApp.Run looks at neither this nor Version, so they are for its caller to act on.
    /// </summary>
    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Reads "--name value" and "--name=value" forms.</summary>
    /// <exception cref="FormatException">The message names the option and what is wrong with it.</exception>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new AppOptions();
        // Names are compared with their case, so "--Frames" is not a repeat of "--frames" but an
        // unknown option.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Value moves past the words it uses, so a word without dashes that arrives here
            // belongs to no option. "-h" is the only short form let through.
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
            {
                throw new FormatException($"Unexpected argument '{arg}'.");
            }
            var name = arg;
            string? inline = null;
            // Only the first "=" splits, so "--font=a=b.ttf" gives the value "a=b.ttf". With
            // nothing after it the value is empty rather than null, which Value and Flag both
            // refuse.
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }
            // Done before the check for repeats, so that "-h --help" counts as the same option
            // twice.
            if (name == "-h")
            {
                name = "--help";
            }
            if (!seen.Add(name))
            {
                throw new FormatException($"{name} is given more than once.");
            }
            // Each arm copies the record with one property changed. The arms that take a value
            // pass i by reference, so a value in the next argument is skipped by the loop.
            options = name switch
            {
                "--help" => Flag(options with { Help = true }, name, inline),
                "--version" => Flag(options with { Version = true }, name, inline),
                "--bench" => Flag(options with { Bench = true }, name, inline),
                "--dev" => Flag(options with { Developer = true }, name, inline),
                "--save-dir" => options with { SaveDirectory = Value(args, ref i, name, inline) },
                "--scene" => options with { Scene = Value(args, ref i, name, inline) },
                "--frames" => options with { Frames = PositiveInt(Value(args, ref i, name, inline), name) },
                "--screenshot" => options with { ScreenshotPath = FileWithExtension(Value(args, ref i, name, inline), name, ".png") },
                "--window" => options with { WindowSize = Size(Value(args, ref i, name, inline), name) },
                "--audio-out" => options with { AudioOutPath = FileWithExtension(Value(args, ref i, name, inline), name, ".wav") },
                "--fixed-dt" => options with { FixedDelta = Seconds(Value(args, ref i, name, inline), name) },
                "--font" => options with { FontPath = Value(args, ref i, name, inline) },
                "--settings" => options with { SettingsPath = Value(args, ref i, name, inline) },
                _ => throw new FormatException($"Unknown option '{name}'."),
            };
        }
        return options;
    }

    /// <summary>Frames to run: the given count, or a bench's default; null runs until the window closes.</summary>
    public int? FrameLimit => Frames ?? (Bench ? DefaultBenchFrames : null);

    /// <summary>
    /// Gets the copy with the flag already set and lets it through only when no "=" was written, so
    /// "--bench=yes" and "--bench=" both fail.
    /// </summary>
    private static AppOptions Flag(AppOptions options, string name, string? inline) =>
        inline is null ? options : throw new FormatException($"{name} takes no value.");

    /// <summary>
    /// Only a separate value is refused for starting with two dashes; one written after "=" may do
    /// so. A single dash passes, so "--frames -5" gets as far as PositiveInt and fails there.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inline)
    {
        var value = inline;
        if (value is null)
        {
            // Another option where the value should be is a missing value, not a file called "--frames".
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                throw new FormatException($"{name} needs a value.");
            }
            value = args[++i];
        }
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new FormatException($"{name} needs a value.");
        }
        return value;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so signs, spaces and separators fail. A number too
    /// large for an int fails as well, with the same message.
    /// </summary>
    private static int PositiveInt(string text, string name) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{name} needs a whole number above 0, not '{text}'.");

    private static (int Width, int Height) Size(string text, string name)
    {
        var parts = text.Split('x', 'X');
        // The count of parts is tested first, so "540" never reaches parts[1] and "540x960x2" is
        // refused.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w >= 180 && h >= 180 && w <= 16384 && h <= 16384
            ? (w, h)
            : throw new FormatException($"{name} needs a size such as 540x960, each side from 180 to 16384 pixels, not '{text}'.");
    }

    /// <summary>
    /// Exponents such as "1e-2" are accepted. "NaN" and "Infinity" parse as floats too, so they
    /// have to be refused by the finite test.
    /// </summary>
    private static float Seconds(string text, string name) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0f && s <= 1f
            ? s
            : throw new FormatException($"{name} needs a number of seconds above 0 and at most 1, not '{text}'.");

    /// <summary>
    /// Looks only at the ending, in either case, and returns the path as typed; whether the file
    /// can be written shows when it is used.
    /// </summary>
    private static string FileWithExtension(string path, string name, string extension) =>
        path.EndsWith(extension, StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new FormatException($"{name} needs a file name ending in {extension}, not '{path}'.");
}
