using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;

namespace Sniper.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs-").FullName;
    private readonly Log log = new() { ToConsole = false };

    private string PrefsPath => Path.Combine(dir, "preferences.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesAreTypedAndSurviveARestart()
    {
        var p = new Preferences(log, PrefsPath);
        Assert.Equal(0, p.GetInt("absent"));
        Assert.Equal("", p.GetString("absent"));
        p.SetInt("0", 4);
        p.SetFloat("ZOOM0", float.NaN);
        p.SetFloat("POWER0", 0.1f);
        p.SetString("save", "<x>\n\"quoted\"</x>");
        p.SetString("retyped", "text");
        p.SetInt("retyped", 2);
        p.Flush();
        Assert.False(p.IsDirty);

        var again = new Preferences(log, PrefsPath);
        Assert.Equal(4, again.GetInt("0"));
        Assert.True(float.IsNaN(again.GetFloat("ZOOM0")));
        Assert.Equal(0.1f, again.GetFloat("POWER0"));
        Assert.Equal("<x>\n\"quoted\"</x>", again.GetString("save"));
        Assert.Equal(2, again.GetInt("retyped"));
        Assert.Equal("", again.GetString("retyped"));
        again.DeleteAll();
        again.Flush();
        Assert.False(new Preferences(log, PrefsPath).HasKey("0"));
    }

    [Theory]
    [InlineData(false)] // killed before the rename: the old file stands
    [InlineData(true)]  // killed after the rename: the new file stands
    public void AWriteCutShortLeavesTheOldOrTheNewFile(bool renamed)
    {
        var p = new Preferences(log, PrefsPath);
        p.SetInt("level", 1);
        p.Flush();
        string oldText = File.ReadAllText(PrefsPath);
        p.SetInt("level", 2);
        p.Flush();
        string newText = File.ReadAllText(PrefsPath);

        // Rebuild the moment of the kill: a half-written temporary file beside the old or the new one.
        File.WriteAllText(PrefsPath, renamed ? newText : oldText);
        File.WriteAllText(PrefsPath + ".tmp", newText[..(newText.Length / 2)]);

        var reopened = new Preferences(log, PrefsPath);
        Assert.Equal(renamed ? 2 : 1, reopened.GetInt("level"));
        reopened.SetInt("level", 3);
        reopened.Flush();
        Assert.Equal(3, new Preferences(log, PrefsPath).GetInt("level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": \"x\"}, \"floats\": {}, \"strings\": {}}")]
    [InlineData("[1, 2]")]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var capture = log.Capture();
        var p = new Preferences(log, PrefsPath);
        Assert.Empty(p.Keys);
        Assert.Single(capture.Errors);
        Assert.False(File.Exists(PrefsPath));
        string aside = Assert.Single(Directory.GetFiles(dir, "preferences.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        p.SetInt("fresh", 1);
        p.Flush();
        Assert.Equal(1, new Preferences(log, PrefsPath).GetInt("fresh"));
    }
}
