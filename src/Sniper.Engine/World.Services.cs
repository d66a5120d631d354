using Sniper.Engine.Audio;
using Sniper.Engine.Input;
using Sniper.Engine.Navigation;
using Sniper.Engine.Physics;
using Sniper.Engine.Rendering;
using Sniper.Engine.UI;

namespace Sniper.Engine;

public sealed partial class World
{
    public InputState Input { get; private set; } = null!;
    public PhysicsWorld Physics { get; private set; } = null!;
    public NavigationWorld Navigation { get; private set; } = null!;
    public AudioSystem Audio { get; private set; } = null!;
    public UiSystem Ui { get; private set; } = null!;
    public ViewLod Lod { get; private set; } = null!;

    /// <summary>The enabled cameras; <see cref="Camera.Main"/> reads the main one here.</summary>
    internal CameraList Cameras { get; } = new();

    /// <summary>Light, fog and sky; a new scene starts with the defaults.</summary>
    public RenderSettings Render { get; internal set; } = new();

    /// <summary>Grows when an object gets a new parent or a component comes or goes, so lookups up the tree can be kept.</summary>
    internal long HierarchyVersion { get; set; }

    private void CreateServices()
    {
        Input = new InputState(Preferences, Log);
        Physics = new PhysicsWorld(FrameThread);
        Navigation = new NavigationWorld();
        Audio = new AudioSystem(Clock, Log);
        Ui = new UiSystem(this);
        Lod = new ViewLod(this);
    }

    private void BeginInput()
    {
        Input.BeginFrame(Clock.FrameCount, keyboardTaken: Ui.IsTyping);
        Ui.DispatchPointer(Input);
    }
}
