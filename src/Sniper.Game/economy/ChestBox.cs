using System.Globalization;
using Sniper.Engine.Animation;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Timing;
using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// A level's reward chest. The first shot that hits it pays its amount at once in its own currency and
/// records it for the result panel; later hits pay nothing. It then opens, and half a second later its
/// reward panel stops the game and frees the cursor until the panel's control, Enter or Escape closes it.
/// </summary>
[NeverCopied]
public sealed class ChestBox : Component
{
    public const string OpenTrigger = "IsOpen";
    public const float PanelDelay = 0.5f;

    public ChestType chestType = ChestType.Cash;
    public SceneObject? rewardedCanvas;
    public UiText? rewardText;
    public UiImage? rewardIcon;
    public Picture? cashSprite;
    public Picture? goldSprite;
    public AudioSource? rewardSound;
    public Animator? chestAnimator;
    public int minChestReward = 50;

    /// <summary>Never reached: amounts run from <see cref="minChestReward"/> to one less than this.</summary>
    public int maxChestReward = 200;

    public Animator? chestBoxCanvasAnim;
    public int reward;

    /// <summary>Set by the first hit: a chest pays once.</summary>
    public bool isOpened;

    /// <summary>Runs once when a chest opens (the experience award, for one).</summary>
    public Action? opened;

    public bool IsPanelShown => rewardedCanvas is { ActiveInHierarchy: true };

    protected override void OnStarted()
    {
        SaveManager.Instance.state.secreteBoxReward = 0;
        rewardedCanvas?.SetActive(false);
        reward = World.Random.Range(minChestReward, maxChestReward);
    }

    protected override void OnFrame()
    {
        var actions = World.Input.Actions;
        if (IsPanelShown && (actions.Pressed(InputAction.Confirm) || actions.Pressed(InputAction.Back))) CloseBox();
    }

    /// <summary>A shot hit the chest: pays and shows the amount the first time, nothing after.</summary>
    public void AddReward()
    {
        if (isOpened) return;
        isOpened = true;
        var saves = SaveManager.Instance;
        var state = saves.state;
        state.secreteBoxReward = reward;
        if (chestType == ChestType.Gold) state.golds = SaveManager.AddMoney(state.golds, reward);
        else state.cash = SaveManager.AddMoney(state.cash, reward);
        StartRoutine(Open());
        if (state.IsSoundOn && rewardSound?.Clip != null) rewardSound.Play();
        saves.Save();
        World.Log.Info($"Chest opened: {reward} {(chestType == ChestType.Gold ? "gold" : "cash")}");
        opened?.Invoke();
    }

    /// <summary>Opens the lid; with a reward panel, shows it half a second later and stops the game.</summary>
    public IEnumerator<Wait> Open()
    {
        chestAnimator?.SetTrigger(OpenTrigger);
        yield return Wait.ForSeconds(PanelDelay);
        if (rewardedCanvas == null) yield break;
        rewardedCanvas.SetActive(true);
        chestBoxCanvasAnim?.SetTrigger(OpenTrigger);
        if (rewardText != null) rewardText.Text = reward.ToString(CultureInfo.InvariantCulture);
        if (rewardIcon != null) rewardIcon.Picture = chestType == ChestType.Gold ? goldSprite : cashSprite;
        World.Clock.TimeScale = 0f;
        World.Input.CursorLocked = false;
    }

    /// <summary>Bound to the reward panel's close control: the game runs again and the chest goes.</summary>
    public void CloseBox()
    {
        rewardedCanvas?.SetActive(false);
        World.Clock.TimeScale = 1f;
        SceneObject.SetActive(false);
    }
}
