using Sniper.Engine;

namespace Sniper.Game.Menus;

/// <summary>The options' hold on the player's settings: each change is stored and applied at once.</summary>
public sealed class SettingsEditor(World world)
{
    public PlayerSettings Current { get; private set; } = PlayerSettings.Load(world.Preferences);

    /// <summary>Raised after every change, for the controls that show the settings.</summary>
    public event Action? Changed;

    public void Change(Func<PlayerSettings, PlayerSettings> edit)
    {
        Current = edit(Current);
        Current.Save(world.Preferences);
        Current.Apply(world);
        Changed?.Invoke();
    }
}
