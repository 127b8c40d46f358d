/*
 * Types answers into the form on screen, going by the words around each field. FillInForm handles
 * text fields, dropdowns, consent boxes and the PIN keyboard in that order; Answer picks a text,
 * and Enter taps the field and types it. Passwords and PINs are tested against the sandbox's
 * account, so the address last seen on the form decides whose secrets are used. Choices draw from
 * the caller's random generator, so adding or moving a draw changes what a seed replays.
 */
using Palomir.Scripts.UI.Components;

namespace Palomir.Soak;

/// <summary>Fills in forms with what their titles seem to ask for.</summary>
internal sealed class Typist(AppDriver app, Random random)
{
    public const string OtherPassword = "Gallop#97531";
    public const string OtherPin = "8642";

    private static readonly string[] Passwords = [DemoAccounts.Password, OtherPassword, DemoAccounts.WeakPassword];
    private static readonly string[] Pins = [DemoAccounts.Pin, OtherPin];

    /// <summary>
    /// Texts read back from masked fields. One of them may have become an account's password or
    /// PIN, and Known can then find it again.
    /// </summary>
    private readonly HashSet<string> _oddSecrets = [];

    /// <summary>The address on the form at hand, if it has one.</summary>
    private string? _email;

    /// <summary>
    /// Looked up afresh on each use, so it follows both _email and changes in the sandbox.
    /// </summary>
    private Account? Account => app.Sandbox.Server.World.Run(world =>
        world.State.FindAccount(_email ?? App.Model.AuthToken.CredentialEmail));

    private string Password => Known(Account?.Password, Passwords);

    private string Pin => Known(Account?.Pin, Pins);

    public void FillInForm()
    {
        _email = null;
        foreach (var field in Sight.Fields().ToList())
        {
            if (field.Exists && (field.Text == "" || random.Percent(70)))
                Enter(field, Answer(field));
            // Noted even if the field was left as it was, because the password and PIN fields
            // after it are answered for this address.
            if (field.ContentType == ContentType.Email)
                _email = field.Text;
        }

        foreach (var list in Sight.Front.GetAllInChildren<Dropdown>().Where(list => list.CanFocus).ToList())
            Choose(list);

        foreach (var box in Sight.Consents().ToList())
        {
            if (box.Exists && UiDriver.Reach(box) is { } point)
                app.TapAt(point);
        }

        if (Sight.Front.GetInChildren<PinKeyboard>() is not null)
        {
            foreach (char _ in Pin)
                InputQueue.KeyDown(Key.Backspace);
            foreach (char digit in Pin)
                app.Press(Key.D0 + (digit - '0'));
        }
    }

    public void TypeSomewhere(string text)
    {
        if (Sight.Fields().ToList() is [_, ..] fields)
            Enter(random.OneOf<TextField>(fields), text);
        else
            InputQueue.Text(text);
    }

    /// <summary>
    /// Tries the fixed guesses before the odd texts. Without an account, a secret or a match it
    /// returns the first guess, so there is still something to type.
    /// </summary>
    private string Known(Secret? secret, string[] guesses) =>
        guesses.Concat(_oddSecrets).FirstOrDefault(guess => secret?.Matches(guess) == true, guesses[0]);

    private void Enter(TextField field, string text)
    {
        if (UiDriver.Reach(field) is not { } point)
            return;

        app.TapAt(point);
        InputQueue.KeyDown(Key.A, KeyModifiers.Control);
        InputQueue.KeyDown(Key.Backspace);
        InputQueue.Text(text);
        // The queued keys have to reach the field before its text is read below.
        app.Step();
        if (field.IsMasked)
            _oddSecrets.Add(field.Text);
    }

    private void Choose(Dropdown list)
    {
        if (!list.Exists || UiDriver.Reach(list) is not { } point)
            return;

        app.TapAt(point);
        // The upper bound is exclusive, so this moves one to seven rows down.
        for (int row = random.Next(1, 8); row > 0; row--)
            InputQueue.KeyDown(Key.Down);
        if (list.IsOpen)
            app.Press(Key.Enter);
    }

    /// <summary>
    /// The first fitting arm wins, so "postal" and "promo" must stay above the general "code".
    /// Words match anywhere in the title: "Birthday year" gives 1985 because "year" is tried before
    /// "day". If an account has the first password, "New password" and "Confirm password" both give
    /// the second, so the two fields agree.
    /// </summary>
    private string Answer(TextField field)
    {
        string title = Sight.TitleOf(field).ToLowerInvariant();
        bool isNew = Asks("new", "confirm", "repeat", "again");
        return field.ContentType switch
        {
            ContentType.Email => AnyEmail(),
            _ when Asks("password") => isNew && Account is not null ? Passwords.First(other => other != Password) : Password,
            _ when Asks("pin") => isNew && Account?.Pin is not null ? Pins.First(other => other != Pin) : Pin,
            _ when Asks("mail") => AnyEmail(),
            _ when Asks("orv user") => DemoAccounts.Sibling,
            _ when Asks("postal") => "K1A2B3",
            _ when Asks("promo") => "GET30",
            _ when Asks("code") => LastMailed(code => !code.Contains('.')),
            _ when Asks("received") => LastMailed(code => code.Contains('.')),
            ContentType.Integer when title.EndsWith("digits", StringComparison.Ordinal) && field.CharacterLimit > 0 =>
                random.GetString("123456789", field.CharacterLimit),
            _ when Asks("year") => Asks("expiry") ? "2031" : "1985",
            _ when Asks("month", "day") => "04",
            ContentType.Integer or ContentType.Decimal => random.OneOf("2", "5", "10", "12", "20", "25", "50", "400"),
            _ => random.OneOf("Robin", "Marsh", "Paddock") + random.GetString("aeiou", 3),
        };

        bool Asks(params string[] words) => words.Any(title.Contains);
    }

    private string AnyEmail() => Sight.TopViewName == "LoginScreen"
        ? random.Percent(70)
            ? DemoAccounts.Verified
            : app.Sandbox.Server.World.Run(world => random.OneOf<Account>(world.State.Accounts).Email)
        : random.OneOf(DemoAccounts.Verified, DemoAccounts.Sibling, $"new{random.Next(99)}@palomir.test", "new@palomir.test");

    private string LastMailed(Func<string, bool> fits) =>
        app.Sandbox.Server.World.Run(world => world.Mailbox.Mails.Select(mail => mail.Code).LastOrDefault(fits, "123456"));
}
