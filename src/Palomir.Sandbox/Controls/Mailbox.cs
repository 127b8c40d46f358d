namespace Palomir.Sandbox.Controls;

/// <summary>A mail or text message. <paramref name="Code"/> is what its reader has to type into the app, if anything.</summary>
public sealed record Mail(DateTimeOffset Time, string To, string Subject, string Code);

/// <summary>Stands in for e-mail, text messages and bank statements: shown on the root page and printed.</summary>
public sealed class Mailbox(SandboxOptions options)
{
    private readonly List<Mail> _mails = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Mail> Mails => _mails;

    public void Send(string to, string subject, string code)
    {
        _mails.Add(new Mail(options.Clock.GetUtcNow(), to, subject, code));
        options.Output.WriteLine($"Sandbox mail to {to}: {subject}: {code}");
    }
}
