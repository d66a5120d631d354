using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Rendering;
using Sniper.Engine.Timing;
using Sniper.Engine.UI;
using Sniper.Game.Platform;

namespace Sniper.Game.Menus;

/// <summary>
/// Saves a picture of the screen as "<see cref="title"/>NNNNN.png" in <see cref="path"/> on the screenshot
/// action (F12) or a control bound to <see cref="CaptureScreenShot"/>, and shows a short note with the file's
/// name. A number that names a file already there (or one being written) is passed over for the next free
/// one, so captures never overwrite each other.
/// </summary>
public sealed class ScreenshotHandler : Component
{
    public const int NumberLimit = 99999;
    public const int MaxResolution = 4;
    public const float NoteSeconds = 2.5f;
    public const string SavedNote = "Screenshot saved";

    public Camera? targetCamera;

    /// <summary>With no <see cref="targetCamera"/>, capture what the scene's main camera shows (a handler kept across scenes).</summary>
    public bool useMainCamera;
    public int resolution = 3;
    public string title = "CaptureScreen";
    public string path = "";

    /// <summary>The note shown after a capture; its object is hidden until then.</summary>
    public UiText? note;

    private readonly List<string> writing = [];
    private double noteUntil;

    /// <summary>The file of the last capture that was saved, or null before one.</summary>
    public string? LastSaved { get; private set; }

    protected override void OnStarted() => note?.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        if (World.Input.Actions.Pressed(InputAction.Screenshot)) CaptureScreenShot();
        if (note is { SceneObject.ActiveSelf: true } && World.Clock.UnscaledTime >= noteUntil) note.SceneObject.SetActive(false);
    }

    /// <summary>Bound to a screenshot control.</summary>
    public void CaptureScreenShot()
    {
        if (targetCamera == null && !(useMainCamera && Camera.Main(World) != null))
        {
            World.Log.Error("Target has not been assigned!");
            return;
        }
        if (string.IsNullOrEmpty(path))
        {
            World.Log.Error("Target has not been found!");
            return;
        }
        StartRoutine(Capture());
    }

    public void GetPathOnDisk(string currentPath) => path = currentPath;

    public string GetPath() => path;

    /// <summary>A size factor of 0 or less is 1.</summary>
    public void OnValidate()
    {
        if (resolution <= 0) resolution = 1;
    }

    private IEnumerator<Wait> Capture()
    {
        World.Log.Info("Capturing screen shot...");
        if (!MadeFolder()) yield break;
        if (FreeName(World.Random.Range(0, NumberLimit)) is not { } file)
        {
            World.Log.Error($"Screen shot not saved: every name in {path} is taken");
            yield break;
        }
        writing.Add(file);
        var screen = PlatformServices.Of(World).Screen;
        screen.Capture(file, Math.Clamp(resolution, 1, MaxResolution));
        yield return Wait.NextFrame;
        // A window may run several frames before it draws the next one.
        if (screen.IsPending(file)) yield return Wait.Until(() => !screen.IsPending(file));
        writing.Remove(file);
        if (!File.Exists(file))
        {
            World.Log.Error("Screen shot was not saved: " + file);
            yield break;
        }
        LastSaved = file;
        World.Log.Info("Screen Shot Saved At Path: " + path);
        ShowNote(Path.GetFileName(file));
    }

    private bool MadeFolder()
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            World.Log.Error($"Screen shot folder {path} could not be made: {e.Message}");
            return false;
        }
    }

    /// <summary>The file for number <paramref name="n"/>, or for the next number whose file is neither there nor being written.</summary>
    private string? FreeName(int n)
    {
        for (int tries = 0; tries < NumberLimit; tries++, n = (n + 1) % NumberLimit)
        {
            string file = path + "/" + title + n.ToString(CultureInfo.InvariantCulture) + ".png";
            if (!File.Exists(file) && !writing.Contains(file)) return file;
        }
        return null;
    }

    private void ShowNote(string fileName)
    {
        if (note == null) return;
        note.Text = SavedNote + "\n" + fileName;
        note.SceneObject.SetActive(true);
        noteUntil = World.Clock.UnscaledTime + NoteSeconds;
    }
}
