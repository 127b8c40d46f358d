/*
 * Tests identity verification by form, by sibling-service login and by licence scan, together with
 * address look-up and change. A sign-up runs in two steps: Validate sends the first and catches
 * its KYC token, and Credentials builds the second around that token. FillAddress looks up a
 * postal code and fills a form from the choices returned. The tests then compare the recorded
 * requests, above all which user id each carried, and what the shared models hold.
 */
using System.Text.RegularExpressions;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class KycTests : IDisposable
{
    private const string NewEmail = "verified@palomir.test";

    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AStrangerVerifiesByTheFormAndSpeaksAsTheDevice()
    {
        // With no session, the first two requests must name the device even though an email is
        // left over from earlier.
        App.Model.AuthToken.CredentialEmail = "left-over@palomir.test";
        var form = new KycManualFlowInputModel { FirstName = "Ada", LastName = "Reyes" };
        (form.DobDay, form.DobMonth, form.DobYear) = ("2", "04", "1985");
        FillAddress(form, "K1A0B1");
        var input = Credentials(Validate(form.ValidateRequest), out var storedEmail);
        // Half of a login pair: without a password the completeKycStep2 body below must carry no
        // orv_credentials at all.
        input.OrvLogin = "without a password";

        _app.Succeed(input.SignUpRequest.SendRequestAwaitable());

        _app.Sandbox.ExpectBody("getAddressDetails", """{"postalCode":"K1A0B1"}""");
        _app.Sandbox.ExpectBody("manualKycStep1", """
            {"guest_auth_token":"","userManualValidation1":{"lastName":"Reyes","firstName":"Ada"},
            "userManualValidation2":{
            "postalCode":"K1A0B1","streetN":"5","street":"Paddock Lane","unitType":"Apartment","unitN":"2B",
            "city":"Alder Downs","province":"ON","streetType":"AVE","streetDirection":"N","day":"2","month":"04","year":"1985"}}
            """);
        _app.Sandbox.ExpectBody("completeKycStep2", $$"""
            {"guest_auth_token":"","kyc_token":"{{input.KYCToken}}","email":"{{NewEmail}}","password":"{{DemoAccounts.Password}}",
            "ismarketing":false,"isconsent":true,"iskyclegalcert":true,"PIN":"4321"}
            """);
        Assert.Equal(
            ["test-device", "test-device", NewEmail],
            new[] { "getAddressDetails", "manualKycStep1", "completeKycStep2" }.Select(UserIdSentTo));
        // One entry shows that the callback ran once, and that the new email was already stored by
        // then.
        Assert.Equal([NewEmail], storedEmail);
    }

    [Fact]
    public void AGuestVerifiesThroughTheSiblingServiceAndSpeaksAsItself()
    {
        _app.LogIn(DemoAccounts.Free);
        var token = App.Model.AuthToken.AccessToken;
        var login = new KycOrvFlowInputModel { OrvLogin = DemoAccounts.Sibling, OrvPassword = DemoAccounts.Password };
        var input = Credentials(Validate(login.ValidateRequest), out var storedEmail);
        (input.OrvLogin, input.OrvPassword, input.PromoCode) = (login.OrvLogin, login.OrvPassword, "");

        _app.Succeed(input.SignUpRequest.SendRequestAwaitable());

        var orv = $$"""{"current_ORV_psw":"{{DemoAccounts.Password}}","current_ORV_username":"{{DemoAccounts.Sibling}}"}""";
        _app.Sandbox.ExpectBody("vizuzoStep1", $$"""{"orv_credentials":{{orv}},"guest_auth_token":"{{token}}"}""");
        var last = _app.Sandbox.LastCall("completeKycStep2");
        // An empty promo code is sent as an empty string, whereas the form sign-up, which sets
        // none, sends no such member.
        Assert.Contains($"\"promoCode\":\"\",\"orv_credentials\":{orv}", last.Body);
        // The guest keeps speaking under its own email and token, although the request registers
        // NewEmail.
        Assert.Equal((token, DemoAccounts.Free), ((string?)last.Json["guest_auth_token"], UserIdSentTo("completeKycStep2")));
        Assert.Equal([NewEmail], storedEmail);
    }

    [Fact]
    public void LicencePhotosGoUpUnderTheFilesTheyWereSavedIn()
    {
        // Two by two pixels at four bytes each make the 16 bytes.
        var photo = new PixelImage(2, 2, new byte[16]);
        var scan = new KycScanFlowInputModel
        {
            FrontImage = photo,
            FrontImagePath = "/home/dana/Captures/front.jpg",
            BackImage = photo,
            BackImagePath = "/home/dana/Captures/back.jpg",
        };

        Assert.NotEmpty(Validate(scan.ValidateRequest)!);

        var upload = _app.Sandbox.LastCall("dlScanKycStep1").Body;
        // Group 1 is the rest of the disposition line. Group 2 is the content type of a file
        // section or, where a blank line follows instead, the field's value.
        var sections = Regex.Matches(upload, @"form-data; (.*)\r\n(?:Content-Type|\r\n)(.*)\r\n");
        // The spaces before the closing quotes belong to the field names as they are sent, and the
        // file names are the full paths.
        Assert.Equal(
            [
                "name=\"scan_file_front\"; filename=\"/home/dana/Captures/front.jpg\": image/jpg",
                "name=\"scan_file_back\"; filename=\"/home/dana/Captures/back.jpg\": image/jpg",
                "name=\"device_id\"test-device",
                "name=\"user_id \"test-device",
                "name=\"guest_auth_token \"ignore",
                "name=\"test_flow_message \"SuccessScan",
            ],
            sections.Select(section => section.Groups[1].Value + section.Groups[2].Value));
    }

    [Fact]
    public void AFailedLookUpChangesNothingAndAnAnswerWithoutStreetTypesKeepsTheLastOnes()
    {
        var form = new KycManualFlowInputModel();
        var details = form.AddressDetails;
        FillAddress(form, "K1A0B1");
        // Copied into a new list, so that a later answer changing the model's lists cannot change
        // the expected values too.
        var types = details.StreetType.Concat(details.StreetTypeShort).ToList();

        Assert.False(_app.Await(details.UpdateAddressRequest.SendRequestAwaitable("12345")).Success);
        Assert.Equal("Ontario", form.ProvinceName);

        _app.Sandbox.Garble("getAddressDetails", """{"streetDirectionList":{"streetDirectionOption":["North East NE","W"]}}""");
        _app.Succeed(details.UpdateAddressRequest.SendRequestAwaitable("K1A0B1"));
        // The last word of an option is its short form and the words before it are joined into the
        // long one: "North East NE" gives "NorthEast" and "NE". A lone "W" leaves the long form
        // empty.
        Assert.Equal(["NorthEast", "", "NE", "W"], details.StreetDirection.Concat(details.StreetDirectionShort));
        // Rules out two empty lists passing as equal below. Street types outlive an answer that
        // lacks them, while addresses and unit types are emptied.
        Assert.NotEmpty(types);
        Assert.Equal(types, details.StreetType.Concat(details.StreetTypeShort));
        Assert.Empty(details.Address.Concat(details.UnitType));
    }

    [Theory]
    [InlineData(false, "12 Alder Downs")]
    [InlineData(true, "5 Cedar Reach")]
    public void AChangeOfAddressSucceedsWhetherOrNotItCanBeReadBack(bool canReload, string onFile)
    {
        _app.LogIn();
        var address = App.Model.KYC.CurrentAddress;
        _app.WaitUntil(() => address.City is not null);
        var form = address.GenerateChangeAddressInputModel();
        // The form starts blank even though an address is on file, so nothing old is sent unless
        // the user enters it again.
        Assert.All(new[] { form.PostalCode, form.StreetNumber, form.Street, form.City, form.Province }, Assert.Null);
        FillAddress(form, "V6B1A1");
        // The change is accepted but reading it back fails. The request must still succeed, with
        // the model keeping the old address, 12 Alder Downs.
        if (!canReload)
            _app.Sandbox.Fail("getCurrentAddress");

        _app.Succeed(form.UpdateAddressRequest.SendRequestAwaitable());

        Assert.Equal(onFile, $"{address.StreetNumber} {address.City}");
        _app.Sandbox.ExpectBody("updateaddress", """
            {"updateAddressInfo":{"postalCode":"V6B1A1","streetN":"5","street":"Paddock Lane","unitType":"Apartment","unitN":"2B",
            "city":"Cedar Reach","province":"BC","streetType":"AVE","streetDirection":"N"}}
            """);
    }

    [Fact]
    public void TheAddressOnFileWaitsThroughALogOutForItsOwnAccountOnly()
    {
        _app.LogIn();
        var address = App.Model.KYC.CurrentAddress;
        _app.WaitUntil(() => address.City is not null);

        _app.LogOut();
        Assert.Equal(("12", "Alder Downs"), (address.StreetNumber, address.City));

        _app.LogIn(DemoAccounts.Free);
        // The address survived the log-out, but the log-in of another account must clear it.
        Assert.Equal((null, null, null), (address.PostalCode, address.Street, address.City));
    }

    private static CompleteKYCInputModel Credentials(string? kycToken, out List<string?> emailAtCompletion)
    {
        // A lambda cannot capture an out parameter, so it adds to this local, which refers to the
        // same list the caller receives.
        var seen = emailAtCompletion = [];
        return new CompleteKYCInputModel(() => seen.Add(App.Model.AuthToken.CredentialEmail))
        {
            KYCToken = kycToken,
            Email = NewEmail,
            Password = DemoAccounts.Password,
            PIN = "4321",
        };
    }

    private string? Validate(Scripts.Network.IRequestEntityControls<GeneralKYCValidationResponseModel> request)
    {
        string? token = null;
        // The token comes through the event, so the handler is attached before sending. Without a
        // response the result stays null.
        request.RequestFinishedWithResponseEvent += answer => token = answer.KycToken;
        _app.Succeed(request.SendRequestAwaitable());
        return token;
    }

    private void FillAddress(IKycAddressSetter form, string postalCode)
    {
        var choices = form.AddressDetails;
        // The look-up has to come first, because it fills the lists indexed below. Its argument
        // also stores the postal code in the form.
        _app.Succeed(choices.UpdateAddressRequest.SendRequestAwaitable(form.PostalCode = postalCode));
        (form.StreetNumber, form.Street, form.UnitType, form.UnitNumber) = ("5", choices.Address[0], choices.UnitType[0], "2B");
        (form.StreetType, form.StreetDirection) = (choices.StreetTypeShort[0], choices.StreetDirectionShort[0]);
    }

    /// <summary>
    /// Takes the last call to the path, so it must be read before another request goes there.
    /// </summary>
    private string? UserIdSentTo(string path) => (string?)_app.Sandbox.LastCall(path).Json["user_info"]!["user_id"];
}
