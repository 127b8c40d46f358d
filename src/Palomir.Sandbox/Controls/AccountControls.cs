/*
 * Registers controls that change accounts and sessions directly, without the steps a player would
 * go through. Each handler reads its inputs from the call's body and throws a Refusal before it
 * changes anything if they do not fit. Target is the shared way from an email to an account, and
 * controls elsewhere use it too.
 */
namespace Palomir.Sandbox.Controls;

/// <summary>The controls that do to an account what the operator might.</summary>
internal static class AccountControls
{
    /// <summary>
    /// An input is written as name=default, and the part after the first equals sign fills the
    /// form's field in advance.
    /// </summary>
    public const string EmailInput = $"email={DemoAccounts.Verified}";

    public static void Map(Routes routes)
    {
        routes.Control("expire-tokens", "Expire all access tokens, and refresh tokens if asked", ExpireTokens, "refresh=false");
        routes.Control("demand-pin", "Demand an account's PIN, or mark it temporary", DemandPin, EmailInput, "temporary=false");
        routes.Control("old-guest", "Give a device (the last one seen, if none) an old guest account", AddOldGuest, "deviceId");
    }

    /// <summary>The account that a control's "email" names; without one, the verified demo account.</summary>
    public static Account Target(Call call) =>
        call.State.FindAccount(call.Body.OptionalText("email") ?? DemoAccounts.Verified) ?? throw Refusal.NotFound("account");

    private static void ExpireTokens(Call call)
    {
        if (call.Body.OptionalFlag("refresh") == true)
            call.State.Sessions.Clear();
        // The expiry goes back by the whole grace period, since setting it to now would leave
        // tokens within that period. After a refresh request the list is already empty and this
        // does nothing.
        call.State.Sessions.ForEach(session => session.AccessExpiry = call.Now - Session.Grace);
    }

    private static void DemandPin(Call call)
    {
        var account = Target(call);
        if (account.Pin is null)
            throw Refusal.NotFound("account with a PIN");
        account.PinState = call.Body.OptionalFlag("temporary") == true ? PinState.Temporary : PinState.Demanded;
    }

    private static void AddOldGuest(Call call)
    {
        // An empty deviceId counts as missing, because a form field left blank still sends its
        // name.
        var deviceId = call.Body.OptionalText("deviceId") is { Length: > 0 } given
            ? given
            : call.World.Faults.LastDeviceId ?? throw Refusal.Malformed("deviceId");
        // Must come before Account.Open, which registers the guest under the device id that this
        // lookup searches for.
        Refusal.Unless(call.State.FindAccount(deviceId) is null, "exists", "This device has an account already.");
        var guest = Account.Open(call.World, deviceId);
        guest.IsDeviceGuest = true;
        guest.Password = Secret.Of(string.Format(call.World.Options.DevicePasswordTemplate, deviceId), call.World);
    }
}
