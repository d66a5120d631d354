using Sniper.Content.Data;

namespace Sniper.Content.Tests.Readers;

/// <summary>A temporary copy of the shipped data folder in which single files can be replaced.</summary>
public sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Path = Directory.CreateTempSubdirectory("sniper-data-").FullName;
        foreach (var file in Directory.GetFiles(GameData.DefaultFolder, "*.json", SearchOption.AllDirectories))
        {
            string copy = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(GameData.DefaultFolder, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Path { get; }

    /// <summary>Replaces a file; single quotes in <paramref name="json"/> stand for double quotes.</summary>
    public DataFolder With(string file, string json)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, file), json.Replace('\'', '"'));
        return this;
    }

    public GameData Load() => GameData.Load(Path);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
