using System.Globalization;
using System.Runtime.CompilerServices;
using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.Storage;
using Sniper.Kit;

namespace Sniper.Game.Menus;

/// <summary>
/// The desktop player's settings, each kept under its own preference key ("Settings." and its name) and
/// applied at once: the sound volumes, look and zoom, the window and the frame rate. The game's own look
/// sensitivity stays the base; <see cref="MouseSensitivity"/> and <see cref="ScopedSensitivity"/> scale it.
/// </summary>
public sealed record PlayerSettings
{
    public const string KeyPrefix = "Settings.";
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;
    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 90f;

    /// <summary>The frame caps offered; 0 draws as fast as the screen allows.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The window sizes offered for the windowed mode.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1024, 768), (1280, 720), (1600, 900), (1920, 1080)];

    public float MasterVolume { get; init; } = 1f;
    public float MusicVolume { get; init; } = 0.8f;
    public float EffectsVolume { get; init; } = 1f;
    public float MouseSensitivity { get; init; } = 1f;
    public float ScopedSensitivity { get; init; } = 1f;
    public bool InvertY { get; init; }

    /// <summary>The scope is up only while the zoom key is held (otherwise each press turns it on or off).</summary>
    public bool HoldToZoom { get; init; }

    public float FieldOfView { get; init; } = 60f;
    public WindowMode WindowMode { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool VSync { get; init; } = true;
    public int FrameCap { get; init; } = 60;
    /// <summary>Off by default: windows side by side (and test runs on one display) take the focus from one another.</summary>
    public bool PauseOnFocusLoss { get; init; }

    // Each store's settings as last read, kept until it changes: the window reads them every frame.
    private sealed record Read(int Version, PlayerSettings Settings);
    private static readonly ConditionalWeakTable<Preferences, Read> lastRead = [];

    /// <summary>The settings the preferences hold now; read again only after a change to the store.</summary>
    public static PlayerSettings Load(Preferences p)
    {
        if (lastRead.TryGetValue(p, out var read) && read.Version == p.Version) return read.Settings;
        var settings = ReadFrom(p);
        lastRead.AddOrUpdate(p, new Read(p.Version, settings));
        return settings;
    }

    private static PlayerSettings ReadFrom(Preferences p)
    {
        var d = new PlayerSettings();
        return new PlayerSettings
        {
            MasterVolume = Math.Clamp(p.GetFloat(Key(nameof(MasterVolume)), d.MasterVolume), 0f, 1f),
            MusicVolume = Math.Clamp(p.GetFloat(Key(nameof(MusicVolume)), d.MusicVolume), 0f, 1f),
            EffectsVolume = Math.Clamp(p.GetFloat(Key(nameof(EffectsVolume)), d.EffectsVolume), 0f, 1f),
            MouseSensitivity = Math.Clamp(p.GetFloat(Key(nameof(MouseSensitivity)), d.MouseSensitivity), MinSensitivity, MaxSensitivity),
            ScopedSensitivity = Math.Clamp(p.GetFloat(Key(nameof(ScopedSensitivity)), d.ScopedSensitivity), MinSensitivity, MaxSensitivity),
            InvertY = p.GetInt(Key(nameof(InvertY))) != 0,
            HoldToZoom = p.GetInt(Key(nameof(HoldToZoom))) != 0,
            FieldOfView = Math.Clamp(p.GetFloat(Key(nameof(FieldOfView)), d.FieldOfView), MinFieldOfView, MaxFieldOfView),
            WindowMode = (WindowMode)Math.Clamp(p.GetInt(Key(nameof(WindowMode))), 0, 2),
            WindowWidth = Math.Clamp(p.GetInt(Key(nameof(WindowWidth)), d.WindowWidth), 640, 7680),
            WindowHeight = Math.Clamp(p.GetInt(Key(nameof(WindowHeight)), d.WindowHeight), 480, 4320),
            VSync = p.GetInt(Key(nameof(VSync)), 1) != 0,
            FrameCap = FrameCaps.Contains(p.GetInt(Key(nameof(FrameCap)), d.FrameCap)) ? p.GetInt(Key(nameof(FrameCap)), d.FrameCap) : d.FrameCap,
            PauseOnFocusLoss = p.GetInt(Key(nameof(PauseOnFocusLoss))) != 0,
        };
    }

    public void Save(Preferences p)
    {
        p.SetFloat(Key(nameof(MasterVolume)), MasterVolume);
        p.SetFloat(Key(nameof(MusicVolume)), MusicVolume);
        p.SetFloat(Key(nameof(EffectsVolume)), EffectsVolume);
        p.SetFloat(Key(nameof(MouseSensitivity)), MouseSensitivity);
        p.SetFloat(Key(nameof(ScopedSensitivity)), ScopedSensitivity);
        p.SetInt(Key(nameof(InvertY)), InvertY ? 1 : 0);
        p.SetInt(Key(nameof(HoldToZoom)), HoldToZoom ? 1 : 0);
        p.SetFloat(Key(nameof(FieldOfView)), FieldOfView);
        p.SetInt(Key(nameof(WindowMode)), (int)WindowMode);
        p.SetInt(Key(nameof(WindowWidth)), WindowWidth);
        p.SetInt(Key(nameof(WindowHeight)), WindowHeight);
        p.SetInt(Key(nameof(VSync)), VSync ? 1 : 0);
        p.SetInt(Key(nameof(FrameCap)), FrameCap);
        p.SetInt(Key(nameof(PauseOnFocusLoss)), PauseOnFocusLoss ? 1 : 0);
    }

    /// <summary>Applies what the world itself holds: the volumes, the look direction and the player's field of view.</summary>
    public void Apply(World world)
    {
        var audio = world.Audio;
        audio.MasterVolume = MasterVolume;
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
        world.Input.Actions.InvertLookY = InvertY;
        foreach (var camera in world.FindAll<KitCamera>()) camera.BaseFieldOfView = FieldOfView;
    }

    /// <summary>The look multiplier for the scope's state: the scoped one while zoomed in.</summary>
    public float LookScale(bool zoomed) => zoomed ? ScopedSensitivity : MouseSensitivity;

    public static string Percent(float share) => ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    private static string Key(string name) => KeyPrefix + name;
}
