/*
 * Plays one seeded visit: the constructor sets up culture, sandbox and device, Play runs the
 * actions in stretches, and Dispose puts the culture back. Each stretch lets the mischief and the
 * user act in turn, with an inspection after every action, then walks home and checks the balance.
 * User and mischief report through Tell, which feeds the shared tally and the story that a failure
 * message quotes.
 */
using System.Globalization;
using Palomir.Sandbox.Funding;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Soak;

/// <summary>
/// A random user's time with a fresh device and sandbox, somewhere in the world, in calm and stormy stretches. All follows
/// from the seed, so a long run is many visits and a failure replays in seconds.
/// </summary>
public sealed class Visit : IDisposable
{
    /// <summary>The actions in a visit of the long run.</summary>
    public const int Length = 2000;

    private const int StretchLength = 250;
    private const int ActionsToGetHome = 1500;
    private const int ActionsShown = 40;

    /// <summary>
    /// Read by the field initializer, before the constructor changes the culture, so that Dispose
    /// can restore it.
    /// </summary>
    private readonly CultureInfo _outerCulture = CultureInfo.CurrentCulture;
    private readonly int _seed;
    private readonly Tally _tally;
    /// <summary>
    /// Shared by the visit, the user and the mischief, so one extra draw anywhere shifts all later
    /// choices for the same seed.
    /// </summary>
    private readonly Random _random;
    private readonly RandomUser _user;
    private readonly Mischief _mischief;
    private readonly Auditor _auditor;
    private readonly List<string> _story = [];

    public Visit(int seed, Tally tally)
    {
        (_seed, _tally, _random) = (seed, tally, new Random(seed));
        CultureInfo.CurrentCulture = new CultureInfo(_random.OneOf("en-US", "de-DE", "tr-TR", "fr-CA", "ar-SA", "th-TH"));
        Driver = new AppDriver(greeted: false, beforeLaunch: app =>
        {
            if (_random.Percent(50))
                app.Sandbox.Server.World.Run(world => world.State.FindAccount(DemoAccounts.Verified)!.Bank = ActiveBank);
            app.Host.Display.PortraitSize = new Vector2(375, 812);
            // 5.75 means 5 hours 45 minutes, and 14 hours is the largest offset that a time zone
            // accepts.
            var offset = TimeSpan.FromHours(_random.OneOf(0, -11, 5.75, 14));
            app.Host.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Far", offset, null, null));
        });
        _auditor = new Auditor(Driver, tally);
        _user = new RandomUser(Driver, _random, _auditor, (kind, detail) => Tell(tally.Actions, kind, detail));
        _mischief = new Mischief(Driver, _random, (kind, detail) => Tell(tally.Faults, kind, detail));
    }

    private AppDriver Driver { get; }

    private static BankAccount ActiveBank => new("004", "12345", "123456789", 0.5m, IsActive: true);

    /// <summary>
    /// The "or" joins the two screen types into one pattern, so the rule that no dialog is open
    /// holds for both.
    /// </summary>
    private static bool IsHome =>
        UIManager.DialogManager.CurrentView is null && UIManager.ScreenManager.CurrentView is LobbyScreen or InitialLoadingScreen;

    /// <exception cref="DriverException">Something broke. The message has the seed and the last actions.</exception>
    public void Play(int actions)
    {
        try
        {
            // 600 actions become stretches of 250, 250 and 100, each with its own draw for the
            // weather.
            for (int left = actions; left > 0; left -= StretchLength)
                PlayStretch(Math.Min(left, StretchLength), isStormy: _random.Percent(65));
            SecretHunt.Check(Driver);
        }
        catch (Exception failure)
        {
            // The step counts story entries, faults included, so it can exceed the number of user
            // actions. A replay needs the same action count as well as the seed, since the count
            // sets where stretches end.
            throw new DriverException(
                $"""
                Seed {_seed} failed at step {_story.Count}: {failure.Message}
                Replay it with: scripts/soak {actions} {_seed}
                  {string.Join("\n  ", _story.TakeLast(ActionsShown))}
                """,
                failure.InnerException ?? failure);
        }
    }

    public void Dispose()
    {
        Driver.Dispose();
        CultureInfo.CurrentCulture = _outerCulture;
    }

    private void PlayStretch(int actions, bool isStormy)
    {
        _mischief.Calm();
        if (isStormy)
            _mischief.StartStorm();
        for (int i = 0; i < actions; i++)
        {
            _mischief.MoveTheWorld();
            if (isStormy)
                _mischief.BreakTheLine();
            _user.Act();
            Inspect();
        }

        // The mischief stops first, so the walk home and the balance check run with no new calls
        // to move the world or break the line.
        _mischief.Stop();
        GoHome();

        // After lost and falsified answers the app cannot know better until it has had a reason to ask again.
        if (isStormy)
            Driver.Suspend(TimeSpan.FromSeconds(1));
        _auditor.CheckBalance();
    }

    /// <summary>
    /// Runs after each user action and each step home. The drawing check comes up in about 4 of 100
    /// calls, or some 10 times in 250 actions.
    /// </summary>
    private void Inspect()
    {
        _tally.Views.Note(Sight.TopViewName);
        _auditor.CheckPayments();
        _auditor.CheckTexts();
        _auditor.CheckAnswersRead(_mischief.HasSpoiledAnswers);
        if (_random.Percent(4))
            _auditor.CheckDrawing();
    }

    private void GoHome()
    {
        // Being on a home screen is not enough: at least one control must also be reachable. After
        // 1500 tries that leave this unmet the visit fails, and Play adds the seed and story to
        // the error.
        for (int i = 0; !IsHome || !Sight.Controls().Any(control => UiDriver.Reach(control) is not null); i++)
        {
            if (i == ActionsToGetHome)
            {
                string screens = string.Join(" > ", UIManager.ScreenManager.History.Select(screen => screen.GetType().Name));
                throw new DriverException($"Stuck at {screens}. On screen: {string.Join(" | ", Driver.Texts)}");
            }

            _user.TryToLeave(i);
            Inspect();
        }

        _tally.Checks.Note("way home");
    }

    /// <summary>
    /// Must be called while the view concerned is still on top, as its name is read here. The
    /// detail is cut to 90 characters and its line breaks become spaces, which keeps each story
    /// entry on one line.
    /// </summary>
    private void Tell(Counts counts, string kind, string detail)
    {
        counts.Note(kind);
        _story.Add($"{Sight.TopViewName}: {kind} {detail[..Math.Min(detail.Length, 90)].ReplaceLineEndings(" ")}");
    }
}
