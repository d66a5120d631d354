using Sniper.Engine.Core;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>Hides the marker it sits on once its kit character is dead.</summary>
public sealed class DisableArrow : Component
{
    public KitCharacterDamage? characterDamage;

    protected override void OnStarted() => characterDamage = GetComponentInParent<KitCharacterDamage>();

    protected override void OnFrame()
    {
        if (characterDamage is { HitPoints: <= 0f } && SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }
}
