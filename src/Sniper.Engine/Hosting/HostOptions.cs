namespace Sniper.Engine.Hosting;

/// <summary>Command-line options shared by both hosts; options a game adds are kept in <see cref="GameArguments"/>.</summary>
public sealed record HostOptions
{
    public int? Scene { get; init; }
    public long? Frames { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public string? DataDir { get; init; }
    public string? InputFile { get; init; }

    /// <summary>Where <c>--record</c> writes the input as it is played.</summary>
    public string? RecordFile { get; init; }
    public IReadOnlyList<(long Frame, string Path)> Captures { get; init; } = [];
    public bool Headless { get; init; }

    /// <summary>--bench: the window draws as fast as it can and prints one line of frame figures at the end.</summary>
    public bool Bench { get; init; }

    /// <summary>
    /// --bench-bare: <see cref="Bench"/>, but the window draws each frame's 3-D instances alone with a plain
    /// shader (no sky, light, fog or UI), the yardstick the game's own frame is measured against.
    /// </summary>
    public bool BenchBare { get; init; }

    /// <summary>--msaa: multisampling of the window for this run (0 off, 4), overriding the stored setting.</summary>
    public int? Msaa { get; init; }

    /// <summary>--help: print the usage and stop.</summary>
    public bool Help { get; init; }

    /// <summary>Arguments the host does not know, in order, for the game to read.</summary>
    public IReadOnlyList<string> GameArguments { get; init; } = [];

    /// <summary>The whole command line as given.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>The host's options, one a line; the game's own follow them in the usage (<see cref="IGame.Usage"/>).</summary>
    public const string Usage = """
        Options:
          --scene N             open scene N instead of the title
          --frames N            quit after N frames
          --seed N              seed of the game's random numbers, so a run can be repeated
          --data-dir DIR        keep saves, the log and crash reports in DIR
          --input FILE          play a scripted input file
          --record FILE         write the input as it is played to FILE, for --input to replay
          --capture FRAME:PATH  save a PNG of the window at that frame (may be given several times)
          --headless            run without a window, as fast as the machine allows
          --bench               draw unpaced and print the frame times and draw calls at the end
          --bench-bare          like --bench, drawing only the frame's 3-D shapes, plainly, for comparison
          --msaa off|4x         multisampling of the window for this run (default: off on software OpenGL)
          --help                print this list and stop
        """;

    /// <exception cref="UsageException">An option is malformed; the message says which and why.</exception>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions { Arguments = args.ToArray() };
        var captures = new List<(long, string)>();
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{a} needs a value.");
            switch (a)
            {
                case "--scene": o = o with { Scene = ParseInt(a, Value()) }; break;
                case "--frames": o = o with { Frames = ParseLong(a, Value()) }; break;
                case "--seed": o = o with { Seed = ParseInt(a, Value()) }; break;
                case "--data-dir":
                    string dir = Value();
                    o = o with { DataDir = string.IsNullOrWhiteSpace(dir) ? throw new UsageException("--data-dir needs a folder, not an empty name.") : dir };
                    break;
                case "--input": o = o with { InputFile = Value() }; break;
                case "--record": o = o with { RecordFile = Value() }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--bench": o = o with { Bench = true }; break;
                case "--bench-bare": o = o with { Bench = true, BenchBare = true }; break;
                case "--msaa":
                    string samples = Value();
                    o = o with { Msaa = samples switch { "off" or "0" => 0, "4x" or "4" => 4, _ => throw new UsageException($"--msaa takes off or 4x, not \"{Diagnostics.OneLine.Quote(samples)}\".") } };
                    break;
                case "--help": o = o with { Help = true }; break;
                case "--capture":
                    string v = Value();
                    int colon = v.IndexOf(':');
                    if (colon <= 0 || colon == v.Length - 1)
                        throw new UsageException($"--capture takes FRAME:PATH, not \"{Diagnostics.OneLine.Quote(v)}\".");
                    captures.Add((ParseLong(a, v[..colon]), v[(colon + 1)..]));
                    break;
                default: rest.Add(a); break;
            }
        }
        return o with { Captures = captures, GameArguments = rest };
    }

    private static int ParseInt(string option, string value) =>
        int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? n : throw new UsageException($"{option} takes a whole number, not \"{Diagnostics.OneLine.Quote(value)}\".");

    private static long ParseLong(string option, string value) =>
        long.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long n) && n >= 0
            ? n : throw new UsageException($"{option} takes a whole number of frames, not \"{Diagnostics.OneLine.Quote(value)}\".");
}
