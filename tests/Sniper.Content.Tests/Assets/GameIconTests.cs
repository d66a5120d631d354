using Sniper.Content.Art;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;

namespace Sniper.Content.Tests.Assets;

public sealed class GameIconTests : IDisposable
{
    private readonly TestWorld t = new();

    public GameIconTests() => GameAssets.Register(t.World);

    public void Dispose() => t.Dispose();

    public static TheoryData<string> Names => new(GameAssets.Pictures.Select(p => p.Name));

    // The scope and a shot's soft flare in it fill the view through the eyepiece: no icons.
    public static TheoryData<string> Icons => new(GameAssets.Pictures.Select(p => p.Name).Where(n => n is not (GameIcons.SniperScope or GameIcons.ScopeFlare)));

    [Theory, MemberData(nameof(Icons))]
    public void EveryIconHasSolidClearAndAntialiasedPixels(string name)
    {
        var picture = t.World.Assets.Picture(name);
        Assert.Equal(name, picture.Name);
        // The bar fill and the mission cards have their own proportions, the small marker arrows half the size.
        if (name is not (GameIcons.BarFill or GameIcons.MissionLocked) && !MarkerArrows.Names.Contains(name))
            Assert.Equal((ArtBrush.DesignSize, ArtBrush.DesignSize), (picture.Width, picture.Height));
        var coverage = PictureCoverage.Of(picture);
        Assert.True(coverage.LooksDrawn(picture), coverage.ToString());
        Assert.True(picture.Slice.IsZero);
    }

    [Theory, MemberData(nameof(Names))]
    public void IconsAreKeptForTheRunAndDrawTheSameEveryTime(string name)
    {
        var kept = t.World.Assets.Picture(name);
        Assert.Same(kept, t.World.Assets.Picture(name));
        var fresh = GameAssets.Pictures.Single(p => p.Name == name).Make();
        Assert.NotEqual(kept.Id, fresh.Id);
        Assert.True(kept.Pixels.SequenceEqual(fresh.Pixels));
    }

    [Fact]
    public void SoundsAndPicturesHaveTheirOwnNames()
    {
        // "Reload" is both the kit's reload sound and the HUD's reload arrow.
        Assert.Equal(nameof(Kit.KitSounds.Reload), t.World.Assets.Clip(GameIcons.Reload).Name);
        Assert.Equal(GameIcons.Reload, t.World.Assets.Picture(GameIcons.Reload).Name);
    }
}
