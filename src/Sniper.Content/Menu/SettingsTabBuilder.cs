/*
 * Lays out the desktop settings as two columns of rows and a data folder line below them. Each
 * control passes SettingsEditor.Change a function that copies the settings with one value
 * replaced, so it works on the settings of that moment and not on the ones read while building. A
 * slider updates its own text as it moves. A choice button only asks for the next value, and its
 * caption follows through the editor's Changed event.
 */
using System.Globalization;
using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The desktop settings tab: sliders for the volumes, the two look sensitivities and the field of view on
/// the left; buttons that step through the choices of the look, the zoom and the window on the right; the
/// data folder at the bottom. Every change is kept and applied at once.
/// </summary>
internal static class SettingsTabBuilder
{
    private const float RowHeight = 52f;
    private const float Top = OptionsScreenBuilder.TabTop;

    public static void Build(SceneObject tab, SettingsEditor settings, string dataFolder, Action openDataFolder)
    {
        // Used just for the sliders' starting positions. The change functions take their own
        // argument x instead, as writing back a copy of s would undo settings changed since the
        // tab was built.
        var s = settings.Current;
        int row = 0;
        Slider(tab, "MasterVolume", "MASTER VOLUME", row++, 0f, 1f, s.MasterVolume, PlayerSettings.Percent, v => settings.Change(x => x with { MasterVolume = v }));
        Slider(tab, "MusicVolume", "MUSIC VOLUME", row++, 0f, 1f, s.MusicVolume, PlayerSettings.Percent, v => settings.Change(x => x with { MusicVolume = v }));
        Slider(tab, "EffectsVolume", "EFFECTS VOLUME", row++, 0f, 1f, s.EffectsVolume, PlayerSettings.Percent, v => settings.Change(x => x with { EffectsVolume = v }));
        Slider(tab, "MouseSensitivity", "MOUSE SENSITIVITY", row++, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, s.MouseSensitivity, Times,
            v => settings.Change(x => x with { MouseSensitivity = v }));
        Slider(tab, "ScopedSensitivity", "SCOPED SENSITIVITY", row++, PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, s.ScopedSensitivity, Times,
            v => settings.Change(x => x with { ScopedSensitivity = v }));
        // The field of view is kept in whole degrees. Degrees rounds the same way for the text, so
        // 72.4 is both shown and stored as 72.
        Slider(tab, "FieldOfView", "FIELD OF VIEW", row, PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView, s.FieldOfView, Degrees,
            v => settings.Change(x => x with { FieldOfView = MathF.Round(v) }));

        // The right column counts its rows from the top again.
        row = 0;
        Choice(tab, settings, "InvertY", "INVERT LOOK Y", row++, x => OnOff(x.InvertY), x => x with { InvertY = !x.InvertY });
        Choice(tab, settings, "Zoom", "ZOOM", row++, x => x.HoldToZoom ? "HOLD" : "TOGGLE", x => x with { HoldToZoom = !x.HoldToZoom });
        // Steps through the modes by number and wraps: 2 becomes (2 + 1) % 3 = 0. This relies on
        // the enum's values being 0, 1 and 2, so a further mode needs a larger divisor.
        Choice(tab, settings, "WindowMode", "WINDOW", row++, x => x.WindowMode.ToString().ToUpperInvariant(),
            x => x with { WindowMode = (WindowMode)(((int)x.WindowMode + 1) % 3) });
        Choice(tab, settings, "WindowSize", "WINDOW SIZE", row++, x => $"{x.WindowWidth} x {x.WindowHeight}", NextSize);
        Choice(tab, settings, "VSync", "VSYNC", row++, x => OnOff(x.VSync), x => x with { VSync = !x.VSync });
        // A cap of 0 means no limit and is shown as NONE.
        Choice(tab, settings, "FrameCap", "FRAME CAP", row++, x => x.FrameCap == 0 ? "NONE" : Whole(x.FrameCap) + " FPS", NextCap);
        Choice(tab, settings, "PauseOnFocusLoss", "PAUSE WHEN AWAY", row, x => OnOff(x.PauseOnFocusLoss), x => x with { PauseOnFocusLoss = !x.PauseOnFocusLoss });

        DataFolder(tab, dataFolder, openDataFolder);
    }

    /// <summary>
    /// The starting text comes from show(value), since ValueChanged is attached afterwards. In the
    /// 450 wide line the caption takes 200, the slider 200 to 370 and the value the last 66, so
    /// longer texts need more room.
    /// </summary>
    private static void Slider(SceneObject tab, string name, string caption, int row, float min, float max, float value, Func<float, string> show, Action<float> changed)
    {
        var line = Group(tab, name, Alignment.TopLeft, new Vector2(30f, Top + row * RowHeight), new Vector2(450f, 44f));
        Label(line, "Caption", caption, 18f, Alignment.Left, HudStyle.Muted).Place(Alignment.Left, Vector2.Zero, new Vector2(200f, 32f));
        var slider = UiFactory.Slider(line, "Slider", min, max, value);
        slider.Place(Alignment.Left, new Vector2(200f, 0f), new Vector2(170f, 18f));
        slider.Handle!.Size = new Vector2(26f);
        var text = Label(line, "Value", show(value), 18f, Alignment.Right, HudStyle.Ink);
        text.Place(Alignment.Right, Vector2.Zero, new Vector2(66f, 32f));
        slider.ValueChanged += v =>
        {
            text.Text = show(v);
            changed(v);
        };
    }

    /// <summary>
    /// show turns settings into the button's caption, and next returns the settings one step on,
    /// wrapping at the end.
    /// </summary>
    private static void Choice(SceneObject tab, SettingsEditor settings, string name, string caption, int row,
        Func<PlayerSettings, string> show, Func<PlayerSettings, PlayerSettings> next)
    {
        var line = Group(tab, name, Alignment.TopLeft, new Vector2(520f, Top + row * RowHeight), new Vector2(450f, 44f));
        Label(line, "Caption", caption, 18f, Alignment.Left, HudStyle.Muted).Place(Alignment.Left, Vector2.Zero, new Vector2(200f, 32f));
        var button = TextButton(line, "Button", show(settings.Current), null, HudStyle.Calm, new Vector2(230f, 40f));
        button.Place(Alignment.Right, Vector2.Zero, button.Layout.Size);
        // TextButton returns the button only, so its text is looked up by the child name "Label";
        // renaming that child would break every choice here.
        var label = button.SceneObject.Find("Label")!.GetComponent<UiText>()!;
        button.AddListener(() => settings.Change(next));
        // The caption is read again from Current at each change of any setting, so it is right
        // even when the value was not changed by this button.
        settings.Changed += () => label.Text = show(settings.Current);
    }

    /// <summary>
    /// The line stands at row 7, below the seven choices in rows 0 to 6, with 8 units more to set
    /// it apart.
    /// </summary>
    private static void DataFolder(SceneObject tab, string folder, Action open)
    {
        var line = Group(tab, "DataFolder", Alignment.TopLeft, new Vector2(30f, Top + 7 * RowHeight + 8f), new Vector2(940f, 44f));
        Label(line, "Caption", "DATA FOLDER", 18f, Alignment.Left, HudStyle.Muted).Place(Alignment.Left, Vector2.Zero, new Vector2(160f, 32f));
        // A path of up to 64 characters is shown whole. A longer one keeps its last 63 behind an
        // ellipsis, 64 in all, because the end of a path tells more than its start.
        var path = UiFactory.Text(line, "Path", folder.Length > 64 ? "…" + folder[^63..] : folder, 16f, Alignment.Left);
        path.Color = HudStyle.Ink;
        path.Place(Alignment.Left, new Vector2(160f, 0f), new Vector2(600f, 32f));
        var button = TextButton(line, "OpenButton", "OPEN", null, HudStyle.Calm, new Vector2(160f, 40f));
        button.Place(Alignment.Right, Vector2.Zero, button.Layout.Size);
        button.AddListener(open);
    }

    /// <summary>
    /// A size that is not in the list, such as one set by hand, gives index -1, so the next is
    /// entry 0. The last entry also wraps to 0. The list must not be empty, or the remainder would
    /// divide by zero.
    /// </summary>
    private static PlayerSettings NextSize(PlayerSettings x)
    {
        var sizes = PlayerSettings.WindowSizes;
        int i = Array.IndexOf(sizes, (x.WindowWidth, x.WindowHeight));
        var (w, h) = sizes[(i + 1) % sizes.Length];
        return x with { WindowWidth = w, WindowHeight = h };
    }

    /// <summary>
    /// Works as NextSize does: an unknown cap leads to the first entry, and the last one wraps to
    /// it.
    /// </summary>
    private static PlayerSettings NextCap(PlayerSettings x)
    {
        var caps = PlayerSettings.FrameCaps;
        return x with { FrameCap = caps[(Array.IndexOf(caps, x.FrameCap) + 1) % caps.Length] };
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// The invariant culture keeps the decimal point the same in every system language, so 1.5
    /// reads "1.50 x".
    /// </summary>
    private static string Times(float v) => v.ToString("0.00", CultureInfo.InvariantCulture) + " x";

    private static string Degrees(float v) => Whole((int)MathF.Round(v)) + "°";

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
