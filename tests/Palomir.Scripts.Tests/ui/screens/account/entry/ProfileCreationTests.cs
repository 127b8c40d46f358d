/*
 * Follows a new user from a Google sign-up through the user name and the silks to the lobby, and
 * checks when the lobby asks for a missing profile. The constructor signs up and opens the user
 * name form, so each test starts there, logged in but without a profile. Tests submit names
 * through SubmitName, plant failures or delays in the sandbox, and read the screen and dialog
 * managers to see where the app has ended up.
 */
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Entry;

public sealed class ProfileCreationTests : EntryTest
{
    public ProfileCreationTests()
    {
        Driver.Tap("Sign up");
        Driver.Tap("Play for fun");
        var email = ChooseIdentity("Google", 1);
        Driver.Tap("Continue with Google");
        Driver.Tap("I agree to the use of my data as the privacy policy describes.");
        Driver.Tap("Create account");
        ExpectLoggedInAs(email);
        Driver.Tap("Create my profile");
    }

    [Fact]
    public void ANameThatBreaksTheRulesIsNotSent()
    {
        // The lengths lie just outside the limits: 1 is below the minimum of 2, and 26 is above
        // the maximum of 25. The \U escape is one character beyond the 16-bit range, which C#
        // stores as two chars, and it must be refused as neither letter nor digit.
        foreach (var (name, error) in new[]
        {
            ("", "Enter a user name"),
            ("123", "Use only letters and digits"),
            ("ab_c", "Use only letters and digits"),
            ("ab\U0001F40E", "Use only letters and digits"),
            ("a", "too short"),
            (new string('a', 26), "between 2 and 25"),
        })
        {
            SubmitName(name);
            // With no waiting time the message must be there right after the tap, so it cannot
            // depend on an answer from the server.
            Driver.See(error, seconds: 0);
        }

        Assert.Empty(Driver.Sandbox.CallsTo("updateAvatar"));
    }

    [Fact]
    public void ANewUserPicksANameAndSilks()
    {
        Driver.Press(Key.Escape);
        // Escape must not skip this step: the form stays, and no lobby lies beneath it in the
        // history.
        Assert.IsType<CreateUsernameScreen>(UIManager.ScreenManager.CurrentView);
        Assert.False(UIManager.ScreenManager.IsHistoryContainsScreen<LobbyScreen>());
        SubmitName("Railbird");
        // This name has a valid form but brings up a dialog. Once that is closed, the typed text
        // must still be in the field.
        Driver.Find<HintDialog>();
        Driver.Press(Key.Escape);
        Driver.See("Railbird");
        Driver.Capture("CreateUsernameScreen");

        SubmitName("Rider7");
        Reach<SelectSilkScreen>();
        Driver.Press(Key.Escape);
        Driver.Tap("Go to the races");
        Dismiss("Choose your silks first");

        Driver.Tap<SelectAvatarBlock>();
        // Two silks are tapped in turn, and only the last one, 7, may be saved.
        Driver.Tap<AvatarSilk>(silk => silk.AvatarId == "3");
        Driver.Tap<AvatarSilk>(silk => silk.AvatarId == "7");
        Driver.Capture("SelectAvatarScreen");
        Driver.Tap("Save");
        Driver.Capture("SelectSilkScreen");
        Driver.Sandbox.ExpectBody("setCacheField", """{"FieldName":"AvatarId","FieldValue":"7"}""");

        // A failed refresh says nothing, and gives the button back for another try.
        Driver.Sandbox.Fail(RequestURLHelper.PERSONAL_INFO_URL);
        Driver.Tap("Go to the races");
        Driver.Settle();
        Assert.Empty(Driver.All<HintDialog>());
        Driver.Tap("Go to the races");
        Driver.See("Open now");
        Assert.Empty(UIManager.DialogManager.History);
        Assert.Equal(("Rider7", "7"), (App.Model.User.UserName, App.Model.User.AvatarId));
    }

    [Fact]
    public void ARefreshThatEndsUnderTheSilkGridLeavesTheWayOn()
    {
        SubmitName("Rider7");
        Reach<SelectSilkScreen>();
        Driver.Tap<SelectAvatarBlock>();
        Driver.Tap<AvatarSilk>(silk => silk.AvatarId == "3");
        Driver.Tap("Save");

        // The refresh takes one second, and the grid is opened meanwhile. Advancing by two lets
        // the answer arrive while the grid covers the silk screen, whose button must still work
        // after the return.
        Driver.Sandbox.Delay(RequestURLHelper.PERSONAL_INFO_URL, 1);
        Driver.Tap("Go to the races");
        Driver.Tap<SelectAvatarBlock>();
        Driver.Advance(2);
        Driver.Press(Key.Escape);
        Reach<SelectSilkScreen>();

        Driver.Tap("Go to the races");
        Driver.See("Open now");
    }

    [Fact]
    public void TheLobbyAsksAgainEachTimeItShowsUnlessAnInfoDialogIsOnTop()
    {
        App.Services.Navigation.Lobby.OpenLobbyScreen();
        Reach<LobbyScreen>();
        Driver.Settle();
        Driver.Press(Key.Escape);
        Assert.Empty(Driver.All<CreateProfileDialog>());

        // Escape also closes the race card's first-visit tips on the way back.
        Driver.Tap(Driver.Find<RaceLobbyItem>().Node.GetInChildren<WebLoadingButton>(includeInactive: true)!);
        Driver.Find<RaceInfoScreen>();
        Driver.Settle();
        // How many presses lead back depends on the tips that are open, so the loop stops at the
        // lobby. The limit of five keeps a screen that will not close from hanging the test.
        for (int i = 0; i < 5 && Screen is not LobbyScreen; i++)
        {
            Driver.Press(Key.Escape);
            Driver.Settle();
        }

        Assert.Single(Driver.All<CreateProfileDialog>());
        Driver.Settle();
        Driver.Press(Key.Escape);
        Driver.Settle();
        Assert.Empty(Driver.All<CreateProfileDialog>());

        // A message already on top keeps its place when the lobby shows again, and the lobby does not ask over it.
        var info = UIManager.OpenDialog<InfoDialog>();
        // Closing down to the lobby makes it show again, which is the moment when it would
        // otherwise ask for a profile.
        UIManager.ScreenManager.CloseUntilScreen<LobbyScreen>(isForceBack: false);
        Driver.Settle();
        Assert.Equal([info], Driver.All<InfoDialog>());
    }

    private void SubmitName(string name)
    {
        Driver.Fill("User name", name);
        Driver.Tap("Continue");
    }
}
