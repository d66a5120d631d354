/*
 * Checks what is drawn on or over characters: the see-through radar look, boards that face the
 * camera, the civilian's danger marker, the edge-of-screen arrow, and a criminal's bar, marker and
 * gun. The time-based tests step an exact number of frames and look on both sides of the limit,
 * while the arrow test calls Place directly without stepping. The gun test builds a new scene for
 * each seed to see how the picks spread.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;
using Sniper.Kit;
using static Sniper.Game.Tests.Enemies.EnemyScene;

namespace Sniper.Game.Tests.Enemies;

public class MarkerTests
{
    /// <summary>
    /// True for an empty list as well, so the first test makes sure that the zombie has renderers
    /// at all.
    /// </summary>
    private static bool AllSeeThrough(ChangeZombieShader shader) => shader.bodyMeshRenderer.All(r => r.SeeThrough);

    [Fact]
    public void TheRadarLookLasts800FramesAndASecondCallDoesNotExtendIt()
    {
        using var s = new EnemyScene();
        var shader = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(30f, 0f, 0f))).GetComponent<ChangeZombieShader>()!;
        s.T.Step();
        Assert.NotEmpty(shader.bodyMeshRenderer);
        Assert.DoesNotContain(shader.bodyMeshRenderer, r => r.SeeThrough);

        shader.SetSeeThrough();
        s.T.Step(400);
        // If this second call restarted the count, the look would last until frame 1200. It must
        // still end at 800, so it is on after 400 + 399 frames and off one frame later.
        shader.SetSeeThrough();
        s.T.Step(399);
        Assert.True(AllSeeThrough(shader));
        s.T.Step();
        Assert.DoesNotContain(shader.bodyMeshRenderer, r => r.SeeThrough);
        Assert.False(shader.isSetSeeThrough);
        // The timer has to return to zero, or the next call would get a shorter look.
        Assert.Equal(0f, shader.timer);
    }

    [Fact]
    public void ADisabledMarkerHoldsItsCountAndTheLookEndsOnlyAfterItsFramesEnabled()
    {
        using var s = new EnemyScene();
        var shader = s.Zombie(Vector3.Zero, s.Civilian(new Vector3(30f, 0f, 0f))).GetComponent<ChangeZombieShader>()!;
        s.T.Step();
        shader.SetSeeThrough();
        s.T.Step(400);
        shader.Enabled = false;
        s.T.Step(1000);
        // The timer stands near 4 after 400 frames. Had it run on during the 1000 disabled frames,
        // the look would have ended long before this.
        float held = shader.timer;
        shader.Enabled = true;
        s.T.Step(399);
        Assert.True(AllSeeThrough(shader));
        Assert.True(held > 3.9f && held < 4.1f, $"timer {held}");
        s.T.Step();
        Assert.False(shader.isSetSeeThrough);
        Assert.DoesNotContain(shader.bodyMeshRenderer, r => r.SeeThrough);

        shader.SetSeeThrough(); // the look comes back for a second radar
        s.T.Step(800);
        Assert.False(shader.isSetSeeThrough);
    }

    [Fact]
    public void AHealthBoardTurnsToItsCameraWhileItIsEnabledAndActiveWhenTheCameraMovesOrItsFigureTurns()
    {
        using var s = new EnemyScene();
        var eye = s.T.Create("Eye");
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        var figure = s.T.Create("Figure");
        var board = figure.CreateChild("Board").AddComponent<CanvasLookAt>();
        board.camera = eye;
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        bool Faces() => Vector3.Dot(board.Transform.Forward, Vector3.Normalize(eye.Transform.Position - board.Transform.Position)) > 0.999f;
        void MoveEye(float x)
        {
            eye.Transform.Position = new Vector3(x, 0f, -10f);
            s.T.Step();
        }

        s.T.Step();
        Assert.True(Faces());
        board.Enabled = false;
        // Moving the eye 3 m sideways at 10 m turns the direction by about 17 degrees, far beyond
        // what Faces accepts.
        MoveEye(3f);
        Assert.False(Faces());
        board.Enabled = true;
        // The camera stays where it was, so the board must catch up because it was enabled again,
        // not because the camera moved.
        MoveEye(3f);
        Assert.True(Faces());
        board.SceneObject.SetActive(false);
        MoveEye(-3f);
        Assert.False(Faces());
        board.SceneObject.SetActive(true);
        MoveEye(-3f);
        Assert.True(Faces());
        figure.Transform.Rotation = MathX.FromEuler(0f, 90f, 0f); // the figure turns under a board already facing the camera
        MoveEye(-3f);
        Assert.True(Faces());
        s.T.World.Destroy(board.SceneObject);
        MoveEye(0f);
        // The batch must hold exactly the boards still in the world, so a destroyed one may not
        // stay in its list.
        Assert.Equal(s.T.World.FindAll<CanvasLookAt>().Count, s.T.World.FindFirst<CanvasLookAtBatch>()!.Count); // the destroyed board left
    }

    [Fact]
    public void ACiviliansMarkerShowsWhileALivingZombieIsWithinFiveMetres()
    {
        using var s = new EnemyScene();
        var civilian = s.Civilian(Vector3.Zero);
        var marker = civilian.GetComponentInChildren<HudNavigationMarker>(includeInactive: true)!;
        // The zombie is rooted so that only the test changes its distance: 8 m, 4.5 m, 7 m and 4.5
        // m again, on either side of the five metre limit.
        var zombie = Rooted(s.Zombie(new Vector3(0f, 0f, 8f), civilian, health: 1000f));
        s.T.Step(3);
        Assert.False(marker.Enabled);

        zombie.Transform.Position = new Vector3(0f, 0f, 4.5f);
        s.T.Step(3);
        Assert.True(marker.Enabled);

        zombie.Transform.Position = new Vector3(0f, 0f, 7f);
        s.T.Step(3);
        Assert.False(marker.Enabled);

        // It is brought back within range before it is killed, so only its death can explain the
        // marker going off.
        zombie.Transform.Position = new Vector3(0f, 0f, 4.5f);
        s.T.Step(3);
        Health(zombie).TakeDamage(1000f, false);
        s.T.Step(3);
        Assert.False(marker.Enabled);
    }

    [Fact]
    public void TheMarkerArrowSitsOverItsObjectInViewAndPointsToItFromTheEdgeOtherwise()
    {
        using var s = new EnemyScene();
        var camera = s.T.Add<Camera>("Camera");
        camera.FieldOfView = 60f;
        var marker = s.T.Create("Target").AddComponent<HudNavigationMarker>();
        var screen = new Vector2(1280, 720);

        marker.Transform.Position = new Vector3(0f, 0f, 10f);
        var (inView, down) = marker.Place(camera, screen, 1f);
        // In view the arrow points straight down at 180 degrees, centred at x = 640 and above the
        // middle of the 720 high screen.
        Assert.Equal(180f, down);
        Assert.Equal(640f, inView.X, 2);
        Assert.True(inView.Y < 360f);

        // The target is now 10 m to the right and 1 m behind the camera, so it has no place on the
        // screen; the arrow moves to the right edge, inset by edgeMargin, and points right at 90
        // degrees.
        marker.Transform.Position = new Vector3(10f, 0f, -1f);
        var (edge, right) = marker.Place(camera, screen, 1f);
        Assert.Equal(90f, right, 1);
        Assert.Equal(1280f - marker.edgeMargin, edge.X, 1);
    }

    [Fact]
    public void ACriminalsBarFollowsItsHitPointsAndItsBarAndMarkerGoAtDeath()
    {
        using var s = new EnemyScene();
        var criminal = s.Criminal(new Vector3(0f, 0f, 10f), 180f);
        var damage = criminal.GetComponent<KitCharacterDamage>()!;
        var bar = criminal.GetComponent<HealthBar>()!.healthbarUI!;
        var arrow = criminal.Find("EnemyMarker")!;
        s.T.Step();

        damage.TakeDamage(25f);
        s.T.Step();
        Assert.Equal(0.75f, bar.FillAmount);
        Assert.True(arrow.ActiveSelf);

        // More than the 75 points left, so the death must also work when the damage overshoots.
        damage.TakeDamage(100f);
        s.T.Step();
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void ACriminalCarriesOneOfItsGunsPickedEvenlyAndFiresWithItsSound()
    {
        // One counter for each gun; a criminal with a third gun would index past the end.
        var picks = new int[2];
        for (int seed = 1; seed <= 60; seed++)
        {
            using var s = new EnemyScene(seed);
            var criminal = s.Criminal(Vector3.Zero, 0f);
            var selector = criminal.GetComponent<NPCSoliderWeaponSelector>()!;
            // Exactly one gun object may be active, and the lines below check that it is the
            // selected one and that the attack uses its sound.
            Assert.Single(selector.npcWeapons, w => w.weapon!.ActiveSelf);
            var chosen = selector.npcWeapons[selector.currentWeapon];
            Assert.True(chosen.weapon!.ActiveSelf);
            Assert.Same(chosen.fireSound, criminal.GetComponent<KitNpcAttack>()!.FireSound);
            picks[selector.currentWeapon]++;
        }
        // An even choice gives about 30 each out of 60. The band of 12 either way is about three
        // standard deviations, and the fixed seeds make the result repeatable.
        Assert.All(picks, n => Assert.InRange(n, 18, 42));
    }

    [Fact]
    public void AKitCharactersMissingPiecesAreReported()
    {
        using var s = new EnemyScene();
        var o = s.T.Create("Bare");
        o.AddComponent<KitCharacterDamage>();
        o.AddComponent<HealthBar>();
        o.AddComponent<HeadshotDetector>();
        s.T.Step();
        // The texts are compared as they are logged, so a reworded message has to be changed here
        // too.
        Assert.Contains("NPC Enemy Health bar image not found", s.T.Log.Errors);
        Assert.Contains("Headhost ui not found!", s.T.Log.Errors);
    }
}
