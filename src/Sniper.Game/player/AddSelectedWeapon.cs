using Sniper.Game.Core;

namespace Sniper.Game.Player;

public sealed class AddSelectedWeapon : Singleton<AddSelectedWeapon>
{
    public void DisableScope() { }
}
