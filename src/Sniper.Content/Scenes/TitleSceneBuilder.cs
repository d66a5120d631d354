using System.Numerics;
using Sniper.Content.Ads;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Menus;

namespace Sniper.Content.Scenes;

/// <summary>
/// The first scene: a title card over a dusk skyline. The card fades in, shows, and fades out into the
/// menu, which its scene loader opens once the fade is dark; any key or click goes on at once.
/// </summary>
public static class TitleSceneBuilder
{
    /// <summary>Centre of the start button in reference pixels (1280 x 720).</summary>
    public static readonly Vector2 StartButtonCentre = new(640, 470);

    /// <summary>Seconds from the start of the run to the menu: the card's fade-out is then dark.</summary>
    public const float MenuDelay = 4f;

    public static void Build(Scene scene)
    {
        AdsPlacements.Title(scene);
        var saves = scene.CreateObject(nameof(SaveManager)).AddComponent<SaveManager>();
        AudioPlayers.Add(scene, saves.state.IsMusicOn);
        DuskSkyline.Build(scene);
        var card = BuildCard(scene);
        BuildFade(scene);
        var loader = scene.CreateObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
        loader.TargetSceneId = Menu.MenuScene.Index;
        loader.SceneLoadDelay = MenuDelay;
        card.TargetSceneId = loader.TargetSceneId;
    }

    private static TitleCard BuildCard(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene.World, "TitleCanvas").SceneObject;
        var goOn = canvas.AddComponent<TitleCard>();
        var title = UiFactory.Text(canvas, "Title", "SNIPER: ZOMBIE CITY", 76f);
        title.Bold = true;
        title.Color = new Color(1f, 0.93f, 0.8f);
        title.Outline = new Color(0f, 0f, 0f, 0.8f);
        title.Layout.At(Alignment.Top, new Vector2(0, 190), new Vector2(1100, 100));
        var tagline = UiFactory.Text(canvas, "Tagline", "The city fell at dusk. Hold the rooftops.", 30f);
        tagline.Color = new Color(0.95f, 0.92f, 0.88f);
        tagline.Outline = new Color(0f, 0f, 0f, 0.7f);
        tagline.Layout.At(Alignment.Top, new Vector2(0, 290), new Vector2(1000, 50));
        var start = UiFactory.Button(canvas, "Start", "PLAY", color: new Color(0.86f, 0.3f, 0.18f));
        start.Layout.At(Alignment.TopLeft, StartButtonCentre, new Vector2(280, 84));
        start.Layout.Pivot = new Vector2(0.5f);
        start.AddListener(goOn.GoOn);
        var hint = UiFactory.Text(canvas, "Hint", "press any key", 22f);
        hint.Color = new Color(0.95f, 0.92f, 0.88f, 0.8f);
        hint.Outline = new Color(0f, 0f, 0f, 0.7f);
        hint.Layout.At(Alignment.Top, new Vector2(0, 530), new Vector2(600, 36));
        return goOn;
    }

    // A black overlay over everything, driven by the fade manager.
    private static void BuildFade(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene.World, "FadeCanvas", sortOrder: 200).SceneObject;
        var overlay = UiFactory.Image(canvas, "Fade", null, Color.Black);
        overlay.Layout.Fill();
        canvas.AddComponent<FadeManager>().fadeImage = overlay;
    }
}
