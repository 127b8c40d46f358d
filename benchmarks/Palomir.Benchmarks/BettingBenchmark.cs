/*
 * Drives the lobby and the betting screens through an AppDriver, to find how long a bet setup
 * takes to open and whether repeated visits keep memory alive. Both measurements make their own
 * Player, tap their way in through OpenBetTypes and leave through GoBack. TimeOpening adds up
 * timed frames, while Leak compares the live heap at two rounds. Each public method condenses its
 * run into one Figure with a limit.
 */
using Palomir.Driver;
using Palomir.Engine.Input;
using Palomir.Scripts;
using Palomir.Scripts.Model.Accounts;
using Palomir.Scripts.UI;
using Palomir.Scripts.UI.Components;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;
using static System.FormattableString;

namespace Palomir.Benchmarks;

/// <summary>The way from the lobby to the bet setup of a race with fourteen runners, and back.</summary>
internal static class BettingBenchmark
{
    private const string Track = "Fennel Bay";
    private const int Runners = 14;
    private const int WarmUpOpenings = 10;
    private const int MeasuredOpenings = 21;
    private const int FirstRound = 20;
    private const int LastRound = 200;

    private static BaseView? Screen => UIManager.ScreenManager.CurrentView;

    /// <summary>The slower of the plainest setup and a pro-mode one with a list for each of four places.</summary>
    public static Figure Opening()
    {
        // The two runs are separate players, one after the other. With 22.2 ms as the slower, the
        // figure is 22.2 / 11.1 = 2 frames, within the limit of 3.
        double plain = TimeOpening("Win", pro: false), pro = TimeOpening("Superfecta", pro: true);
        return new Figure("open_frames", Math.Max(plain, pro) / Player.FrameMilliseconds, Limit: 3,
            Invariant($"Win {plain:0.##} ms, pro Superfecta {pro:0.##} ms, over {Player.FrameMilliseconds} ms"));
    }

    public static Figure Leak()
    {
        using var player = new Player(scale: 1);
        var app = player.App;
        double first = 0;
        for (int round = 1; round <= LastRound; round++)
        {
            app.Tap(Track);
            app.Render();
            OpenBetTypes(app, pro: false);
            app.Tap("Win");
            app.Find<HorseGroupCardWagering>();
            app.Render();
            while (Screen is not LobbyScreen)
                GoBack(app);

            app.Render();
            // The heap of round 20 is the baseline, so what the first rounds load and keep is not
            // counted as growth. With 100 MB here and 104 MB after round 200, the figure is 4
            // percent.
            if (round == FirstRound)
                first = LiveMegabytes(app);
        }

        double last = LiveMegabytes(app);
        return new Figure("leak_percent", 100 * (last / first - 1), Limit: 5, Invariant($"{first:0.##} MB, then {last:0.##} MB"));
    }

    /// <summary>All the work from the lifted finger to the first picture with every runner in its list.</summary>
    private static double TimeOpening(string betType, bool pro)
    {
        using var player = new Player(scale: 1);
        var app = player.App;
        app.Tap(Track);
        OpenBetTypes(app, pro);
        while (App.Model.User.BetShowStatus < EBetsShowStatus.Bundles)
        {
            app.Tap("Show more bets");
            app.Settle();
        }

        List<double> openings = [];
        while (openings.Count < WarmUpOpenings + MeasuredOpenings)
        {
            var point = app.Reach(betType);
            InputQueue.PointerDown(point);
            player.TimeFrame();
            InputQueue.PointerUp(point);
            double total = player.TimeFrame();
            // The frame of the lifted finger may already show everything, and then nothing is
            // added. Otherwise up to 60 more frames are timed and added, and after those the run
            // fails instead of waiting forever.
            for (int frame = 0; Screen is not BetSetupScreen || app.All<HorseGroupCardWagering>().Count < Runners; frame++)
                total += frame < 60 ? player.TimeFrame() : throw new DriverException($"{betType} did not open.");

            openings.Add(total);
            app.Settle();
            GoBack(app);
        }

        // Of 31 openings the first 10 are dropped, and the median is the 11th smallest of the
        // other 21.
        return openings[WarmUpOpenings..].Median();
    }

    private static void OpenBetTypes(AppDriver app, bool pro)
    {
        app.Tap("Place a bet");
        app.Tap("Coins");
        // The switch flips the mode, so it is tapped only when the user's current mode differs
        // from the wanted one.
        if (pro != App.Model.User.IsProMode)
            app.Tap<Switch>();
    }

    private static void GoBack(AppDriver app)
    {
        var left = Screen;
        // Escape is pressed at each check until the current view is another than the one it began
        // on.
        app.WaitUntil(() =>
        {
            app.Press(Key.Escape);
            return Screen != left;
        });
    }

    private static double LiveMegabytes(AppDriver app)
    {
        app.Settle();
        app.ForgetRecords();
        // The full collection comes first, so that garbage waiting to be freed is not counted as
        // live.
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
