using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>
/// The scope's zoom slider, shown only while zoomed with the sniper rifle. Its value is minus the field of
/// view, so that moving it towards its maximum zooms in: from -55 (55 degrees) to minus the rifle's
/// upgraded field of view. The mouse wheel moves it while it shows.
/// </summary>
public sealed class ScopeSlider : Component
{
    // Set in the scene.
    public UiSlider? scopeSlider;
    public float minValue = -55f;
    public KitWeaponRack? weaponRack;
    public KitPlayer? fpsComponent;

    /// <summary>Degrees of field of view per notch of the mouse wheel.</summary>
    public float wheelStep = 2.5f;

    /// <summary>The rifle's zoomed field of view at start, later the last slider value.</summary>
    public float sniperZoomMax;

    private KitWeapon? Sniper => weaponRack?.WeaponIn(AddSelectedWeapon.PrimarySlot);

    protected override void OnStarted()
    {
        sniperZoomMax = Sniper?.ZoomedFieldOfView ?? 0f;
        if (weaponRack == null || fpsComponent == null)
        {
            World.Log.Info("Some player components are not assigned");
            World.Log.RequestDebugPause();
        }
        if (scopeSlider != null)
        {
            scopeSlider.MinValue = minValue;
            scopeSlider.MaxValue = -sniperZoomMax;
            scopeSlider.Value = scopeSlider.MaxValue;
        }
        SliderStatus();
    }

    protected override void OnFrame()
    {
        SliderStatus();
        if (scopeSlider is { IsActiveAndEnabled: true } slider && World.Input.Wheel != 0f)
            slider.Value += World.Input.Wheel * wheelStep;
    }

    /// <summary>
    /// Shows the slider exactly while looking through the sniper rifle's scope: not with the rifle out,
    /// nor while the sniper rifle reloads or is being switched.
    /// </summary>
    public void SliderStatus()
    {
        bool scoped = weaponRack?.CurrentWeapon is { ZoomedIn: true } held && held == Sniper;
        scopeSlider?.SceneObject.SetActive(scoped);
    }

    /// <summary>Bound to the slider's value change: the rifle's zoomed field of view follows it.</summary>
    public void SetSlider(float sliderValue)
    {
        sniperZoomMax = sliderValue;
        if (Sniper is { } sniper) sniper.ZoomedFieldOfView = MathF.Abs(sliderValue);
    }
}
