using System.Text.RegularExpressions;

namespace Palomir.Sandbox.Accounts;

/// <summary>What a new address, password or PIN must be like. Each check returns the value or refuses the call.</summary>
internal static partial class CredentialRules
{
    /// <summary>A well-formed address, in lower case, that no account but <paramref name="owner"/> has.</summary>
    public static string FreeEmail(Call call, string email, Account? owner = null)
    {
        email = email.Trim().ToLowerInvariant();
        Refusal.Unless(email.Length <= 254 && EmailShape().IsMatch(email), "00836", "The address is not valid.");
        Refusal.Unless((call.State.FindAccount(email) ?? owner) == owner, "00881", "The address is already registered.");
        return email;
    }

    public static Secret StrongPassword(Call call, string password)
    {
        Refusal.Unless(
            PasswordShape().IsMatch(password),
            Refusal.OwnWords,
            "A password needs 8 characters, with both cases, a digit and a special character.");
        return Secret.Of(password, call.World);
    }

    public static Secret Pin(Call call, string pin)
    {
        Refusal.Unless(pin.Length == 4 && pin.All(char.IsAsciiDigit), "00869", "The PIN must be four digits.");
        return Secret.Of(pin, call.World);
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s.]+\z")]
    private static partial Regex EmailShape();

    [GeneratedRegex(@"^(?=.*[a-z])(?=.*[A-Z])(?=.*[0-9])(?=.*[#!@_\-$%^*]).{8,}\z")]
    private static partial Regex PasswordShape();
}
