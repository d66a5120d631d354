using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Platform;

namespace Sniper.Game.Economy;

/// <summary>
/// The menu's energy row: runs the <see cref="EnergyTimer"/> every frame, adds a bar when the countdown
/// runs out, shows one picture per bar held, the countdown and the add-energy button.
/// </summary>
[NeverCopied]
public sealed class EnergyManager : Singleton<EnergyManager>
{
    public const string MissingBarsLine = "Fill bar transform not found!";
    public const string BarCountLine = "Energy Bars and Energy fill bars are not equal";

    public UiText? timerText;
    public SceneObject? fillBarTransform;
    public UiButton? energyAddButton;
    public SceneObject[] totalFillBars = [];
    public EnergyTimer energyTimer = new();

    protected override void OnStarted()
    {
        energyTimer.clock = PlatformServices.Of(World).LocalClock;
        energyTimer.InitEnergyTimer();
        GrabFillBars();
        SetFillBars();
    }

    protected override void OnFrame()
    {
        energyTimer.Timer();
        if (timerText != null) timerText.Text = energyTimer.EneryTimerText();
        if (energyTimer.secondsLeft < 0f && energyTimer.RemainingEnergyBars() < energyTimer.TotalEnergyBars)
        {
            energyTimer.ResetTimer();
            AddEnergy(0);
            SetFillBars();
        }
        if (energyAddButton != null) energyAddButton.Interactable = !IsEnergyBarFilled();
    }

    protected override void OnApplicationQuit() => energyTimer.SetGameExitTime();

    public void AddEnergy(int value) => energyTimer.AddEnergyBar(value);

    /// <summary>Spends one bar; the play action has checked that one is held.</summary>
    public void SetEnergyTimer()
    {
        energyTimer.SetEnergyTimer();
        energyTimer.ReduceEnergy();
        SetFillBars();
    }

    public void SetFillBars()
    {
        if (totalFillBars.Length >= energyTimer.RemainingEnergyBars()) BarsStatus(true);
        else SceneError(BarCountLine);
    }

    public void BarsStatus(bool isShow)
    {
        int held = energyTimer.RemainingEnergyBars();
        for (int i = 0; i < totalFillBars.Length; i++) totalFillBars[i].SetActive(isShow && i < held);
    }

    public bool IsEnergyBarFilled() => energyTimer.RemainingEnergyBars() >= energyTimer.TotalEnergyBars;

    public void GrabFillBars()
    {
        if (fillBarTransform == null)
        {
            SceneError(MissingBarsLine);
            return;
        }
        totalFillBars = [.. fillBarTransform.Children];
        foreach (var bar in totalFillBars) bar.SetActive(false);
    }

    // A scene fault: reported in development runs only.
    private void SceneError(string line)
    {
        if (World.Log.IsDevelopment) World.Log.Error(line);
        World.Log.RequestDebugPause();
    }
}
