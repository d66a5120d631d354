using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;

namespace Sniper.Content.Hud;

/// <summary>
/// The level's objective on screen. When play first starts after the intro a card shows the level's title
/// and its orders; it fades after <see cref="CardSeconds"/> or soon after any key or click, and takes no
/// clicks itself, so the click that dismisses it still fires. During play the HUD's objective line follows
/// the kills and the special targets still at large. Created after the level controller, so the level is
/// built when this starts.
/// </summary>
[NeverCopied]
public sealed class ObjectiveDisplay : Component
{
    public const float CardSeconds = 4.5f;
    public const float FadeSeconds = 0.6f;
    public const float DismissSeconds = 0.25f;
    public const float LineFontSize = 20f;
    public const float LineWidest = 680f;

    // The line's bold text at its size runs about this wide a character; the pill fits round it.
    private const float LineCharWidth = 0.5f * LineFontSize;

    public GameManager? Level { get; set; }
    public Canvas? PlayCanvas { get; set; }
    public Canvas? IntroCanvas { get; set; }
    public Canvas? Card { get; set; }
    public UiText? CardTitle { get; set; }
    public UiText? CardKind { get; set; }
    public UiText? CardOrders { get; set; }
    public UiText? Line { get; set; }

    /// <summary>The pictures and texts that fade with the card.</summary>
    public List<UiGraphic> CardParts { get; } = [];

    private readonly List<(UiGraphic Part, Color Color, Color Outline)> fullColors = [];
    private List<Enemy_Hostage> hostages = [];
    private List<CarAI> cars = [];
    private List<SuicideBomberAI> bombers = [];
    private KitWaveSpawner? waves;
    private MissionProgress shown = new(-1);
    private bool cardShown;
    private float cardLeft;
    private float fadeLength = FadeSeconds;

    /// <summary>The goal as the level started; null before.</summary>
    public MissionGoal? Goal { get; private set; }

    protected override void OnStarted()
    {
        if (Level == null) return;
        hostages = World.FindAll<Enemy_Hostage>();
        cars = World.FindAll<CarAI>();
        bombers = World.FindAll<SuicideBomberAI>();
        waves = Level.waveSpawner;
        var cast = new LevelCast(Level.enemiesAtStart, hostages.Count, cars.Count, bombers.Count,
            Math.Max(0, Level.totalHumans - hostages.Count), World.FindAll<KitNpcBrain>().Count);
        Goal = new MissionGoal(cast, Level.KillsToWin, ChosenKind.Of(SaveManager.Instance.state), waves?.WaveCount ?? 0);
        foreach (var part in CardParts) fullColors.Add((part, part.Color, (part as UiText)?.Outline ?? Color.Clear));
        Write(CardTitle, Level.PlayedLevel?.levelTitle ?? "");
        Write(CardKind, Goal.KindName);
        Write(CardOrders, string.Join("\n", Goal.Orders()));
        ObjectiveHudBuilder.FitCard(this);
        if (Card != null) Card.Enabled = false;
        Refresh();
    }

    protected override void OnFrame()
    {
        Refresh();
        bool playing = PlayCanvas is { IsShown: true } && IntroCanvas is not { IsShown: true };
        if (!cardShown)
        {
            // The key that ended the intro is not taken as a dismissal: the card waits for the next one.
            if (!playing) return;
            cardShown = true;
            cardLeft = CardSeconds;
        }
        else if (cardLeft > DismissSeconds && AnyPress())
        {
            cardLeft = fadeLength = DismissSeconds;
        }
        else
        {
            cardLeft -= World.Clock.DeltaTime;
        }
        if (Card != null) Card.Enabled = playing && cardLeft > 0f;
        Fade(Math.Clamp(cardLeft / fadeLength, 0f, 1f));
    }

    // The line is written again only when what it says has changed.
    private void Refresh()
    {
        if (Goal == null || Level == null) return;
        // PERF: plain loops, so that a steady frame makes no garbage.
        int held = 0, running = 0, left = 0;
        foreach (var h in hostages) if (IsAlive(h) && !h.IsRescued && !h.isTargetNPCDead) held++;
        foreach (var c in cars) if (IsAlive(c) && !c.IsBraked) running++;
        foreach (var b in bombers) if (IsAlive(b) && !b.hasExplode && b.GetComponent<NPCHealth>() is { IsAlive: true }) left++;
        var progress = new MissionProgress(Level.totalKilledZombies, held, running, left, waves is { IsDestroyed: false } ? waves.CurrentWave : 0);
        if (progress == shown) return;
        shown = progress;
        string text = Goal.Line(progress);
        Write(Line, text);
        if (Line?.SceneObject.Parent is { } pill)
            HudParts.Resize(pill, new Vector2(Math.Clamp(text.Length * LineCharWidth + 36f, 160f, LineWidest), 38f));
    }

    // A key, a mouse button, or an action pressed by a script or the bot.
    private bool AnyPress()
    {
        var events = World.Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
            if (events[i].Kind is InputEventKind.KeyDown or InputEventKind.ActionDown) return true;
        return false;
    }

    private void Fade(float alpha)
    {
        foreach (var (part, color, outline) in fullColors)
        {
            part.Color = color with { A = color.A * alpha };
            if (part is UiText text) text.Outline = outline with { A = outline.A * alpha };
        }
    }

    private static void Write(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
