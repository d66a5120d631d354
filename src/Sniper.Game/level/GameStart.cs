using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Level;

/// <summary>A start screen for a level that opens with one: its button ends the intro camera and brings the player in.</summary>
public sealed class GameStart : Component
{
    public Canvas? levelFailedCanvas;
    public Canvas? levelCompleteCanvas;
    public Canvas? gamePlayCanvas;
    public Canvas? gameStartCanvas;
    public GameManager? gameManager;
    public CenimaticCameraFinished? ccf;

    protected override void OnStarted()
    {
        gameManager = World.FindFirst<GameManager>();
        SetCanvas();
    }

    public void SetCanvas()
    {
        Show(levelFailedCanvas, false);
        Show(levelCompleteCanvas, false);
        Show(gamePlayCanvas, false);
        Show(gameStartCanvas, true);
    }

    /// <summary>Bound to the start screen's button; hiding the start screen is the button's own wiring.</summary>
    public void StartGame()
    {
        ccf = World.FindFirst<CenimaticCameraFinished>();
        ccf?.DeactivateCamera();
        gameManager?.ActivatePlayer(true);
    }

    private static void Show(Canvas? canvas, bool on)
    {
        if (canvas != null) canvas.Enabled = on;
    }
}
