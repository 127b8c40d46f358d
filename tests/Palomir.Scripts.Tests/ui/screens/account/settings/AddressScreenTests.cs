/*
 * Exercises the change-address form: looking up a postal code, choosing or typing a street,
 * saving, and leaving with or without edits. The constructor opens the form, and the tests then go
 * through LookUp and Choose, which wait for the answer or work the drop-downs. A successful save
 * logs the user out, so LeaveSuccess follows the app back to its start, and a test that wants to
 * read the address back has to log in again.
 */
using Palomir.Scripts.UI.Panels;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Tests.Settings;

public sealed class AddressScreenTests : SettingsTest
{
    private const string NotLookedUp = "Look up this code first.";

    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so they start from a freshly
    /// opened form filled with the verified account's stored address.
    /// </summary>
    public AddressScreenTests() => Open("Settings", "Account", "Change address");

    [Fact]
    public void ACodeIsSentOnlyAfterALookUpWhichAnEditLeavesInForce()
    {
        Assert.Superset(new HashSet<string> { "M5V2T6", "12", "Paddock Lane", "Alder Downs" }, Driver.Texts.ToHashSet());
        Driver.Capture("KycUpdateAddressScreen");
        // Even the untouched stored address cannot be saved before its code has been looked up.
        Driver.Tap("Save address");
        Driver.See(NotLookedUp);
        Assert.Empty(Driver.Sandbox.CallsTo("updateaddress"));

        // The input is cleaned to letter, digit, letter, digit, letter, digit: the leading 1, the
        // second b and the space drop out, and "1v6bb 4n9" is sent as V6B4N9.
        LookUp("1v6bb 4n9", "Cedar Reach");
        Driver.Fill("Number", "7");
        // This edit is not looked up, so the body below still carries V6B4N9, the code that the
        // street and city belong to.
        Driver.Fill("Postal code", "V6B4N8");
        Driver.Tap("Save address");
        LeaveSuccess();
        Driver.Sandbox.ExpectBody("updateaddress", """
            {"updateAddressInfo":{"postalCode":"V6B4N9","streetN":"7","street":"Paddock Lane","unitType":"\u2014","unitN":"",
            "city":"Cedar Reach","province":"BC","streetType":"","streetDirection":""}}
            """);
    }

    [Fact]
    public void AnUnlistedStreetIsTypedAndSurvivesARefusal()
    {
        LookUp("B3H1A1", "Gullhaven");
        Driver.Fill("Number", "40");
        // This option opens the fields for a typed name, type and direction. The name is then
        // required, as the next save shows.
        Choose("Street", "Another street");
        Driver.Tap("Save address");
        Driver.See("Enter the name of your street.");
        Driver.Capture("KycUpdateAddressScreen.custom");

        Driver.Fill("Street name", "Harbour");
        // Type and direction are sent as short codes, Road as RD and West as W, while the unit
        // type goes out as it is displayed.
        Choose("Type", "Road");
        Choose("Direction", "West");
        Choose("Unit type (optional)", "Suite");
        Driver.Fill("Unit number", "2");
        Driver.Sandbox.Fail("updateaddress");
        Driver.Tap("Save address");
        Dismiss(AnyFailure);
        // Nothing is typed again after the refusal, so the body proves that the form kept its
        // entries.
        Driver.Tap("Save address");
        Reach<SuccessScreen>();
        Driver.Sandbox.ExpectBody("updateaddress", """
            {"updateAddressInfo":{"postalCode":"B3H1A1","streetN":"40","street":"Harbour","unitType":"Suite","unitN":"2",
            "city":"Gullhaven","province":"NS","streetType":"RD","streetDirection":"W"}}
            """);
    }

    [Fact]
    public void AStreetWithABackslashBeforeAQuoteIsSavedAndReadBack()
    {
        // In a verbatim string two quotes stand for one, so the name is O\"Brien \<b\>, with a
        // real backslash before the quote.
        const string street = @"O\""Brien \<b\>";
        LookUp("B3H1A1", "Gullhaven");
        Driver.Fill("Number", "40");
        Choose("Street", "Another street");
        Driver.Fill("Street name", street);
        Choose("Type", "Road");
        Driver.Tap("Save address");
        LeaveSuccess();

        Open("Settings", "Account", "Change address");
        Driver.See("Gullhaven");
        Assert.Equal([$"{street} RD"], Beside<Dropdown>("Street").Options);
        Assert.Contains(@"\u0022", Driver.Sandbox.LastCall("getCurrentAddress").Answer);
    }

    [Fact]
    public void AnUnknownCodeIsMarkedAndAnAnswerWithoutListsOffersAnotherStreetAndTheLastTypes()
    {
        Driver.Fill("Postal code", "Z1Z1Z1");
        // Enter in the field starts the look-up just as the button does.
        Driver.Press(Key.Enter);
        Dismiss("could not find that postal code");
        Assert.Equal(EInputFieldState.Error, Beside<StyledInputField>("Postal code").State);
        Driver.See("We could not find that postal code.");
        Assert.False(Driver.Sees(NotLookedUp));

        LookUp("B3H1A1", "Gullhaven");
        Choose("Street", "Another street");
        // Copied before the next look-up, because that answer brings no list of types and the
        // earlier one has to stay on offer.
        var types = Beside<Dropdown>("Type").Options.ToList();
        Driver.Sandbox.Garble("getAddressDetails", """{"city":"Farpoint","provinceCode":"YT","addressList":null}""");
        LookUp("Y1A1A1", "Farpoint");
        Assert.Equal(["Another street"], Beside<Dropdown>("Street").Options);
        // Without this check two empty lists would count as equal.
        Assert.NotEmpty(types);
        Assert.Equal(types, Beside<Dropdown>("Type").Options);
        Driver.Fill("Number", "1");
        Driver.Fill("Street name", "Ridge");
        Driver.Tap("Save address");
        Reach<SuccessScreen>();
    }

    [Fact]
    public void ALookUpThatWasLostIsRepeatedAfterAnEdit()
    {
        Driver.Sandbox.Control("lose-answer", new { path = "getAddressDetails" });
        Driver.Fill("Postal code", "V6B4N9");
        Driver.Tap("Look up");
        Driver.Find<HintDialog>();
        Driver.Press(Key.Escape);
        Assert.False(Beside<WebLoadingButton>("Postal code").IsInteractable);

        // The lost look-up left the button disabled. Shortening the code and restoring it enables
        // the button again for the very same code.
        Driver.Fill("Postal code", "V6B4N");
        Driver.Fill("Postal code", "V6B4N9");
        Driver.Tap("Look up");
        Driver.See("Cedar Reach");
    }

    [Theory]
    [InlineData("refused for good")]
    [InlineData("naming no status")]
    public void AStatusThatEndsWithoutAnAnswerAfterTheLogOutStillEndsTheChange(string ending)
    {
        LookUp("V6B4N9", "Cedar Reach");
        Driver.Fill("Number", "7");
        // Either ending is set up before the save, since the status is asked for in the course of
        // it. The change must still reach its success screen, with the user's status left
        // undefined.
        if (ending == "refused for good")
            Driver.Sandbox.Fail("getUserStatus", "99001");
        else
            Driver.Sandbox.Garble("getUserStatus", """{"user_status_info":{"status":"free"}}""");
        Driver.Tap("Save address");
        Reach<SuccessScreen>();
        Assert.True(App.Model.UserStatus == EUserStatus.UNDEFINED);
    }

    [Fact]
    public void LeavingAsksOnlyAfterAnEdit()
    {
        // With nothing edited, Escape goes straight back to the account screen, where the form can
        // be opened again.
        Driver.Press(Key.Escape);
        Driver.Tap("Change address");
        Driver.Fill("Postal code", "K1A");
        Driver.Tap<TopBarBackButtonComponent>();
        Driver.Capture("KycUpdateAddressScreen.discard");
        Driver.Tap("Keep editing");
        Driver.See("K1A");

        Driver.Press(Key.Escape);
        Driver.Tap("Discard changes");
        Reach<AccountScreen>();
    }

    /// <summary>
    /// The success screen's button closes it and then closes the address screen, which, gone with the log-out, takes the
    /// login screen back to the start.
    /// </summary>
    private void LeaveSuccess()
    {
        Reach<SuccessScreen>();
        Assert.False(App.Model.AuthToken.LoggedIn);
        // The history runs from the bottom up. The address screen is already gone from it at this
        // point.
        Assert.Equal([typeof(InitialLoadingScreen), typeof(LoginScreen), typeof(SuccessScreen)],
            UIManager.ScreenManager.History.Select(screen => screen.GetType()));
        Driver.Capture("SuccessScreen.address");
        Driver.Tap("Done");
        Driver.Settle();
        Assert.IsType<InitialLoadingScreen>(Screen);
        Assert.Single(UIManager.ScreenManager.History);
    }

    private void LookUp(string code, string city)
    {
        Driver.Fill("Postal code", code);
        Driver.Tap("Look up");
        // The city tells that the answer has arrived, so it must differ from the one already shown
        // or the wait ends at once.
        Driver.WaitUntil(() => Beside<TextField>("City").Text == city);
    }

    private void Choose(string title, string option)
    {
        Driver.Tap(Beside<Dropdown>(title));
        Driver.Tap(option);
    }
}
