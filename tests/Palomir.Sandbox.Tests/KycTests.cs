/*
 * Tests identity verification in its two steps: a first call by form, sibling login or licence
 * scan yields a kyc_token, and completeKycStep2 turns that into an account. Manual and Complete
 * wrap the two steps with details that pass, so a test changes just the value it is about. The
 * sandbox belongs to the test instance, which xUnit creates anew for each case.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

public sealed class KycTests : IDisposable
{
    private const string Email = "verified@palomir.test";

    private readonly TestSandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void AGuestKeepsItsAccountUnderTheNewAddress()
    {
        // The id is taken before the upgrade, to prove later that the same account lives on under
        // the new address.
        var id = $"{_box.As(DemoAccounts.Free).Post("/user/v2/getUser").Ok()["origUserId"]}";
        var check = Manual();
        Assert.Equal(Email, $"{Complete(check).Ok()["user_info"]!["user_id"]}");
        Assert.Equal("00991", _box.TryLogIn(Email).Refused());

        _box.Post("/kyc/v2/activateAccount", new { user_info = new { user_id = Email }, activationToken = _box.Mailed() }).Ok();
        _box.LogIn(Email);
        var user = _box.Post("/user/v2/getUser").Ok();
        Assert.Equal((id, true), ($"{user["origUserId"]}", (bool)user["isActivated"]!));
        // The form sent a street and postal code but no city, so the city is filled in by the
        // sandbox.
        Assert.Equal("Alder Downs", $"{_box.Post("/kyc/v1/getCurrentAddress").Ok()["user_address"]!["city"]}");

        _box.Token = null;
        // The kyc_token is spent, so a fresh address does not help. The missing guest token is not
        // the cause, since the other routes complete without one.
        Complete(check, "second@palomir.test").Refused();
    }

    /// <summary>
    /// Each row departs from Manual's accepted defaults in one value. Born on 12 April 2009, the
    /// applicant is 17 on the sandbox's clock of June 2026.
    /// </summary>
    [Theory]
    [InlineData("Reyes", "2009", "K1A0B1", "00825")]
    [InlineData("Reyes", "1985", "12345", "00833")]
    [InlineData("Blocked", "1985", "K1A0B1", "00861")]
    [InlineData("Unknown", "1985", "K1A0B1", "00802")]
    [InlineData("Marlowe", "1985", "K1A0B1", "00862")]
    public void TheFormIsRefused(string lastName, string year, string postalCode, string code) =>
        Assert.Equal(code, Manual(lastName, year, postalCode).Refused());

    [Fact]
    public void TheOtherRoutesCheckWhatTheyAreGiven()
    {
        // The parameter name becomes the JSON property name, so renaming it changes the request.
        Answer Sibling(string current_ORV_psw) => _box.Post(
            "/user/v1/vizuzoStep1",
            new { orv_credentials = new { current_ORV_username = DemoAccounts.Sibling, current_ORV_psw } });
        Answer Scan(byte[] back) => _box.Post("/user/v1/dlScanKycStep1", new MultipartFormDataContent
        {
            { new ByteArrayContent([0xFF, 0xD8, 0xFF]), "scan_file_front", "/captures/front.jpg" },
            { new ByteArrayContent(back), "scan_file_back", "/captures/back.jpg" },
            { new StringContent("ignore"), "\"guest_auth_token \"" },
        });

        Sibling("wrong").Refused();
        Scan([1, 2, 3]).Refused();
        // Nobody is logged in here, so both completions send an empty guest token, and each uses
        // its own address.
        Complete(Sibling(DemoAccounts.Password)).Ok();
        Complete(Scan([0xFF, 0xD8, 0xFF]), "second@palomir.test").Ok();
    }

    private Answer Manual(string lastName = "Reyes", string year = "1985", string postalCode = "K1A0B1") =>
        _box.Post("/user/v1/manualKycStep1", new
        {
            userManualValidation1 = new { firstName = "Dana", lastName },
            userManualValidation2 = new { postalCode, streetN = "5", street = "Bridle Road", day = "12", month = "4", year },
        });

    /// <summary>
    /// Calling Ok on the first answer makes a failed first step stop the test here, so a refusal
    /// seen by the caller comes from the second step.
    /// </summary>
    private Answer Complete(Answer check, string email = Email) => _box.Post("/user/v1/completeKycStep2", new
    {
        guest_auth_token = _box.Token ?? "",
        kyc_token = check.Ok()["kyc_token"],
        email,
        password = DemoAccounts.Password,
        ismarketing = false,
        isconsent = true,
        iskyclegalcert = true,
        PIN = "4321",
    });
}
