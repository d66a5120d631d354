using Sniper.Engine.Rendering;

namespace Sniper.Kit.Tests;

public class SightsTests
{
    [Fact]
    public void EveryPartOfTheHeldWeaponIsDrawnAsAnOverlayTheFlashToo()
    {
        using var rig = new KitRig();
        var viewModel = rig.View.GetComponent<KitSights>()!.ViewModel!;
        var parts = viewModel.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToList();
        Assert.Contains(parts, p => p.SceneObject.Name == "MuzzleFlash");
        Assert.All(parts, p => Assert.True(p.Overlay, $"{p.SceneObject.Name} is not an overlay"));
    }
}
