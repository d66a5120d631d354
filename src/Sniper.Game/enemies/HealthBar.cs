/*
 * Treats the hit points found at creation as a full bar and, after each frame, sets the bar to the
 * current hit points divided by that number.
 */
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>Shows a kit character's hit points on its bar and hides the bar once they are gone.</summary>
public sealed class HealthBar : Component
{
    public UiImage? healthbarUI;
    public KitCharacterDamage? characterDamage;
    public float totalHealth;

    protected override void OnCreated()
    {
        characterDamage = GetComponent<KitCharacterDamage>();
        // Read once, so this is the divisor for good: 200 at creation and 50 left give a fill of
        // 0.25.
        totalHealth = characterDamage?.HitPoints ?? 0f;
        if (healthbarUI != null) return;
        World.Log.Error("NPC Enemy Health bar image not found");
        World.Log.RequestDebugPause();
    }

    protected override void OnAfterFrame() => SetHealthBar();

    public void SetHealthBar()
    {
        if (healthbarUI == null || characterDamage == null || !healthbarUI.SceneObject.ActiveInHierarchy) return;
        float fill = characterDamage.HitPoints / totalHealth;
        healthbarUI.FillAmount = fill;
        // Hiding the image also ends the updates, since the check above returns while it is
        // inactive.
        if (fill <= 0f) healthbarUI.SceneObject.SetActive(false);
    }
}
