/*
 * Keeps a character's hit points and pushes them to optional UI elements, each skipped when unset.
 * NPCHealth calls InitUI at creation, before any damage counts, and TakeDamage for each hit on a
 * living character.
 */
using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Game.Enemies;

/// <summary>The health of one game character and the bits of UI that show it.</summary>
[Serializable]
public sealed class NPC
{
    public float health = 100f;
    public int damageReward = 30;
    public UiImage? healthBar;
    public UiText? damageRewardText;
    public Transform? cashRewardTransform;
    public float currentHealth;

    public NPC() => currentHealth = health;

    public void InitUI()
    {
        // The constructor only saw the default of 100; this picks up a health value assigned since
        // then.
        currentHealth = health;
        SetDamageText();
        HealthBar();
        SetRewardStatus(false);
    }

    public void SetDamageText()
    {
        if (damageRewardText != null) damageRewardText.Text = damageReward.ToString(CultureInfo.InvariantCulture);
    }

    public void HealthBar()
    {
        if (healthBar != null) healthBar.FillAmount = currentHealth / health;
    }

    /// <summary>Shows or hides the cash-reward marker.</summary>
    public void SetRewardStatus(bool status) => cashRewardTransform?.SceneObject.SetActive(status);

    public void TakeDamage(float damageAmount)
    {
        // Not clamped: 30 left minus 50 gives -20, which is why death is tested as zero or less.
        currentHealth -= damageAmount;
        HealthBar();
    }

    public bool IsDead() => currentHealth <= 0f;
}
