using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Content.Levels;
using Sniper.Content.Maps;
using Sniper.Content.Sounds;
using Sniper.Engine.Animation;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Economy;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Actors;

/// <summary>
/// The level's reward chest. Each "chest" entry of a level is one spawn point under the level's
/// <see cref="ChestBoxManager"/>, which puts the chest on one of them at start: a wooden chest with iron
/// bands and a brass lock, one box collider the shots hit, a lid that swings open on "IsOpen", and its
/// reward panel. Opening it is one experience award.
/// </summary>
public static class ChestParts
{
    public const string ManagerName = "ChestBoxManager";
    public const string CanvasName = "ChestCanvas";
    public static readonly Vector3 Size = new(0.9f, 0.6f, 0.6f);

    private static readonly Color Wood = new(0.52f, 0.3f, 0.14f);
    private static readonly Color WoodDark = new(0.36f, 0.2f, 0.09f);
    private static readonly Color Iron = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Brass = new(0.95f, 0.72f, 0.2f);

    public static readonly AnimatorController Lid = new AnimatorControllerBuilder("ChestLid")
        .Trigger(ChestBox.OpenTrigger)
        .State("Shut", 1f)
        .State("Open", ChestBox.PanelDelay, loop: false)
        .Transition("Shut", "Open", When.Triggered(ChestBox.OpenTrigger))
        .Build();

    /// <summary>Adds one spawn point (the chest's manager is made with the first).</summary>
    public static SceneObject Build(LevelSite site, ActorPlacement placement)
    {
        var manager = site.Root.Find(ManagerName) ?? Manager(site.Root);
        var point = manager.CreateChild("SpawnPoint");
        point.Transform.Position = placement.Position;
        point.Transform.Rotation = MathX.FromEuler(0f, placement.Yaw, 0f);
        return point;
    }

    private static SceneObject Manager(SceneObject root)
    {
        var o = root.CreateChild(ManagerName);
        o.AddComponent<ChestBoxManager>().chestBox = Chest;
        return o;
    }

    /// <summary>A chest at a position, with its panel.</summary>
    public static ChestBox Chest(SceneObject parent, Vector3 at)
    {
        var world = parent.World;
        var chest = parent.CreateChild("ChestBox");
        // The manager lifts the chest above its spot; the model sits that much lower, on the spot's floor.
        chest.Transform.Position = at - new Vector3(0f, ChestBoxManager.Lift, 0f);
        chest.AddComponent<BoxCollider>().Size = Size;
        chest.GetComponent<BoxCollider>()!.Center = new Vector3(0f, Size.Y / 2f, 0f);
        TownKit.Paint(chest, "Body", new(0f, 0.2f, 0f), new(0.9f, 0.4f, 0.6f), Wood);
        TownKit.Paint(chest, "BandLeft", new(-0.3f, 0.2f, 0f), new(0.06f, 0.42f, 0.62f), Iron);
        TownKit.Paint(chest, "BandRight", new(0.3f, 0.2f, 0f), new(0.06f, 0.42f, 0.62f), Iron);
        TownKit.Paint(chest, "Rim", new(0f, 0.4f, 0f), new(0.92f, 0.04f, 0.62f), WoodDark);

        // The lid turns about its back edge.
        var hinge = chest.CreateChild("Hinge", new(0f, 0.4f, -0.3f));
        TownKit.Paint(hinge, "Lid", new(0f, 0.1f, 0.3f), new(0.9f, 0.2f, 0.6f), Wood);
        TownKit.Paint(hinge, "LidBandLeft", new(-0.3f, 0.1f, 0.3f), new(0.06f, 0.22f, 0.62f), Iron);
        TownKit.Paint(hinge, "LidBandRight", new(0.3f, 0.1f, 0.3f), new(0.06f, 0.22f, 0.62f), Iron);
        TownKit.Paint(hinge, "Lock", new(0f, 0f, 0.61f), new(0.12f, 0.14f, 0.04f), Brass, lit: false);
        var glow = TownKit.Paint(chest, "Gold", new(0f, 0.38f, 0f), new(0.8f, 0.06f, 0.5f), Brass, lit: false);
        glow.SceneObject.SetActive(false);

        var animator = chest.AddComponent<Animator>();
        animator.Controller = Lid;
        var lid = chest.AddComponent<ChestLid>();
        lid.Hinge = hinge.Transform;
        lid.Animator = animator;
        lid.Treasure = glow.SceneObject;

        var box = chest.AddComponent<ChestBox>();
        box.chestType = world.Random.Range(0, 4) == 0 ? ChestType.Gold : ChestType.Cash;
        box.chestAnimator = animator;
        var sound = chest.AddComponent<AudioSource>();
        sound.Clip = world.Assets.Clip(GameSounds.ChestOpen);
        box.rewardSound = sound;
        box.opened = RanksManager.Instance.UpdateXpAndRank;
        Panel(world, box);
        return box;
    }

    /// <summary>The reward panel: "SECRET BOX", the amount with its currency and the close control.</summary>
    private static void Panel(Engine.World world, ChestBox box)
    {
        var canvas = UiFactory.Canvas(world, CanvasName, HudStyle.PanelOrder + 1).SceneObject;
        var panel = UiFactory.Node(canvas, "ChestRewardPanel");
        panel.Fill();
        Backdrop(panel.SceneObject);
        var card = Card(panel.SceneObject, "Card", new Vector2(560f, 360f), "SECRET BOX", HudStyle.Amber);
        Label(card, "Found", "You found", 28f, Alignment.Center, HudStyle.Ink).Place(Alignment.Top, new Vector2(0f, 96f), new Vector2(480f, 40f));
        box.rewardIcon = Icon(card, "RewardIcon", GameIcons.Cash, Alignment.Center, new Vector2(-90f, 10f), 84f);
        box.cashSprite = canvas.Art(GameIcons.Cash);
        box.goldSprite = canvas.Art(GameIcons.Gold);
        box.rewardText = Label(card, "Reward", "", 60f, Alignment.Left, HudStyle.Money);
        box.rewardText.Place(Alignment.Center, new Vector2(60f, 10f), new Vector2(220f, 80f));
        var close = TextButton(card, "CloseButton", "COLLECT", GameIcons.Play, HudStyle.Go, new Vector2(240f, 64f), "Enter");
        close.AddListener(box.CloseBox);
        Row(Alignment.Bottom, new Vector2(0f, -44f), 0f, close);
        box.rewardedCanvas = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }
}
