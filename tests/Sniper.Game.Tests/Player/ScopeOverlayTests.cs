/*
 * Checks the scope overlay in two ways: by sampling pixels of its picture, and by testing that its
 * images together reach the borders of the window at several shapes.
 */
using System.Numerics;
using Sniper.Engine.UI;

namespace Sniper.Game.Tests.Player;

public class ScopeOverlayTests
{
    [Fact]
    public void TheLensIsClearTheSurroundDarkAndTheReticleInked()
    {
        using var s = new PlayerScene();
        var picture = s.Rig.ScopeImage.Picture!;
        // Half the width serves for both axes, so the checks rely on a square picture.
        int middle = picture.Width / 2;

        // The point lies off both lines of the cross hair, so it samples the open lens.
        Assert.True(picture.GetPixel(middle + 150, middle - 170).A < 0.2f, "the lens shows the view");
        Assert.Equal(1f, picture.GetPixel(4, 4).A, 2);
        Assert.True(picture.GetPixel(4, 4).R < 0.05f);
        Assert.True(picture.GetPixel(middle + picture.Width / 10, middle - 3).A > 0.9f, "a mil-dot on the cross hair");
        var centre = picture.GetPixel(middle, middle);
        Assert.True(centre.R > 0.8f && centre.G < 0.3f, "the red centre dot");
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 1080f)]
    [InlineData(1024f, 1024f)]
    [InlineData(720f, 1280f)]
    public void TheOverlayCoversEveryWindowShape(float width, float height)
    {
        using var s = new PlayerScene();
        s.World.Input.ScreenSize = new Vector2(width, height);
        s.Rig.ScopeImage.SceneObject.SetActive(true);
        // The rectangles are read after the screen size is set, and include the child images,
        // since any one of them may cover a point.
        var rects = s.Rig.ScopeImage.SceneObject.GetComponentsInChildren<UiImage>().Select(i => i.ScreenRect).ToList();

        // The four corners and the middles of the four edges. The far ones are one pixel in, so a
        // width of 2560 is tested at 2559.
        foreach (var point in (Vector2[])[new(0f, 0f), new(width - 1f, 0f), new(0f, height - 1f), new(width - 1f, height - 1f),
                     new(width / 2f, 0f), new(0f, height / 2f), new(width - 1f, height / 2f), new(width / 2f, height - 1f)])
            Assert.Contains(rects, r => r.Contains(point));
    }
}
