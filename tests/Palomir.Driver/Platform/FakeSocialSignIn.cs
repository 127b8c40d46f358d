namespace Palomir.Driver;

/// <summary>Providers that answer at once with whatever the test has set.</summary>
public sealed class FakeSocialSignIn : ISocialSignIn
{
    public SignInOutcome Outcome { get; set; } = SignInOutcome.Cancelled;

    public List<SignInQuery> Queries { get; } = [];

    public List<IdentityProvider> SignOuts { get; } = [];

    public Task<SignInOutcome> SignIn(SignInQuery query)
    {
        Queries.Add(query);
        return Task.FromResult(Outcome);
    }

    public void SignOut(IdentityProvider provider) => SignOuts.Add(provider);
}
