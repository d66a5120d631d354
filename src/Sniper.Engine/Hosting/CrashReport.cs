using System.Globalization;
using System.Text;

namespace Sniper.Engine.Hosting;

/// <summary>A text file in the data folder about a run that crashed: when, where in the run, and the exception.</summary>
public static class CrashReport
{
    public const string FilePrefix = "crash-";

    /// <summary>Writes crash-YYYYMMDD-HHMMSS.txt, or -2, -3 … after it when that name is taken: a report is never overwritten.</summary>
    /// <returns>The report's full path.</returns>
    public static string Write(string folder, DateTime now, World world, HostOptions options, Exception crash)
    {
        string text = Describe(now, world, options, crash);
        string stem = Path.Combine(folder, FilePrefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        for (int n = 1; ; n++)
        {
            string path = n == 1 ? stem + ".txt" : $"{stem}-{n}.txt";
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(Encoding.UTF8.GetBytes(text));
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken: try the next name.
            }
        }
    }

    public static string Describe(DateTime now, World world, HostOptions options, Exception crash) =>
        $"""
        The game stopped on an error.
        time:  {now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC
        frame: {world.Clock.FrameCount}
        scene: {world.ActiveScene}
        seed:  {options.Seed}
        command line: {string.Join(' ', options.Arguments)}

        {crash}

        """;
}
