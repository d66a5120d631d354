using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Content.Levels;
using Sniper.Content.Maps;
using Sniper.Content.Sounds;
using Sniper.Engine.Animation;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;

namespace Sniper.Content.Actors;

/// <summary>
/// A hostage-taker in black holding a pistol to the head of a cook in kitchen whites, who stands in front of
/// him with raised hands. An amber countdown bar over his head runs down; his head is the clean shot
/// ("EnemyHostageHead"). He is an enemy (tagged "Zombie"); the hostage is a civilian ("Human") whose death fails the level.
/// </summary>
public static class HostageParts
{
    /// <summary>Where the hostage stands, in the captor's space: in front, a little to his left.</summary>
    public static readonly Vector3 HostageOffset = new(-0.12f, 0f, 0.42f);

    private static readonly Color Whites = new(0.95f, 0.95f, 0.93f);
    private static readonly Color Checks = new(0.25f, 0.25f, 0.28f);
    private static readonly Color TimerColor = new(1f, 0.7f, 0.1f);
    private static readonly Color PistolColor = new(0.1f, 0.1f, 0.11f);

    public static SceneObject Build(LevelSite site, ActorPlacement placement)
    {
        var random = site.Root.World.Random;
        var (captor, captorRig) = CharacterBuilder.Begin(site.Root, placement, BodyLook.Criminal(random), GameManager.ZombieTag);
        captor.Name = "HostageTaker";
        captor.GetComponent<Animator>()!.Controller = ActorAnimations.Captor;
        CharacterBuilder.AddHitColliders(captorRig, HitRouting.EnemyHostageHeadTag, CharacterBuilder.Untagged);
        CharacterBuilder.AddDamageEffectors(captorRig);
        CharacterBuilder.AddHealth(captor, placement);
        TownKit.Paint(captorRig.RightHand, "Pistol", new(0f, -0.08f, 0.06f), new(0.04f, 0.16f, 0.05f), PistolColor);

        var hostage = Hostage(captor, placement, random);
        var countdown = captor.AddComponent<Enemy_Hostage>();
        countdown.targetNPC = hostage;
        countdown.TimerfillBar = TimerBar(captor);
        countdown.scream = hostage.GetComponent<AudioSource>();
        if (placement.Delay is { } delay) countdown.fireDelayTime = delay;

        hostage.SetActive(true);
        captor.SetActive(true);
        return captor;
    }

    private static SceneObject Hostage(SceneObject captor, ActorPlacement placement, Engine.Timing.GameRandom random)
    {
        var front = Vector3.Transform(HostageOffset, captor.Transform.Rotation);
        var at = placement with { Kind = ActorKind.Civilian, Position = placement.Position + front, Health = null, Delay = null };
        var look = BodyLook.Civilian(random) with { Shirt = Whites, Trousers = Checks, ShortSleeves = true };
        var (hostage, rig) = CharacterBuilder.Begin(captor, at, look, GameManager.HumanTag);
        hostage.Name = "Hostage";
        hostage.GetComponent<Animator>()!.Controller = ActorAnimations.Hostage;
        TownKit.Paint(rig.Body, "Apron", new(0f, 0.12f, 0.125f), new(0.4f, 0.5f, 0.02f), Whites);
        TownKit.Paint(rig.Head, "ChefHat", new(0f, BodyRigBuilder.HeadCentre + 0.2f, 0f), new(0.24f, 0.2f, 0.24f), Whites, Engine.Rendering.Shape.Cylinder);
        CharacterBuilder.AddHitColliders(rig, CharacterBuilder.Untagged, CharacterBuilder.Untagged);
        CharacterBuilder.AddDamageEffectors(rig);
        CharacterBuilder.AddHealth(hostage, at);
        var scream = hostage.AddComponent<AudioSource>();
        scream.Clip = hostage.World.Assets.Clip(GameSounds.HostageScream);
        scream.Spatial = true;
        return hostage;
    }

    /// <summary>The countdown over the captor's head: the health board's bar, in amber.</summary>
    private static UiImage TimerBar(SceneObject captor)
    {
        var board = HealthBoard.Build(captor);
        board.Bar.Color = TimerColor;
        board.Bar.FillAmount = 1f;
        return board.Bar;
    }
}
