using Sniper.Content.Menu;
using Sniper.Engine.Core;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Content.Tests.Menu;

/// <summary>The menu scene as the game boots it, from a given save, with its armory and store's buttons at hand.</summary>
public sealed class StoreWorld : IDisposable
{
    public TestWorld T { get; }

    public StoreWorld(SaveState save)
    {
        var game = new SniperGame();
        T = new TestWorld(1, game.CreateScenes());
        game.Boot(T.World, HostOptions.Parse([]));
        save.isPlayingFirstTime = false;
        T.World.Preferences.SetString(SaveManager.SaveKey, Helper.Serialize(save));
        T.World.LoadScene(MenuScene.Index);
        T.Step();
    }

    public void Dispose() => T.Dispose();

    public StoreManager Store => T.World.FindFirst<StoreManager>()!;
    public WeaponsManager Weapons => Store.weaponManager;
    public SaveState State => SaveManager.Instance.state;
    public SaveState Saved => Helper.Deserialize<SaveState>(T.World.Preferences.GetString(SaveManager.SaveKey));

    public SceneObject Screen => T.World.FindByName("ArmoryScreen")!;

    /// <summary>Clicks the button at that path under the armory screen where it is drawn, then steps a frame.</summary>
    public void Click(string path)
    {
        T.Click(Screen.Find(path)!.GetComponent<UiButton>()!);
        T.Step();
    }

    public string Text(string path) => Screen.Find(path)!.GetComponent<UiText>()!.Text;

    public bool Shown(string path) => Screen.Find(path)!.ActiveInHierarchy;

    /// <summary>Opens the armory from the home screen's button and waits for the slide.</summary>
    public void OpenFromHome(string button)
    {
        T.Click(T.World.FindByName("HomeScreen")!.Find(button)!.GetComponent<UiButton>()!);
        T.StepSeconds(1.5f);
    }
}
