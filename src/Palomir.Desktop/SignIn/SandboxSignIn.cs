/*
 * Signs in by fetching the server's identities for a provider and letting the user pick one in
 * IdentityChooser. A request error, unreadable JSON or an empty list gives the Unavailable
 * outcome, whereas cancelling the dialog gives an outcome built from null.
 */
using System.Text.Json;
using Palomir.Engine.Net;
using Palomir.Scripts.Network;

namespace Palomir.Desktop;

/// <summary>Stands in for the providers with the sandbox's test identities. Against any other server it is unavailable.</summary>
public sealed class SandboxSignIn : ISocialSignIn
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public async Task<SignInOutcome> SignIn(SignInQuery query)
    {
        // The pattern needs at least one element, so null and an empty array both fail it and no
        // empty dialog opens.
        if (await ListIdentities(query.Provider) is not [_, ..] identities)
            return SignInOutcome.Unavailable(query.Provider);

        return new SignInOutcome(await IdentityChooser.Ask(query.Provider, identities));
    }

    /// <summary>There is nothing to forget: every sign-in asks.</summary>
    public void SignOut(IdentityProvider provider)
    {
    }

    private static async Task<SocialIdentity[]?> ListIdentities(IdentityProvider provider)
    {
        var address = $"{RequestURLHelper.SERVER_URL}/sandbox/identities?provider={provider}";
        var answer = await WebRequest.Get(address, Patience).Send();
        if (answer.Error is not null)
            return null;

        try
        {
            return JsonSerializer.Deserialize<IdentityList>(answer.Text, JsonSerializerOptions.Web)?.Identities;
        }
        catch (JsonException)
        {
            // An answer that is not the expected JSON counts as having no identities, just like a
            // failed request.
            return null;
        }
    }

    private sealed record IdentityList(SocialIdentity[]? Identities);
}
