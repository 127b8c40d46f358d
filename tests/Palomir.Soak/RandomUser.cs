/*
 * Performs one random action at a time: Act draws from everything a user can do, TryToLeave only
 * from backing out and pressing on. Both go through Do, which lets the outsiders respond and has
 * the auditor check the payments before the next action. Actions that might confirm a payment must
 * call NoteConfirmation before their input goes in, because the auditor fails a payment repeated
 * under the same confirmation. The errand, the tap counts and the boredom with an unchanged screen
 * steer the choice.
 */
using System.Text.RegularExpressions;
using Palomir.Scripts.UI.Components;

namespace Palomir.Soak;

/// <summary>
/// Does what a person can do, at random. To get deep into the app it has an errand, which draws it to certain words, and it
/// tires of what it has tapped before.
/// </summary>
internal sealed class RandomUser(AppDriver app, Random random, Auditor auditor, Action<string, string> tell)
{
    private const string Always = "^(Log in|Continue|Next|Got it|Collect|Confirm|Done)";
    private const string Betting = @"Park|Downs|Raceway|Quarry|Bay|Moor|Place (a |another )?bet|^\$?\d|^Money";

    /// <summary>
    /// A caption that matches the current errand weighs 12 in TapControl, and any other at most
    /// 1.1. The words of Always belong to each errand, so the way onward stays attractive.
    /// </summary>
    private static readonly Regex[] Errands =
    [
        .. new[]
        {
            $"{Betting}|^Win$",
            $"{Betting}|^Win$|^Place$|^Show$",
            $"{Betting}|^Coins|^Place$|^Show$",
            $"{Betting}|^Coins|more bets|Exacta|Double|Trifecta",
            $"{Betting}|^Coins|more bets|second opinion|Smart|Cancel",
            @"Add funds|Deposit|new card|\*\*|Pay|^\$\d",
            "Add funds|Withdraw|Bank|Send|Activate",
            @"Add funds|Withdraw|Gift|Buy|Coffee|^\$\d",
            "More|History|Refund|Cancel|Details|Account|Settings|Save|Change",
            "Sign up|Verify|Create|Look up|e-?mail|Profile|Boosters",
        }.Select(words => new Regex($"{Always}|{words}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)),
    ];

    private readonly Typist _typist = new(app, random);
    private readonly Outsiders _outsiders = new(app, random);
    /// <summary>
    /// Keyed by view name and caption, so the same caption in another view still counts as new.
    /// </summary>
    private readonly Counts _taps = [];
    private Regex _errand = Errands[0];
    private BaseView? _screen;
    /// <summary>
    /// How many actions in a row have found the same screen as the one before; it makes Escape ever
    /// more likely.
    /// </summary>
    private int _boredom;
    private int _stepsBack;

    /// <summary>
    /// Each read draws a new point, so two reads give the two ends of a drag.
    /// </summary>
    private Vector2 Somewhere => new Vector2(random.NextSingle(), random.NextSingle()) * app.Host.Display.Size;

    public void Act()
    {
        // About once in 67 actions the user takes up another errand and first backs out by zero to
        // five steps, each of which takes a whole Act.
        if (random.Percent(1.5))
            (_errand, _stepsBack) = (random.OneOf(Errands), random.Next(6));
        if (_stepsBack-- > 0)
        {
            Do(Escape);
            return;
        }

        // The right side is evaluated before the fields are assigned, so the comparison is still
        // with the screen of the previous action.
        var screen = UIManager.ScreenManager.CurrentView;
        (_screen, _boredom) = (screen, _screen == screen ? _boredom + 1 : 0);
        // A main button in view suggests that the screen is no dead end, so boredom counts for
        // less: after 10 actions Escape weighs 4 instead of 52.
        bool hasWayOn = Sight.Front.GetAllInChildren<Button>().Any(button => IsMainButton(button.Node));
        (double Weight, Action Act)[] actions =
        [
            (HasBlanks() ? 90 : 0.5, FillIn), (70, TapControl), (2, TapAnywhere), (5, Drag), (3, Wheel), (2, TypeOddText),
            (2 + _boredom * (hasWayOn ? 0.2 : 5), Escape), (2, PressKey), (3, Wait),
            (0.5, Minimise), (0.5, Resize), (0.15, Restart), (0.15, LogOut),
        ];
        // The odds of coming first are an action's share of the total weight: with blanks to fill
        // and no boredom, FillIn has 90 of about 180.
        Do(random.ByWeight(actions, action => action.Weight).First().Act);
    }

    /// <summary>One more try at getting out. Spells of backing out alternate with spells of pressing on.</summary>
    public void TryToLeave(int attempt) => Do(attempt % 40 < 15
        ? random.OneOf(Escape, Escape, Escape, Wait)
        : random.OneOf(TapControl, TapControl, TapControl, Wait, FillIn));

    private static bool HasBlanks() => Sight.Fields().Any(field => field.Text == "") || Sight.Consents().Any()
        || Sight.Front.GetInChildren<PinKeyboard>() is { IsCompleted: false };

    /// <summary>
    /// CheckPayments stands left of the &amp;&amp; so that it runs after each action, whatever the
    /// draw, and before the next action can add a confirmation.
    /// </summary>
    private void Do(Action action)
    {
        action();
        _outsiders.Respond();

        // Mostly the screen gets time to change; sometimes the next action lands in the middle of that.
        if (random.Percent(85))
        {
            // Four steps of 0.12 s give the screen about half a second.
            for (int frame = 0; frame < 4; frame++)
                app.Step(TimeSpan.FromSeconds(0.12));
        }

        // Hands off after a payment, so that a second one can only be the app's own doing.
        if (auditor.CheckPayments() && random.Percent(50))
            app.FastForward(TimeSpan.FromSeconds(random.OneOf(3, 12, 45)));
    }

    /// <summary>
    /// Goes through the controls in weighted order and taps the first that can be reached; when
    /// there is none, the action becomes a wait.
    /// </summary>
    private void TapControl()
    {
        string view = Sight.TopViewName;
        var controls = Sight.Controls().Select(node => (Node: node, Caption: Sight.CaptionOf(node))).ToList();
        var front = Sight.Front;
        foreach (var (node, caption) in random.ByWeight(controls, control => Appeal(control.Node, control.Caption)))
        {
            // A label with links is tapped on a random one of them, or at its own point when the
            // link is not found.
            var link = node.Get<Label>() is { } label && label.Links.ToList() is [_, ..] links
                ? label.FindLink(random.OneOf<string>(links))
                : null;
            if (UiDriver.Reach(node) is not { } point)
                continue;

            // Appeal looks the count up under the same key, so the two strings must stay alike.
            _taps.Note($"{view} {caption}");
            Tap(link ?? point, caption == "" ? $"at {point:0}" : caption);
            return;
        }

        Wait();

        // The factors multiply: a main button in front that suits the errand gets 12 * 30 = 360,
        // an untried captioned control 50 wide that does not suit it 0.2 * 1.1 * 0.4 = 0.088. No
        // factor may be zero, because ByWeight divides by the weight.
        double Appeal(Node node, string caption) =>
            (node.IsWithin(front) ? 1 : 0.001) * (node.Width < 60 && caption != "" ? 0.2 : 1)
            * (node.Get<Toggle>() is { IsOn: true } ? 0.1 : 1)
            * (_errand.IsMatch(caption) ? 12 : 0.1 + (1.0 / (1 + _taps.GetValueOrDefault($"{view} {caption}"))))
            * (IsMainButton(node) ? 30 : node.Get<HintButton>() is null && node.Width > 100 ? 1 : 0.4);
    }

    /// <summary>
    /// Such a button both draws taps and slows the growth of boredom.
    /// </summary>
    private bool IsMainButton(Node node) => node.Get<Button>() is not null && node.GetInParent<ScrollView>() is null
        && node.WorldRect.Width > app.Host.Display.Size.X / 2 && node.Height < 60;

    private void TapAnywhere() => Tap(Somewhere, "anywhere");

    private void Tap(Vector2 point, string what)
    {
        bool isDouble = random.Percent(10);
        tell(isDouble ? "double tap" : "tap", what);
        // One confirmation covers both halves of a double tap, so a payment sent by each half
        // counts as sent twice.
        auditor.NoteConfirmation();
        if (isDouble)
        {
            InputQueue.PointerDown(point);
            InputQueue.PointerUp(point);
        }

        app.TapAt(point);
    }

    private void Drag()
    {
        // Half of the drags keep the X of their start and so run straight up or down, as scrolling
        // does.
        Vector2 from = Somewhere, to = random.Percent(50) ? Somewhere with { X = from.X } : Somewhere;
        tell("drag", $"{from:0} to {to:0}");
        auditor.NoteConfirmation();
        InputQueue.PointerDown(from);
        for (int frame = 1; frame <= 5; frame++)
        {
            app.Step();
            InputQueue.PointerMove(Vector2.Lerp(from, to, frame / 5f));
        }

        // Both interruptions come while the pointer is still down, and the release follows all the
        // same.
        if (random.Percent(5))
            InputQueue.KeyDown(Key.Escape);
        if (random.Percent(10))
            InputQueue.PointerLost();
        InputQueue.PointerUp(to);
        app.Step(2);
    }

    private void Wheel()
    {
        // The upper bounds are exclusive: -5 to 5 sideways, in a fifth of the cases, and -10 to 5
        // vertically, which favours one direction.
        var notches = new Vector2(random.Percent(20) ? random.Next(-5, 6) : 0, random.Next(-10, 6));
        tell("wheel", $"{notches}");
        InputQueue.PointerMove(Somewhere);
        InputQueue.Wheel(notches);
        app.Step();
    }

    private void FillIn()
    {
        tell("fill in", string.Join(", ", Sight.Fields().Select(Sight.TitleOf)));
        auditor.NoteConfirmation();
        _typist.FillInForm();
    }

    private void TypeOddText()
    {
        string text = random.OneOf(OddTexts.All);
        tell("odd text", text);
        auditor.NoteConfirmation();
        _typist.TypeSomewhere(text);
    }

    /// <summary>
    /// Notes no confirmation, and neither do waiting, minimising or restarting: a payment that is
    /// repeated after them fails the check, unless the first was turned away with status 401.
    /// </summary>
    private void Escape()
    {
        tell("escape", "");
        app.Press(Key.Escape);
    }

    private void PressKey()
    {
        var key = random.OneOf(Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Left, Key.Down, Key.End, Key.V, Key.X);
        var modifiers = random.OneOf(KeyModifiers.None, KeyModifiers.None, KeyModifiers.Shift, KeyModifiers.Control);
        tell("key", $"{modifiers} {key}");
        auditor.NoteConfirmation();
        app.Press(key, modifiers);
    }

    private void Wait()
    {
        int seconds = random.OneOf(1, 1, 2, 2, 6, 20);
        tell("wait", $"{seconds} s");
        app.FastForward(TimeSpan.FromSeconds(seconds));
    }

    private void Minimise()
    {
        // The longest absence, 90,000 s, is 25 hours and so outlasts a day.
        int seconds = random.OneOf(1, 1, 20, 20, 90, 240, 1000, 90_000);
        tell("minimise", $"{seconds} s");
        app.Suspend(TimeSpan.FromSeconds(seconds));
    }

    private void Resize()
    {
        var size = random.OneOf<Vector2>(new(375, 812), new(375, 812), new(375, 600), new(240, 520), new(562, 1000));
        tell("resize", $"{size}");
        app.Host.Display.PortraitSize = size;
        app.Step();
    }

    private void Restart()
    {
        tell("restart", "");
        // The pages belong to the session that ends, so they are disposed of while the app is
        // closed.
        app.Restart(whileClosed: _outsiders.ClosePages);
    }

    /// <summary>The request of the menu's button, but over any screen, as when a login ends by itself.</summary>
    private void LogOut()
    {
        tell("log out", "");
        if (App.Model.AuthToken.LoggedIn)
            App.Services.Login.Logout.SendRequest();
    }
}
