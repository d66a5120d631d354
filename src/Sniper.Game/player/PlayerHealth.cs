using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Kit;

namespace Sniper.Game.Player;

/// <summary>The HUD's health bar, on the kit player's object: full at the hit points the player starts with.</summary>
public sealed class PlayerHealth : Component
{
    public UiImage? healthBar;
    public KitPlayer? player;
    public float totalHealth;

    protected override void OnStarted()
    {
        player = GetComponent<KitPlayer>();
        totalHealth = player?.HitPoints ?? 0f;
        SetPlayerHealth();
    }

    protected override void OnFrame() => SetPlayerHealth();

    public void SetPlayerHealth()
    {
        if (healthBar != null && player != null) healthBar.FillAmount = player.HitPoints / totalHealth;
    }
}
