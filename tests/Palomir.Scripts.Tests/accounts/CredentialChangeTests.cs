/*
 * Checks password and PIN changes against the sandbox server: the exact bodies sent, and the local
 * validation that stops a bad request. Each test builds a request, runs it through the AppDriver
 * with Succeed or Await, and then inspects the calls that the sandbox recorded. The session state
 * matters to the order of steps, because the shared ChangePassword sender picks its path by
 * whether a user is logged in.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class CredentialChangeTests : IDisposable
{
    private const string NewPassword = "Furlong#8642";

    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OneSenderChangesAWeakPasswordBeforeTheLogInAndAnyPasswordAfterIt()
    {
        var change = App.Services.KYC.ChangePassword;
        // The refused log-in leaves no session, so the first change goes to changeWeakPassword;
        // after the successful log-in the same object sends to changepassword.
        Assert.Throws<DriverException>(() => _app.LogIn(DemoAccounts.Weak, DemoAccounts.WeakPassword));

        _app.Succeed(change.SendRequestAwaitable(new(DemoAccounts.WeakPassword, NewPassword)));
        _app.LogIn(DemoAccounts.Weak, NewPassword);
        _app.Succeed(change.SendRequestAwaitable(new(NewPassword, "Paddock#1357")));

        _app.Sandbox.ExpectBody(
            "changeWeakPassword", """{"change_password":{"current_psw":"sandbox","new_psw":"Furlong#8642"}}""");
        _app.Sandbox.ExpectBody(
            "changepassword", """{"change_password":{"current_psw":"Furlong#8642","new_psw":"Paddock#1357"}}""");
        Assert.Same(ErrorInfoModel.InvalidRequest, _app.Await(change.SendRequestAwaitable(new("", NewPassword))).Error);
        Assert.Same(ErrorInfoModel.InvalidRequest, _app.Await(change.SendRequestAwaitable(new(NewPassword, ""))).Error);
    }

    [Theory]
    [InlineData("changeWeakPassword")]
    [InlineData("changepassword")]
    [InlineData("resetpasswordbytoken")]
    [InlineData("resetPasswordByTokenForGuest")]
    public void APasswordRequestWithAnEmptyPasswordOrCodeNeverLeaves(string path)
    {
        // Without a session the shared sender would use changeWeakPassword, and the final check
        // for no calls to changepassword would hold whatever was sent.
        if (path == "changepassword")
            _app.LogIn();
        // Gives the senders one shape. The default arm serves both changeWeakPassword and
        // changepassword; in the two token arms the first argument is the recovery code.
        Func<string, string, Task<NetworkRequestAsyncResult<EmptyResponseModel>>> send = path switch
        {
            "resetpasswordbytoken" => (old, fresh) =>
                new ChangeRecoveredPasswordRequestEntity().SendRequestAwaitable(new(DemoAccounts.Verified, old, fresh)),
            "resetPasswordByTokenForGuest" => (old, fresh) =>
                new ChangeRecoveredPasswordForGuestRequestEntity().SendRequestAwaitable(new(DemoAccounts.Free, old, fresh)),
            _ => (old, fresh) => App.Services.KYC.ChangePassword.SendRequestAwaitable(new(old, fresh)),
        };

        Assert.Same(ErrorInfoModel.InvalidRequest, _app.Await(send("", NewPassword)).Error);
        Assert.Same(ErrorInfoModel.InvalidRequest, _app.Await(send(DemoAccounts.Password, "")).Error);
        Assert.Empty(_app.Sandbox.CallsTo(path));
    }

    [Theory]
    [InlineData(DemoAccounts.Verified, "resetpasswordbytoken")]
    [InlineData(DemoAccounts.Free, "resetPasswordByTokenForGuest")]
    public void AResetNamesItsAccountAndSendsTheCodeAsTheOldPassword(string email, string path)
    {
        IRequestEntityControls<PasswordRecoveryCredentials, EmptyResponseModel> reset = email == DemoAccounts.Verified
            ? new ChangeRecoveredPasswordRequestEntity()
            : new ChangeRecoveredPasswordForGuestRequestEntity();

        // The wrong code is deliberate: the 400 shows that the request passed local validation and
        // was answered, and its body can be checked all the same.
        var wrongCode = _app.Await(reset.SendRequestAwaitable(new(email, "000000", NewPassword)));

        Assert.Equal(400, wrongCode.Error!.Code);
        // The body expected below does not list user_info, so the account named there is checked
        // separately.
        Assert.Equal(email, (string?)_app.Sandbox.LastCall(path).Json["user_info"]!["user_id"]);
        _app.Sandbox.ExpectBody(path, """{"change_password":{"current_psw":"000000","new_psw":"Furlong#8642"}}""");
    }

    [Fact]
    public void TheTwoPinChangesSpellTheirMembersDifferently()
    {
        var kyc = App.Services.KYC;
        // Before the log-in both changes are refused with the shared InvalidRequest instance,
        // although the PINs are filled in.
        Assert.Same(ErrorInfoModel.InvalidRequest, _app.Await(kyc.ChangePin.SendRequestAwaitable(new("1234", "2580"))).Error);
        Assert.Same(
            ErrorInfoModel.InvalidRequest, _app.Await(kyc.ChangeTemporaryPin.SendRequestAwaitable(new("1234", "2580"))).Error);
        _app.LogIn();
        _app.Sandbox.Control("demand-pin", new { email = DemoAccounts.Verified, temporary = true });

        // The order chains the PINs: 1234 becomes 2580, which the second change then gives as its
        // current PIN.
        _app.Succeed(kyc.ChangeTemporaryPin.SendRequestAwaitable(new(DemoAccounts.Pin, "2580")));
        _app.Succeed(kyc.ChangePin.SendRequestAwaitable(new("2580", "1379")));

        // ChangeTemporaryPin goes to changePin and ChangePin to updatepin, each with its own
        // member names and letter case.
        _app.Sandbox.ExpectBody("changePin", """{"change_pin":{"new_pin":"2580","temporary_pin":"1234"}}""");
        _app.Sandbox.ExpectBody("updatepin", """{"reset_pin":{"PIN":"2580","NEW_PIN":"1379"}}""");
    }
}
