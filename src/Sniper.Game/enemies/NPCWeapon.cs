using Sniper.Engine.Audio;
using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>One weapon an armed character may carry: its model and the sound of its shot.</summary>
[Serializable]
public sealed class NPCWeapon
{
    public SceneObject? weapon;
    public AudioClip? fireSound;
}
