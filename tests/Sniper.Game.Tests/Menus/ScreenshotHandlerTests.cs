/*
 * Checks how a screenshot is requested, named, saved and announced. The constructor builds a
 * seeded world for each test, puts a file-writing capture in place of the platform's screen
 * service, and gives the handler a camera, a folder and a note. Tests then call CaptureScreenShot
 * or press the action, step the world so that the result is noticed, and look at the folder, the
 * log, the note and the recorded requests. Dispose removes the temporary folder with everything in
 * it.
 */
using System.Text.RegularExpressions;
using Sniper.Engine.Input;
using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;
using Sniper.Engine.Timing;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Menus;

public sealed partial class ScreenshotHandlerTests : IDisposable
{
    /// <summary>
    /// Fixed so that a test can work out beforehand which file number the handler will draw.
    /// </summary>
    private const int Seed = 7;
    /// <summary>
    /// Only the parent exists at first; the last folder is left for the handler to create.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("sniper-shots-").FullName, "screenshots");
    private readonly TestWorld t = GameWorld.New(Seed);
    private readonly FileScreenCapture screen = new();
    private readonly ScreenshotHandler handler;

    public ScreenshotHandlerTests()
    {
        // Installed before the handler is added, so the handler cannot meet a different screen
        // service.
        PlatformServices.Of(t.World).Screen = screen;
        handler = t.Add<ScreenshotHandler>("Screenshots");
        handler.targetCamera = t.Add<Camera>("Camera");
        handler.GetPathOnDisk(folder);
        handler.note = UiFactory.Text(UiFactory.Canvas(t.World, "Canvas").SceneObject, "Note", "");
        t.Step();
    }

    public void Dispose()
    {
        t.Dispose();
        // Deletes the parent, which is the temporary directory itself; deleting only the
        // screenshots folder would leave it behind.
        Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
    }

    [GeneratedRegex(@"^CaptureScreen(\d{1,5})\.png$")]
    private static partial Regex ShotName();

    [Fact]
    public void TheScreenshotActionSavesANumberedFileIntoANewFolderAndShowsTheNote()
    {
        t.Press(InputAction.Screenshot);

        var file = Assert.Single(Directory.GetFiles(folder));
        var name = ShotName().Match(Path.GetFileName(file));
        Assert.True(name.Success, file);
        Assert.InRange(int.Parse(name.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 0, ScreenshotHandler.NumberLimit - 1);
        Assert.Equal(["Capturing screen shot...", "Screen Shot Saved At Path: " + folder], t.Log.Texts.Where(l => l.Contains("creen shot", StringComparison.OrdinalIgnoreCase) || l.StartsWith("Screen Shot", StringComparison.Ordinal)));
        Assert.True(handler.note!.SceneObject.ActiveSelf);
        Assert.Equal(ScreenshotHandler.SavedNote + "\n" + Path.GetFileName(file), handler.note.Text);

        // The extra tenth of a second carries the clock past the note's display time.
        t.StepSeconds(ScreenshotHandler.NoteSeconds + 0.1f);
        Assert.False(handler.note.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TwoCapturesInOneFrameWriteTwoFiles()
    {
        // Both calls come before any step, so the names must differ within a frame. A shared name
        // would leave one file instead of two.
        handler.CaptureScreenShot();
        handler.CaptureScreenShot();
        t.Step(2);

        Assert.Equal(2, Directory.GetFiles(folder).Length);
        Assert.Equal(2, t.Log.Texts.Count(l => l.StartsWith("Screen Shot Saved At Path: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANumberThatNamesAFileAlreadyThereIsPassedOverForTheNextFreeOne()
    {
        // The world's random numbers are seeded: the first capture draws the number this draws.
        int drawn = new GameRandom(Seed).Range(0, ScreenshotHandler.NumberLimit);
        Directory.CreateDirectory(folder);
        string taken = Path.Combine(folder, $"CaptureScreen{drawn}.png");
        File.WriteAllText(taken, "an earlier shot");

        handler.CaptureScreenShot();
        t.Step(2);

        // The old text shows that the file was not overwritten. The next number wraps at the
        // limit, so a draw of NumberLimit - 1 would lead to 0.
        Assert.Equal("an earlier shot", File.ReadAllText(taken));
        Assert.Equal($"{folder}/CaptureScreen{(drawn + 1) % ScreenshotHandler.NumberLimit}.png", handler.LastSaved);
    }

    [Theory]
    [InlineData(false, true, "Target has not been assigned!")]
    [InlineData(true, false, "Target has not been found!")]
    public void WithoutACameraOrAFolderNothingIsCaptured(bool camera, bool path, string error)
    {
        if (!camera) handler.targetCamera = null;
        if (!path) handler.GetPathOnDisk("");

        // Each case lacks just one requirement, and exactly one error is expected, with no request
        // reaching the screen service.
        handler.CaptureScreenShot();
        t.Step(2);

        Assert.Equal([error], t.Log.Errors);
        Assert.Empty(screen.Requests);
    }

    [Fact]
    public void ACaptureThatWroteNothingIsAnErrorAndNoSuccess()
    {
        // The capture takes the request but leaves no file, so the handler must not report success
        // merely because it asked.
        screen.Writes = false;

        handler.CaptureScreenShot();
        t.Step(2);

        Assert.Contains(t.Log.Errors, e => e.StartsWith("Screen shot was not saved: ", StringComparison.Ordinal));
        Assert.DoesNotContain(t.Log.Texts, l => l.StartsWith("Screen Shot Saved At Path: ", StringComparison.Ordinal));
        Assert.False(handler.note!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(3, 3)]
    [InlineData(50, ScreenshotHandler.MaxResolution)]
    public void TheSizeFactorIsClampedWhenTheShotIsTaken(int resolution, int used)
    {
        handler.resolution = resolution;

        handler.CaptureScreenShot();

        // The request is recorded during the call, so no step is needed. Values below 1 become 1,
        // 3 passes unchanged, and 50 drops to MaxResolution.
        Assert.Equal(used, Assert.Single(screen.Requests).SizeFactor);
    }

    [Fact]
    public void EditingTheSizeFactorToZeroMakesItOne()
    {
        handler.resolution = 0;
        handler.OnValidate();
        Assert.Equal(1, handler.resolution);
    }
}
