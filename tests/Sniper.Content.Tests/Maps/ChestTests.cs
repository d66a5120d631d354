/*
 * Holds the reward chest to two promises: where it may stand, and what it pays. The theory loads a
 * map once, at level 0, and walks the layouts of all its levels as data, testing each chest spot
 * against the town's physics. The fact plays level 0 of map 0 in order: skip the intro, shoot the
 * chest, close its panel, win the level. Each stage reads state the one before it left in the
 * shared save, so the steps can't be reordered.
 */
using System.Numerics;
using Sniper.Content.Actors;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Level;

namespace Sniper.Content.Tests.Maps;

/// <summary>The reward chest in the shipped levels, opened by the player's own shots.</summary>
public sealed class ChestTests
{
    /// <summary>
    /// Map numbers come from the shipped data, 0 up to the count less one, so a map added there is
    /// tested with no change here.
    /// </summary>
    public static TheoryData<int> Maps => new(Enumerable.Range(0, new SniperGame().Data.Maps.maps.Count));

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryLevelHasChestSpotsInTheLineOfFireFromItsSpawnOnARoofOrBesideCover(int mapNumber)
    {
        using var map = new MapWorld(mapNumber, 0);
        foreach (var level in map.Map.mapLevels)
        {
            var spots = level.Layout.Actors.Where(a => a.Kind == ActorKind.Chest).ToList();
            Assert.NotEmpty(spots);
            var eye = map.EyeAt(level.Layout.Spawn);
            foreach (var spot in spots)
            {
                // Half the chest's height is added to its spot, so sight line and overlap both
                // start from the middle and not from the base.
                var chestMiddle = spot.Position + new Vector3(0f, ChestParts.Size.Y / 2f, 0f);
                Assert.True(map.TownBetween(eye, chestMiddle) == null, $"{level.levelTitle}: the chest spot {spot.Position} is hidden from the spawn by {map.TownBetween(eye, chestMiddle)?.SceneObject.Parent?.Name}");
                bool onRoof = spot.Position.Y > 2f;
                // Cover is a town collider within 1.6 of the chest's middle. The ground is left
                // out by name, or the street below a chest could pass as cover.
                bool besideCover = map.World.Physics.OverlapSphere(chestMiddle, 1.6f, false)
                    .Any(c => map.IsTown(c) && c.SceneObject.Name != "Ground");
                Assert.True(onRoof || besideCover, $"{level.levelTitle}: the chest spot {spot.Position} stands in the open");
            }
        }
    }

    [Fact]
    public void TheChestPaysOnceInItsCurrencyPausesFreesTheCursorAndItsAmountReachesTheResultPanelButNotTheCash()
    {
        using var map = new MapWorld(0, 0);
        map.T.Press(InputAction.Skip);
        map.T.Step(2);
        var chest = map.World.FindFirst<ChestBox>()!;
        Assert.InRange(chest.reward, 50, 199);
        var state = SaveManager.Instance.state;
        int cash = state.cash, golds = state.golds;

        // The rifle: several rounds land within the half second before the panel.
        var rack = map.Player.Rack!;
        map.T.Press(InputAction.Switch);
        map.T.StepUntil(() => !rack.IsSwitching, 300);
        var weapon = rack.CurrentWeapon!;
        var view = map.Player.View!.Transform;
        // Yaw turns the player and pitch turns the view. An offset of (3, 0, 3) gives a yaw of 45
        // degrees; one of (0, -5, 5) gives Atan2 -45, negated to a pitch of 45, which looks down.
        var to = chest.Transform.Position + new Vector3(0f, ChestParts.Size.Y / 2f, 0f) - view.Position;
        map.Player.Transform.LocalRotation = MathX.FromEuler(0f, MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg, 0f);
        view.LocalRotation = MathX.FromEuler(-MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * MathX.Rad2Deg, 0f, 0f);
        // Sway would move the shots off the computed line.
        weapon.SwayUnzoomed = weapon.SwayZoomed = 0f;
        int hits = 0;
        for (int shot = 0; shot < 3 && map.World.Clock.TimeScale > 0f; shot++)
        {
            // The wait also ends when the clock stops, since the panel may pause the game between
            // two shots. hits counts the calls to Fire that went off, not impacts.
            map.T.StepUntil(() => weapon.IsReady || map.World.Clock.TimeScale == 0f, 600);
            if (weapon.Fire()) hits++;
            map.T.Step();
        }
        Assert.True(hits >= 2, "two shots went off before the panel");
        bool gold = chest.chestType == ChestType.Gold;
        // With 500 cash, 10 golds and a reward of 120, a gold chest must leave (500, 130) and any
        // other (620, 10). A second payment for the second shot would break the equality.
        Assert.Equal(gold ? (cash, golds + chest.reward) : (cash + chest.reward, golds), (state.cash, state.golds));
        Assert.Equal(chest.reward, state.secreteBoxReward);
        Assert.Equal(2, state.currentRank);

        map.T.StepUntil(() => chest.IsPanelShown, 60);
        Assert.Equal(0f, map.World.Clock.TimeScale);
        Assert.False(map.World.Input.CursorLocked);
        Assert.Equal(chest.reward.ToString(), map.World.FindByName(ChestParts.CanvasName)!.Find("ChestRewardPanel/Card/Reward")!.GetComponent<Sniper.Engine.UI.UiText>()!.Text);
        map.T.Press(InputAction.Confirm);
        map.T.Step();
        Assert.False(chest.IsPanelShown);
        Assert.False(chest.SceneObject.ActiveSelf);
        Assert.Equal(1f, map.World.Clock.TimeScale);

        var level = GameManager.Instance;
        // Read after the chest has paid, so the difference at the end is the win's own reward,
        // without the chest's amount.
        int beforeWin = state.cash;
        for (int i = 0; i < 3; i++) level.LevelComplete();
        map.T.StepUntil(() => map.World.Clock.TimeScale == 0f, 60);
        Assert.Equal(chest.reward.ToString(), level.gamePlayUI.sceretBox!.Text);
        Assert.Equal(beforeWin + level.totalCashReward, state.cash);
        Assert.Equal(map.Map.mapLevels[0].cash + level.HeadShotRewards(), level.totalCashReward);
    }
}
