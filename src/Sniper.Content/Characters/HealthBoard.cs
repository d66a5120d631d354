using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;

namespace Sniper.Content.Characters;

/// <summary>
/// A small world-space board over a character's head that turns to the camera, with a health bar and
/// room above it for a marker.
/// </summary>
public sealed record HealthBoard(Canvas Canvas, UiImage Bar)
{
    public const float Height = 2.2f;

    private static readonly Vector2 Size = new(120, 60);
    private static readonly Vector2 MarkerSize = new(110, 32);

    private SceneObject Board => Canvas.SceneObject;

    public static HealthBoard Build(SceneObject root)
    {
        var board = root.CreateChild("HealthCanvas", new Vector3(0f, Height, 0f));
        var canvas = board.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldSize = Size;
        canvas.PixelsPerMetre = 200f;
        board.AddComponent<CanvasLookAt>();

        UiFactory.Image(board, "Back", null, new Color(0.05f, 0.05f, 0.05f, 0.75f)).Layout.At(Alignment.Bottom, new(0, -4), new(104, 14));
        var bar = UiFactory.Image(board, "Bar", null, new Color(0.85f, 0.12f, 0.1f));
        bar.Layout.At(Alignment.Bottom, new(0, -6), new(100, 10));
        bar.FillMethod = FillMethod.Horizontal;
        return new HealthBoard(canvas, bar);
    }

    /// <summary>A cash icon with a label, above the bar; returns the marker and its label.</summary>
    public (SceneObject Marker, UiText Label) AddCashReward()
    {
        var marker = UiFactory.Node(Board, "CashReward").At(Alignment.Top, Vector2.Zero, MarkerSize).SceneObject;
        UiFactory.Image(marker, "Icon", marker.World.Assets.Picture(GameIcons.Cash)).Layout.At(Alignment.Left, new(8, 0), new(32, 32));
        var label = UiFactory.Text(marker, "Label", "", 26f, Alignment.Left);
        label.Layout.At(Alignment.Left, new(44, 0), new(60, 32));
        label.Color = Color.Yellow;
        label.Bold = true;
        return (marker, label);
    }

    /// <summary>A "HEADSHOT" label above the bar.</summary>
    public SceneObject AddHeadshotMarker()
    {
        var label = UiFactory.Text(Board, "Headshot", "HEADSHOT", 22f);
        label.Layout.At(Alignment.Top, Vector2.Zero, MarkerSize);
        label.Color = new Color(1f, 0.35f, 0.2f);
        label.Bold = true;
        label.Outline = Color.Black;
        return label.SceneObject;
    }
}
