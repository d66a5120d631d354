/*
 * Checks the model of the held weapon that KitSights keeps: its overlay drawing, the flash and
 * kick of a shot, and its hiding while another camera draws. The visual state is read from the
 * scene objects after a step.
 */
using Sniper.Engine.Rendering;

namespace Sniper.Kit.Tests;

public class SightsTests
{
    [Fact]
    public void EveryPartOfTheHeldWeaponIsDrawnAsAnOverlayTheFlashToo()
    {
        using var rig = new KitRig();
        var viewModel = rig.View.GetComponent<KitSights>()!.ViewModel!;
        // The flash is inactive at rest, so without includeInactive its renderers would be missed.
        var parts = viewModel.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToList();
        Assert.Contains(parts, p => p.SceneObject.Parent?.Name == "MuzzleFlash");
        Assert.All(parts, p => Assert.True(p.Overlay, $"{p.SceneObject.Name} is not an overlay"));
    }

    [Fact]
    public void AShotFlashesAheadOfTheMuzzleAndKicksTheWeaponBackUntilItSettles()
    {
        using var rig = new KitRig();
        var sights = rig.View.GetComponent<KitSights>()!;
        var model = sights.ViewModel!.Find("Model")!;
        var flash = model.Find("MuzzleFlash")!;
        // Copies the resting pose before the shot, as the kick moves the same transform.
        var rest = (model.Transform.LocalPosition, model.Transform.LocalRotation);
        // The muzzle is the foremost end of any part: its centre plus half its length along Z. A
        // part centred at 0.4 and 0.6 long ends at 0.7.
        float muzzle = sights.Parts.Max(p => p.Transform.LocalPosition.Z + p.Transform.LocalScale.Z / 2f);
        Assert.False(flash.ActiveSelf);

        Assert.True(rig.Shoot());
        rig.T.Step();
        Assert.True(flash.ActiveSelf);
        Assert.True(flash.Transform.LocalPosition.Z >= muzzle, $"flash at {flash.Transform.LocalPosition.Z}, muzzle at {muzzle}");
        Assert.All(flash.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Lit));
        Assert.True(model.Transform.LocalPosition.Z < rest.LocalPosition.Z - 0.05f, "the weapon is not kicked back");
        Assert.True(model.Transform.Forward.Y > 0.1f, "the muzzle is not thrown up");

        // The flash ends on its own time, while the kick gets another half second to settle.
        rig.T.StepSeconds(rig.Weapon.MuzzleFlashSeconds);
        Assert.False(flash.ActiveSelf);
        rig.T.StepSeconds(0.5f);
        Assert.Equal(rest.LocalPosition.Z, model.Transform.LocalPosition.Z, 0.002f);
        Assert.True(model.Transform.Forward.Y < 0.01f);
    }

    [Fact]
    public void TheHeldWeaponIsHiddenWhileAnotherCameraDrawsTheFrame()
    {
        using var rig = new KitRig();
        var model = rig.View.GetComponent<KitSights>()!.ViewModel!.Find("Model")!;
        Assert.True(model.ActiveSelf);
        var flight = rig.T.Add<Camera>("Flight");
        // The greater depth lets this camera take the frame from the player's view; disabling it
        // gives the frame back.
        flight.Depth = 10;
        rig.T.Step();
        Assert.False(model.ActiveSelf);
        flight.Enabled = false;
        rig.T.Step();
        Assert.True(model.ActiveSelf);
    }
}
