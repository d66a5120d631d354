/*
 * Checks that the preferences store keeps typed values across restarts and survives damaged files,
 * interrupted writes and failing disks. Most tests put the file into some state, construct a
 * Preferences on it, and look at the values, the folder and the captured log lines. A second
 * instance on the same path plays the part of a restart, and it sees only what an earlier Flush
 * wrote. Loading happens in the constructor, so a log capture must be open before the store is
 * built if it is to see what loading reports.
 */
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;

namespace Sniper.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has a folder of
    /// its own and Dispose can delete it whole.
    /// </summary>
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
        // A key holds one type at a time: setting the int drops the text, which is why GetString
        // below falls back to its default after the restart.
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
        // Deleting changes only memory until it is flushed; the new store on the next line reads
        // the file.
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
        // The half text cannot be parsed, so a store that picked up the temporary file would show
        // neither 1 nor 2.
        File.WriteAllText(PrefsPath + ".tmp", newText[..(newText.Length / 2)]);

        var reopened = new Preferences(log, PrefsPath);
        Assert.Equal(renamed ? 2 : 1, reopened.GetInt("level"));
        // The leftover must not stand in the way of later writes either: the next flush has to go
        // through and leave no temporary file behind.
        reopened.SetInt("level", 3);
        reopened.Flush();
        Assert.Equal(3, new Preferences(log, PrefsPath).GetInt("level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// The cases cover broken syntax, no content at all, a value of the wrong type inside a valid
    /// layout, and valid JSON whose root is not an object.
    /// </summary>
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
        // The damaged file has to be moved, not copied, so that the path is free for the flush
        // below.
        Assert.False(File.Exists(PrefsPath));
        string aside = Assert.Single(Directory.GetFiles(dir, "preferences.json.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        p.SetInt("fresh", 1);
        p.Flush();
        Assert.Equal(1, new Preferences(log, PrefsPath).GetInt("fresh"));
    }

    /// <summary>
    /// Pairs a file's content with words its log line must contain. The faults are a repeated key,
    /// a repeated section, lone surrogates in a key and in a value, a number no int can hold, a
    /// bare number among the floats, a missing section, and nesting 5000 levels deep.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        // A key given twice once ended the start with the usage line, at every start after it.
        { "{\"ints\": {\"0\": 1, \"0\": 2}, \"floats\": {}, \"strings\": {}}", "appears twice" },
        { "{\"ints\": {}, \"ints\": {}, \"floats\": {}, \"strings\": {}}", "appears twice" },
        { "{\"ints\": {\"\\ud800\": 1}, \"floats\": {}, \"strings\": {}}", "" },
        { "{\"ints\": {}, \"floats\": {}, \"strings\": {\"save\": \"a\\udc00\"}}", "" },
        { "{\"ints\": {\"a\": 1e400}, \"floats\": {}, \"strings\": {}}", "" },
        { "{\"ints\": {}, \"floats\": {\"z\": 2}, \"strings\": {}}", "" },
        { "{\"ints\": {}, \"floats\": {}}", "the section \"strings\" is missing" },
        { new string('[', 5000), "" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideWithOneLineWhateverTheFault(string content, string reason)
    {
        File.WriteAllText(PrefsPath, content);

        AssertKeptAside(reason);
        // The helper has written and deleted a fresh file at the path by now, so this proves that
        // the copy set aside kept the damaged content unchanged.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "preferences.json.unreadable-*"))));
    }

    [Fact]
    public void AFileAboveTheCapIsRefusedWithoutBeingRead()
    {
        // A sparse file: 500 MB on paper, nothing on the disk.
        using (var huge = File.Create(PrefsPath)) huge.SetLength(500L * 1024 * 1024);
        // This counter covers the current thread only, which works because the store loads inside
        // its constructor on this same thread. Reading even the permitted 16777216 bytes would
        // exceed the 4 MB allowed below.
        long before = GC.GetAllocatedBytesForCurrentThread();

        AssertKeptAside("above the 16777216 a preferences file may hold");

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 * 1024 * 1024, "the file was read");
    }

    [Fact]
    public async Task APipeOrAFolderInThePlaceOfTheFileIsKeptAsideWithoutWaiting()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", PrefsPath)) await mkfifo.WaitForExitAsync();
        // Opening a pipe for reading can block until a writer appears. Running the check on
        // another thread with a 20 second limit turns such a hang into a failed test.
        await Task.Run(() => AssertKeptAside("not a regular file")).WaitAsync(TimeSpan.FromSeconds(20));

        // The path is free again because AssertKeptAside removes the file it wrote, so a folder
        // can take its place.
        Directory.CreateDirectory(PrefsPath);
        AssertKeptAside("a folder");
        Assert.Equal(2, Directory.GetFileSystemEntries(dir, "preferences.json.unreadable-*").Length);
    }

    [Fact]
    public void KeptAsideCopiesAreNeverOverwritten()
    {
        // Ten damaged files in quick succession would collide if the name of the kept copy rested
        // on a coarse clock alone.
        for (int i = 0; i < 10; i++)
        {
            File.WriteAllText(PrefsPath, "damaged " + i);
            _ = new Preferences(log, PrefsPath);
        }

        // The folder listing promises no useful order, so the contents are sorted; single digits
        // keep "damaged 0" to "damaged 9" in numeric order.
        var copies = Directory.GetFiles(dir, "preferences.json.unreadable-*").Select(File.ReadAllText).Order();
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "damaged " + i), copies);
    }

    [Fact]
    public void ATemporaryFileLeftByAKillIsRemovedAtTheNextStart()
    {
        var p = new Preferences(log, PrefsPath);
        p.SetInt("level", 4);
        p.Flush();
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\": {\"lev");

        using var capture = log.Capture();
        var reopened = new Preferences(log, PrefsPath);

        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(4, reopened.GetInt("level"));
        Assert.Contains(capture.Lines, l => l.Text.Contains("left by a write that was cut short"));
    }

    [Fact]
    public void AStoreThatCannotBeWrittenSaysSoOnceKeepsTheProgressAndWritesItWhenItCanAgain()
    {
        var p = new Preferences(log, PrefsPath);
        p.SetInt("level", 1);
        p.Flush();
        // The file is replaced by a folder while the game runs.
        File.Delete(PrefsPath);
        // A folder at the target path makes each write fail, while the values in memory remain
        // usable.
        Directory.CreateDirectory(PrefsPath);
        using var capture = log.Capture();

        // Frames 2 to 3001 make 3000 failed flushes, each with a new value, as a game that saves
        // every frame would.
        for (int frame = 2; frame <= 3001; frame++)
        {
            p.SetInt("level", frame);
            p.Flush();
        }

        // One report for the first failure plus one reminder per ReminderEvery failures, by
        // integer division: an interval of 1000 would give 1 + 3 = 4 errors.
        Assert.Equal(1 + 3000 / Preferences.ReminderEvery, capture.Errors.Count());
        Assert.Contains("is a folder", capture.Errors.First());
        Assert.Contains("is a folder", p.WriteProblem);
        Assert.True(p.IsDirty);
        Assert.Equal(3001, p.GetInt("level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        Directory.Delete(PrefsPath);
        // No value is set before this flush: the store stayed dirty through the failures, so the
        // pending 3001 is written as soon as the path is free.
        p.Flush();
        Assert.Null(p.WriteProblem);
        Assert.Equal(3001, new Preferences(log, PrefsPath).GetInt("level"));
        Assert.Contains(capture.Lines, l => l.Text.Contains("written to " + PrefsPath + " again, after 3000 failed tries"));
    }

    /// <summary>
    /// Expects something unusable at PrefsPath and checks the whole recovery: an empty store, a
    /// single short error line holding the reason, a free path and a working next save. It deletes
    /// that save at the end, so a test can call it again with another fault.
    /// </summary>
    private void AssertKeptAside(string reason)
    {
        using var capture = log.Capture();
        var p = new Preferences(log, PrefsPath);

        Assert.Empty(p.Keys);
        string error = Assert.Single(capture.Errors);
        Assert.Contains(reason, error);
        Assert.DoesNotContain('\n', error);
        Assert.InRange(error.Length, 1, 600);
        // Path.Exists also finds folders and pipes, which File.Exists may not report.
        Assert.False(Path.Exists(PrefsPath));
        p.SetInt("fresh", 1);
        p.Flush();
        Assert.Equal(1, new Preferences(log, PrefsPath).GetInt("fresh"));
        File.Delete(PrefsPath);
    }

    [Fact]
    public void AFullDiskIsToldInPlainWordsAndTheNextWriteTriesAgain()
    {
        if (!OperatingSystem.IsLinux()) return;
        var p = new Preferences(log, PrefsPath);
        p.SetInt("level", 1);
        // Every write to /dev/full fails as a full disk does.
        File.CreateSymbolicLink(PrefsPath + ".tmp", "/dev/full");
        using var capture = log.Capture();

        p.Flush();

        Assert.Equal("the disk is full", p.WriteProblem);
        Assert.Contains("No space left", Assert.Single(capture.Errors));
        // Nothing is cleaned up or set in between, so success here shows that the failed flush
        // left no link in its way and kept the value pending.
        p.Flush();
        Assert.Null(p.WriteProblem);
        Assert.Equal(1, new Preferences(log, PrefsPath).GetInt("level"));
    }

    [Fact]
    public void ALogFileOnAFullDiskIsGivenUpAndTheGameGoesOn()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var full = new Log { ToConsole = false };
        using var capture = full.Capture();
        full.OpenFile("/dev/full");

        full.Info("first");
        full.Error("second");
        // Closes the log before the capture is read. The using disposes it again at the end, so
        // Dispose has to accept a second call.
        full.Dispose();

        Assert.Equal(["first", "second"], capture.Texts);
    }
}
