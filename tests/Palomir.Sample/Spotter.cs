using System.Numerics;
using Palomir.Engine;
using Palomir.Engine.Input;
using Palomir.Engine.Text;
using Palomir.Engine.Timing;
using Palomir.Engine.Widgets;

namespace Palomir.Sample;

/// <summary>The eyes of a test outside the process: it prints where the control named by each line of input is.</summary>
internal static class Spotter
{
    /// <summary>How long a control must hold still, so that the click does not land beside one that is moving.</summary>
    private const int StillFrames = 20;

    public static async Task Run()
    {
        while (await Task.Run(Console.ReadLine) is { } text)
        {
            Vector2? spot = null;
            for (int still = 0; still < StillFrames;)
            {
                await Wait.NextFrame();
                (var before, spot) = (spot, Find(text));
                still = spot != null && spot == before ? still + 1 : 0;
            }

            Console.WriteLine($"spotted {(int)spot!.Value.X} {(int)(Scene.Root.Height - spot.Value.Y)}");
        }
    }

    /// <summary>"&lt;page&gt;" stands for the middle of a web page, once that has loaded.</summary>
    private static Vector2? Find(string text) => text == "<page>" ? FindPage() : FindControl(text);

    private static Vector2? FindPage() =>
        Scene.Root.GetInChildren<WebView>() is { IsReady: true } view ? view.Node.WorldRect.Center : null;

    private static Vector2? FindControl(string text) => Scene.Root.GetAllInChildren<Label>()
        .Where(label => label.PlainText.Trim() == text && label.Node.GetInParent<Control>() is { IsInteractable: true } control
            && HitTest.At(label.Node.WorldRect.Center)?.IsWithin(control) == true)
        .Select(label => (Vector2?)label.Node.WorldRect.Center)
        .FirstOrDefault();
}
