using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Game.Ads;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Platform;
using Sniper.Game.Player;
using Sniper.Game.Enemies;
using Sniper.Game.Menus;
using Sniper.Kit;

namespace Sniper.Game.Level;

/// <summary>
/// The controller of one level: builds it at scene start, counts enemies, kills and headshots, decides
/// the result, pays the reward and drives the HUD. Results are in GameManager.Results.cs, the operations
/// of the on-screen controls in GameManager.Controls.cs.
/// </summary>
[NeverCopied]
public sealed partial class GameManager : Singleton<GameManager>
{
    public const string ZombieTag = "Zombie";
    public const string HumanTag = "Human";

    // Set in the scene.
    public SceneObject? Player;
    public GamePlayUI gamePlayUI = new();
    public SkipCenimatic cenimaticCam = new();
    public WaveCounter waveCounter = new();
    public Loader sceneLoader = new();
    public MapsList? mapList;

    // Found or computed at start.
    public int currentSelectedMap;
    public int currentLevel;
    public int totalEnemies;

    /// <summary>Objects tagged "Zombie" when the level started.</summary>
    public int enemiesAtStart;
    public int totalHumans;
    public int totalKilledZombies;
    private int headshotTaken;
    public int remainingRadarSkills;
    public List<ChangeZombieShader> zombieShaders = [];
    public List<CanvasLookAt> zombieCanvasLookAt = [];
    public CenimaticCameraFinished? ccf;
    public bool isCameraAnimationStopped;
    public KitWeaponRack? weaponRack;
    public int weaponInOrder = 1;
    public KitWeapon? currentWeapon;
    public int currentBullets;
    private bool isLevelFailed;
    private bool isLevelCompleted;
    private LevelFailure? failure;
    public int totalCashReward;
    public int totalGoldReward;

    /// <summary>Set by the ad manager when a rewarded video finished in this scene; paid on the next frame.</summary>
    public bool hasRewardedAdFinished;

    public KitWaveSpawner? waveSpawner;

    /// <summary>The look sensitivity in use: the stored multiplier times the zoom factor.</summary>
    public float touchpadSensitivity;

    private KitHooks? hooks;
    private Action? playerIsDeadSubscribers;

    /// <summary>
    /// Never raised here: the player's death reaches the controller as <see cref="LevelFailed"/>.
    /// Subscribing and unsubscribing swap the list atomically, so any thread may do it.
    /// </summary>
    public event Action? playerIsDead
    {
        add => Exchange(ref playerIsDeadSubscribers, list => list + value);
        remove => Exchange(ref playerIsDeadSubscribers, list => list - value);
    }

    /// <summary>Why the level was lost, once it is.</summary>
    public LevelFailure? Failure => failure;

    /// <summary>The level has been won.</summary>
    public bool IsLevelCompleted => isLevelCompleted;

    public bool IsLevelFailed
    {
        get => isLevelFailed;
        set => isLevelFailed = value;
    }

    /// <summary>Headshots taken; each one counted is an experience award.</summary>
    public int NumberOfHeadShots
    {
        get => headshotTaken;
        set
        {
            for (int i = headshotTaken; i < value; i++) Economy.RanksManager.Instance.UpdateXpAndRank();
            headshotTaken = value;
        }
    }

    private static SaveManager Saves => SaveManager.Instance;

    protected override void OnEnabled()
    {
        Volatile.Write(ref playerIsDeadSubscribers, null);
        hooks = KitHooks.For(World);
        hooks.WavesOver += LevelComplete;
        hooks.PlayerDeath += LevelFailed;
    }

    protected override void OnDisabled()
    {
        if (hooks == null) return;
        hooks.WavesOver -= LevelComplete;
        hooks.PlayerDeath -= LevelFailed;
        hooks = null;
    }

    protected override void OnStarted()
    {
        World.Clock.TimeScale = 1f;
        headshotTaken = 0;
        InitLevels();
        InitSkills();
        SetSensitivity(1);
        isLevelFailed = false;
        isLevelCompleted = false;
        failure = null;
        weaponRack = World.FindFirst<KitWeaponRack>();
        // The waves still to come are enemies left too: a level of waves is not won at its first kill.
        waveSpawner ??= World.FindFirst<KitWaveSpawner>();
        totalEnemies = enemiesAtStart = World.FindAllWithTag(ZombieTag).Count + (waveSpawner?.ToCome ?? 0);
        var humans = World.FindAllWithTag(HumanTag);
        totalHumans = humans.Count;
        civilians = CiviliansOf(humans);
        sceneLoader.SetLoadingCanvas(false);
        gamePlayUI.ActivateGamePlayCanvas(false);
        gamePlayUI.SetEnemyCounterText(totalEnemies);
        gamePlayUI.SetHumanCounterText(totalHumans);
        zombieShaders = World.FindAll<ChangeZombieShader>();
        ccf = World.FindFirst<CenimaticCameraFinished>();
        gamePlayUI.SetSkillText(gamePlayUI.radarSkillText, remainingRadarSkills);
        cenimaticCam.SetCanvas(true);
        currentWeapon = weaponRack?.WeaponIn(weaponInOrder);
        SetBulletText();
        gamePlayUI.SetCampaignCompletedGUI(false);
        waveCounter.InitWaveCounter(World);
        AdsManager.Instance.delChangeMoneyInBank = AddLevelCompleteRewardOnRewardedAd;
    }

    protected override void OnFrame()
    {
        if (hasRewardedAdFinished)
        {
            AddLevelCompleteReward(2);
            gamePlayUI.SetRewardedAdButton(false);
            gamePlayUI.SetText(gamePlayUI.totalRewardText, totalCashReward);
            hasRewardedAdFinished = false;
        }
        if (!IsAlive(ccf))
        {
            World.Log.Error("No Cenimatic Camera found, Kindly add one");
            World.Log.RequestDebugPause();
            return;
        }
        if (ccf!.Enabled && ccf.OnCenimaticCameraFinished)
        {
            ccf.Enabled = false;
            isCameraAnimationStopped = true;
            cenimaticCam.SetCanvas(false);
        }
        if (isCameraAnimationStopped)
        {
            gamePlayUI.ActivateGamePlayCanvas(true);
            isCameraAnimationStopped = false;
        }
        SetBulletText();
    }

    protected override void OnAfterFrame() => waveCounter.SetWaveCounter();

    /// <summary>Quitting from a level notes the energy countdown as the menu does, so the time away counts the same.</summary>
    protected override void OnApplicationQuit() => Economy.EnergyTimer.NoteExitTime(PlatformServices.Of(World).LocalClock);

    /// <summary>Builds the chosen level's content and puts the player at its spawn pose.</summary>
    public void InitLevels()
    {
        Player?.SetActive(false);
        if (mapList == null) return;
        var state = Saves.state;
        currentSelectedMap = state.selectedMap;
        currentLevel = state.selectLevel;
        var level = LevelAt(currentLevel);
        var content = level?.LevelObject?.Invoke(World);
        zombieCanvasLookAt = World.FindAll<CanvasLookAt>();
        if (Player == null || content == null) return;
        Player.Transform.Position = level!.PlayerSpawnPosition.Position;
        Player.Transform.Rotation = MathX.FromEuler(0f, level.PlayerSpawnPosition.Yaw, 0f);
        var view = Player.GetComponentInChildren<KitCamera>(includeInactive: true)?.SceneObject;
        foreach (var canvas in zombieCanvasLookAt) canvas.camera = view;
        Player.SetActive(true);
    }

    public void InitSkills() => remainingRadarSkills = Saves.state.radarCells;

    /// <summary>Look sensitivity := the stored multiplier × <paramref name="multiplayer"/> (2 while zoomed).</summary>
    public void SetSensitivity(int multiplayer)
    {
        // The desktop's mouse or scoped sensitivity scales the stored one.
        touchpadSensitivity = Saves.state.sensitivityMultiplyer * multiplayer
            * PlayerSettings.Load(World.Preferences).LookScale(multiplayer > ZoomState.UnzoomedSensitivity);
        if (Player?.GetComponentInChildren<ITouchLookSensitivity>(includeInactive: true) is { } look)
            look.Sensitivity = touchpadSensitivity;
    }

    /// <summary>Shows the rounds in the current weapon's magazine.</summary>
    public void SetBulletText()
    {
        currentBullets = currentWeapon?.RoundsInMagazine ?? 0;
        int magazine = currentWeapon?.MagazineSize ?? 0;
        gamePlayUI.SetBulletText(currentBullets.ToString(CultureInfo.InvariantCulture), magazine.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The level being played, or null when the catalogue has none.</summary>
    public Campaign.Level? PlayedLevel => LevelAt(currentLevel);

    /// <summary>
    /// Level <paramref name="number"/> of the map being played, as the chosen mission kind plays it, or null
    /// when the catalogue has none.
    /// </summary>
    private Campaign.Level? LevelAt(int number) =>
        mapList?.maps.ElementAtOrDefault(currentSelectedMap)?.mapLevels.ElementAtOrDefault(number)?.For(ChosenKind.Of(Saves.state));

    private int LevelCount => mapList?.maps.ElementAtOrDefault(currentSelectedMap)?.mapLevels.Count ?? 0;

    private static void Exchange(ref Action? list, Func<Action?, Action?> change)
    {
        Action? seen, next;
        do
        {
            seen = Volatile.Read(ref list);
            next = change(seen);
        } while (Interlocked.CompareExchange(ref list, next, seen) != seen);
    }
}
