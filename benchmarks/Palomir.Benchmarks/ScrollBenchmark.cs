/*
 * Flings the lobby's race list in a fresh Player for each number of tracks and scale, and turns
 * the frame times into three figures. The first sets a frame against the replay of its own
 * drawing, the second sets the slowest percent against the length of a frame, and the third sets
 * 200 tracks against 20.
 */
using System.Numerics;
using Palomir.Engine.Widgets;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Benchmarks;

/// <summary>The lobby's list of races, flung from end to end while the app goes on polling.</summary>
internal static class ScrollBenchmark
{
    private const int WarmUpFrames = 600;

    /// <summary>Half a minute of the app's time.</summary>
    private const int MeasuredFrames = 1800;

    /// <summary>In canvas units a second.</summary>
    private const float Speed = 2000;

    public static IEnumerable<Figure> Run()
    {
        var (frames, replays) = Fling(tracks: 40, scale: 1);
        yield return Figure.Ratio("scroll_ratio", frames.Median(), replays.Median(), "ms", limit: 2);

        var sharp = Fling(tracks: 40, scale: 2).Frames;
        yield return Figure.Ratio("scroll_p99_share", sharp.Percentile(99), Player.FrameMilliseconds, "ms", limit: 1);

        List<double> many = Fling(tracks: 200, scale: 1).Frames, few = Fling(tracks: 20, scale: 1).Frames;
        yield return Figure.Ratio("growth_ratio", many.Median(), few.Median(), "ms", limit: 3);
    }

    private static (List<double> Frames, List<double> Replays) Fling(int tracks, float scale)
    {
        using var player = new Player(scale, tracks);
        var list = player.App.Find<LobbyCurrentRaceListComponent>().Node.GetInChildren<ScrollView>()!;
        List<double> frames = [], replays = [];
        float direction = 1;
        for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            // Turns round at either end and otherwise keeps its course.
            direction = list.Offset >= list.Range ? -1 : list.Offset <= 0 ? 1 : direction;
            list.Velocity = new Vector2(0, direction * Speed);
            frames.Add(player.TimeFrame());
            // The replay records the picture of the frame just timed, so it must follow TimeFrame
            // for the pairs to match.
            replays.Add(player.TimeReplay());
        }

        return (frames[WarmUpFrames..], replays[WarmUpFrames..]);
    }
}
