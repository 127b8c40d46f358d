using Palomir.Driver;

namespace Palomir.Engine.Tests;

/// <summary>A fresh, empty scene on a display of 400 by 600 pixels, and a record of what happens in it.</summary>
public abstract class SceneTest : IDisposable
{
    protected static readonly Color Red = Color.Hex(0xFF0000);
    protected static readonly Color Blue = Color.Hex(0x0000FF);

    protected SceneTest()
    {
        Driver.Host.Display.PortraitSize = new(400, 600);
        Renderer.Background = Color.White;
        Driver.Step();
    }

    protected UiDriver Driver { get; } = new();

    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts the element in the top left corner of the display, at the size it prefers.</summary>
    protected T Show<T>(T element) where T : IElement
    {
        Scene.Add(element.Pin(Align.Start, Align.Start));
        Driver.Step();
        return element;
    }

    /// <summary>A point of the screen, given from the top left corner as pixels are.</summary>
    protected static Vector2 At(float x, float y) => new(x, Scene.Root.Height - y);

    protected Color Pixel(int x, int y) => Driver.Render().PixelAt(x, y);

    /// <summary>Checks what has happened since the last check.</summary>
    protected void AssertEvents(params string[] expected)
    {
        Assert.Equal(expected, Events);
        Events.Clear();
    }

    protected void Do(Action input)
    {
        input();
        Driver.Step();
    }
}
