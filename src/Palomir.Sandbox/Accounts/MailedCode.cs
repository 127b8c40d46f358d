using System.Security.Cryptography;

namespace Palomir.Sandbox.Accounts;

public enum CodePurpose { Activation, EmailChange, PasswordReset, BankActivation }

/// <summary>A six-digit code that went to an address. It serves once, and a newer one for the same purpose replaces it.</summary>
public sealed record MailedCode(string Address, Secret Code, DateTimeOffset Expiry)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(30);

    public static void Send(World world, Account account, CodePurpose purpose, string address)
    {
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        account.Codes[purpose] = new MailedCode(address, Secret.Of(code, world), world.Now + Lifetime);
        world.Mailbox.Send(address, Subject(purpose), code);
    }

    /// <summary>The address that this code was sent to. Refuses the call when it is not the account's current code.</summary>
    public static string Check(Call call, Account account, CodePurpose purpose, string code) =>
        account.Codes.GetValueOrDefault(purpose) is { } sent && call.Now < sent.Expiry && sent.Code.Matches(code)
            ? sent.Address
            : throw Wrong();

    public static Refusal Wrong() => new(Refusal.OwnWords, "That code is wrong or has expired. Please ask for a new one.");

    private static string Subject(CodePurpose purpose) => purpose switch
    {
        CodePurpose.Activation => "Your activation code",
        CodePurpose.EmailChange => "Confirm your new address",
        CodePurpose.PasswordReset => "Your password reset code",
        _ => "Your bank account activation code",
    };
}
