using Sniper.Engine.Core;
using Sniper.Engine.Input;

namespace Sniper.Content.Scenes;

/// <summary>The title card's way on: any key or click opens the menu at once, before its scene loader does.</summary>
public sealed class TitleCard : Component
{
    public const string GoOnLine = "Title: on to the menu";

    public int TargetSceneId { get; set; }

    private bool gone;

    protected override void OnFrame()
    {
        foreach (var e in World.Input.FrameEvents)
            if (e.Kind == InputEventKind.KeyDown)
            {
                GoOn();
                return;
            }
    }

    /// <summary>Opens the menu once. (The splash interstitial belongs here, before the menu opens.)</summary>
    public void GoOn()
    {
        if (gone) return;
        gone = true;
        World.Log.Info(GoOnLine);
        World.LoadScene(TargetSceneId);
    }
}
