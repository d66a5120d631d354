using Sniper.Engine.Core;
using Sniper.Game.Enemies;

namespace Sniper.Content.Characters;

/// <summary>The blood effect a level's <see cref="BloodEffect"/> copies onto hit characters.</summary>
public static class BloodEffectTemplate
{
    /// <summary>Makes the inactive template under <paramref name="parent"/> and hands it to the scene's blood effect.</summary>
    public static SceneObject Install(SceneObject parent)
    {
        var template = parent.CreateChild("BloodEffectTemplate");
        template.SetActive(false);
        template.AddComponent<BloodBurst>();
        BloodEffect.Instance.bloodEffect = template;
        return template;
    }
}
