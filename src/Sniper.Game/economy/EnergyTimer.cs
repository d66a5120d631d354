using System.Globalization;
using Sniper.Game.Core;
using Sniper.Game.Platform;

namespace Sniper.Game.Economy;

/// <summary>
/// The energy rules: bars held, the refill countdown counted on the local clock from a stored start (so
/// time with the game closed counts) and the credit for the countdown noted at the last quit.
/// </summary>
public sealed class EnergyTimer
{
    /// <summary>What the countdown shows while every bar is held.</summary>
    public const string FullText = "FULL";

    private const ulong TicksPerMillisecond = 10_000;

    public float energyFillTime = 50000f;
    public int totalEnergyBars = 8;
    public int remainingEnergyBars;
    public ulong lastChestOpenned;
    public float secondsLeft;
    public float gameExitTime;
    public float gameStartTime;

    /// <summary>The local clock; its owner sets the platform's.</summary>
    public ILocalClock clock = SystemLocalClock.Shared;

    public int TotalEnergyBars => totalEnergyBars;

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Loads the timer from the save state, fills a new player's bars and credits the time noted at the last quit.</summary>
    public void InitEnergyTimer()
    {
        var state = Saves.state;
        lastChestOpenned = state.lastChestOpenned;
        if (state.isPlayingFirstTime)
        {
            state.remainingEnergyBars = totalEnergyBars;
            state.isPlayingFirstTime = false;
        }
        remainingEnergyBars = state.remainingEnergyBars;
        Saves.Save();
        gameStartTime = secondsLeft;
        GetGameExitTime();
        EnergyBarsOnGameStop();
        SetEnergyTimer();
    }

    /// <summary>Seconds until the next bar: negative once the period has passed, at once when the clock went back.</summary>
    public void Timer()
    {
        ulong elapsedMs = unchecked(clock.NowTicks - lastChestOpenned) / TicksPerMillisecond;
        secondsLeft = (energyFillTime - elapsedMs) / 1000f;
    }

    /// <summary>Minutes and seconds of the countdown (hours dropped); <see cref="FullText"/> while every bar is held.</summary>
    public string EneryTimerText()
    {
        if (!IsEnergyBarLeft()) return FullText;
        int whole = Math.Max(0, (int)secondsLeft % 3600);
        return (whole / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public bool IsEnergyTimerFinished()
    {
        Timer();
        return secondsLeft < 0f;
    }

    public bool IsEnergyBarLeft() => remainingEnergyBars < totalEnergyBars;

    public int RemainingEnergyBars() => remainingEnergyBars;

    /// <summary>Starts the countdown now.</summary>
    public void ResetTimer()
    {
        ulong now = clock.NowTicks;
        Saves.state.lastChestOpenned = now;
        lastChestOpenned = now;
        Saves.Save();
    }

    /// <summary>Adds <paramref name="value"/> bars (one for 0 or less), never beyond the maximum.</summary>
    public void AddEnergyBar(int value)
    {
        if (remainingEnergyBars < totalEnergyBars)
            remainingEnergyBars = value <= 0 ? remainingEnergyBars + 1 : Math.Min(totalEnergyBars, remainingEnergyBars + value);
        Saves.state.remainingEnergyBars = remainingEnergyBars;
        Saves.Save();
    }

    /// <summary>With every bar held and the countdown run out, starts it now, so spending the first bar starts a fresh period.</summary>
    public void SetEnergyTimer()
    {
        if (IsEnergyBarLeft() || !IsEnergyTimerFinished()) return;
        ResetTimer();
    }

    public void ReduceEnergy()
    {
        if (remainingEnergyBars > 0) remainingEnergyBars--;
        Saves.state.remainingEnergyBars = remainingEnergyBars;
        Saves.Save();
    }

    /// <summary>
    /// The credit for the countdown noted at the last quit, at most the bars missing. The noted time is
    /// then cleared, so later starts of the menu in the same run credit nothing again.
    /// </summary>
    public void EnergyBarsOnGameStop()
    {
        var state = Saves.state;
        if (remainingEnergyBars < totalEnergyBars)
        {
            float credit = (MathF.Abs(gameExitTime - gameStartTime) + secondsLeft) / energyFillTime * 1000f;
            // A clock set back while full notes a huge negative time: clamp before converting.
            int bars = float.IsFinite(credit) ? (int)Math.Clamp(credit, 0f, totalEnergyBars - remainingEnergyBars) : 0;
            remainingEnergyBars += bars;
            state.remainingEnergyBars = remainingEnergyBars;
        }
        gameExitTime = 0f;
        state.gameExitTime = 0f;
        Saves.Save();
    }

    public void GetGameExitTime() => gameExitTime = Saves.state.gameExitTime;

    /// <summary>Notes the countdown in the save state; called at quit.</summary>
    public void SetGameExitTime()
    {
        Saves.state.gameExitTime = secondsLeft;
        Saves.Save();
    }

    /// <summary>The quit work of a scene without the menu's timer: notes the countdown that the stored start gives now.</summary>
    public static void NoteExitTime(ILocalClock clock)
    {
        var timer = new EnergyTimer { clock = clock, lastChestOpenned = Saves.state.lastChestOpenned };
        timer.Timer();
        timer.SetGameExitTime();
    }
}
