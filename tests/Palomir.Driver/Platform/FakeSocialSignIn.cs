namespace Palomir.Driver;

/// <summary>Providers that answer at once with whatever the test has set.</summary>
public sealed class FakeSocialSignIn : ISocialSignIn
{
    public SignInOutcome Outcome { get; set; } = SignInOutcome.Cancelled;

    /// <summary>Thrown by the next sign-ins instead of an outcome, as a provider that breaks down does.</summary>
    public Exception? Fault { get; set; }

    public List<SignInQuery> Queries { get; } = [];

    public List<IdentityProvider> SignOuts { get; } = [];

    public Task<SignInOutcome> SignIn(SignInQuery query)
    {
        Queries.Add(query);
        return Fault is null ? Task.FromResult(Outcome) : Task.FromException<SignInOutcome>(Fault);
    }

    public void SignOut(IdentityProvider provider) => SignOuts.Add(provider);
}
