using System.Numerics;
using Palomir.Engine;
using Palomir.Engine.Input;
using Palomir.Engine.Text;
using Palomir.Engine.Timing;
using Palomir.Engine.Widgets;
using Palomir.Scripts;

namespace Palomir.Sample;

/// <summary>The eyes of a test outside the process: it prints where the control named by each line of input is.</summary>
internal static class Spotter
{
    /// <summary>How long a control must hold still, so that the click does not land beside one that is moving.</summary>
    private const int StillFrames = 20;

    private static int _cameraStarts, _cameraStartsSeen;
    private static bool _watchesCamera;

    public static async Task Run()
    {
        while (await Task.Run(Console.ReadLine) is { } text)
        {
            WatchCamera();
            Vector2? spot = null;
            for (int still = 0; still < StillFrames;)
            {
                await Wait.NextFrame();
                (var before, spot) = (spot, Find(text));
                still = spot != null && spot == before ? still + 1 : 0;
            }

            if (text == "<camera>")
                _cameraStartsSeen = _cameraStarts;
            Console.WriteLine($"spotted {(int)spot!.Value.X} {(int)(Scene.Root.Height - spot.Value.Y)}");
        }
    }

    /// <summary>
    /// "&lt;page&gt;" stands for the middle of a web page, once that has loaded; "&lt;camera&gt;" for the middle of the
    /// window, once the camera has started since the last time it was asked for.
    /// </summary>
    private static Vector2? Find(string text) => text switch
    {
        "<page>" => FindPage(),
        "<camera>" => FindCameraStart(),
        _ => FindControl(text),
    };

    // The services exist once the app shows anything to spot, long before a test asks for the camera.
    private static void WatchCamera()
    {
        if (_watchesCamera || App.Services?.Camera is not { } camera)
            return;

        camera.OnCameraStarted += () => _cameraStarts++;
        _watchesCamera = true;
    }

    private static Vector2? FindCameraStart() => _cameraStarts > _cameraStartsSeen ? Scene.Root.WorldRect.Center : null;

    private static Vector2? FindPage() =>
        Scene.Root.GetInChildren<WebView>() is { IsReady: true } view ? view.Node.WorldRect.Center : null;

    private static Vector2? FindControl(string text) => Scene.Root.GetAllInChildren<Label>()
        .Where(label => label.PlainText.Trim() == text && label.Node.GetInParent<Control>() is { IsInteractable: true } control
            && HitTest.At(label.Node.WorldRect.Center)?.IsWithin(control) == true)
        .Select(label => (Vector2?)label.Node.WorldRect.Center)
        .FirstOrDefault();
}
