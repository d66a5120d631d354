using System.Numerics;
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.UI;

/// <summary>A test world with a window of a chosen size and a pointer driven frame by frame.</summary>
internal sealed class UiHarness : IDisposable
{
    public UiHarness(float width = 1280, float height = 720)
    {
        World.Input.ScreenSize = new Vector2(width, height);
    }

    public TestWorld Test { get; } = new();
    public World World => Test.World;
    public UiSystem Ui => World.Ui;

    public Canvas Canvas(string name, int sortOrder = 0) => UiFactory.Canvas(World, name, sortOrder);

    public void MoveTo(Vector2 p) => Frame(InputEvent.MoveTo(p));

    public void Down(Vector2 p) => Frame(InputEvent.MoveTo(p), InputEvent.Down(Key.MouseLeft));

    public void Up(Vector2 p) => Frame(InputEvent.MoveTo(p), InputEvent.Up(Key.MouseLeft));

    public void Click(Vector2 p)
    {
        Down(p);
        Up(p);
    }

    /// <summary>Presses and releases each key in its own frame.</summary>
    public void Type(params Key[] keys)
    {
        foreach (var k in keys)
        {
            Frame(InputEvent.Down(k));
            Frame(InputEvent.Up(k));
        }
    }

    public void Frame(params InputEvent[] events)
    {
        foreach (var e in events) World.Input.Inject(e);
        Test.Step();
    }

    public void Dispose() => Test.Dispose();
}
