using System.Globalization;

namespace Sniper.Tools.PromoServer;

/// <summary>The server's command line: the port and the folder it serves.</summary>
internal sealed record ServerOptions(int Port, string Folder)
{
    public const int DefaultPort = 8765;

    public static ServerOptions Parse(string[] args)
    {
        var o = new ServerOptions(DefaultPort, Path.Combine(AppContext.BaseDirectory, "sample"));
        for (int i = 0; i < args.Length; i += 2)
        {
            if (i + 1 == args.Length) throw new ArgumentException($"{args[i]} needs a value.");
            o = args[i] switch
            {
                "--port" => o with { Port = int.Parse(args[i + 1], CultureInfo.InvariantCulture) },
                "--folder" => o with { Folder = Path.GetFullPath(args[i + 1]) },
                _ => throw new ArgumentException($"Unknown option {args[i]}. Options: --port N  --folder DIR"),
            };
        }
        return o;
    }

    /// <summary>The file a request path names inside the folder; null for anything outside it or missing.</summary>
    public string? FileFor(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        string root = Path.GetFullPath(Folder) + Path.DirectorySeparatorChar;
        string file = Path.GetFullPath(Path.Combine(root, path));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
