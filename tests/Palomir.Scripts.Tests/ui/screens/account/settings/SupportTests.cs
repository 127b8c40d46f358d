/*
 * Drives the help, policy and contact screens and the links inside texts by simulated taps, then
 * checks where they lead. A test enters through an entry of the settings, or calls the navigation
 * service itself when it needs a dialog or a screen at once. Links within the app are judged by
 * the screen that is current afterwards. Links that leave the app are judged by the addresses the
 * host recorded, read through Opened.
 */
using Palomir.Scripts.Model.AppManagement;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Tests.Settings;

public sealed class SupportTests : SettingsTest
{
    /// <summary>
    /// OriginalString is the text the Uri was built from, so the asserts see the address without
    /// the normalising that Uri does.
    /// </summary>
    private IEnumerable<string> Opened => Driver.Host.OpenedAddresses.Select(address => address.OriginalString);

    [Fact]
    public void AQuestionOpensToItsAnswerAndALinkInItLeadsOn()
    {
        Open("FAQ");
        Assert.Contains("2", Driver.Texts);
        // The answer has to be absent before the tap, or the later check for it would pass even if
        // the question never opened.
        Assert.False(Driver.Sees("Pick a race"));

        Driver.Tap("How do I place a bet?");
        Driver.See("Pick a race");
        Driver.Capture("SupportDetailsScreen");
        Driver.TapLink("Lobby");
        Reach<LobbyScreen>();
    }

    [Fact]
    public void AQuestionItemSaysItIsBoundOnlyWithItsIndexInPlace()
    {
        Open("FAQ");
        var item = Driver.All<QuestionDropdownText>()[0];
        var shown = new List<string>();
        // The handler copies the active labels at the moment the event is raised, so an index
        // filled in after the event would be missing from the list.
        item.InitializedEvent += () =>
            shown.AddRange(item.Node.GetAllInChildren<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text));

        // The text splits at its first full stop: "7" goes to one label and "Why bet. At all?"
        // stays whole in the next. Without needCheckIndex the number remains part of the question.
        item.Initialize(new("7. Why bet. At all?", "For fun."), needCheckIndex: true);
        Assert.Equal(["7", "Why bet. At all?"], shown.Take(2));
        shown.Clear();
        item.Initialize(new("7. Why bet?", "For fun."));
        Assert.Equal("7. Why bet?", shown[0]);
    }

    [Theory]
    [InlineData("Terms & Conditions", "These terms are a sample")]
    [InlineData("Privacy Policy", "This policy is a sample")]
    public void APolicySaysThatItIsASample(string entry, string firstQuestion)
    {
        Open(entry);
        Driver.Tap(firstQuestion);
        Driver.See("The operator must replace it");
    }

    [Fact]
    public void TheContactScreenDialsWritesAndLeadsToHelp()
    {
        Open("Contact us");
        Driver.Capture("ContactUsScreen");
        foreach (var way in new[] { "Call us", "Call toll-free", "Send an e-mail" })
            Driver.Tap(way);
        // The sequences are compared in order, so each tap must add one address, in the order of
        // the loop above.
        Assert.Equal(
            [
                $"tel:{AppManagementModel.PHONE_NUMBER}",
                $"tel:{AppManagementModel.PHONE_NUMBER_TOLL_FREE}",
                $"mailto:{AppManagementModel.CONTACT_EMAIL}",
            ],
            Opened);

        Driver.Tap("Bet types explained");
        Driver.See("Reading the odds");
        Driver.Capture("SupportDetailsScreen.plain");
        Driver.Tap("Still have a question? Ask us");
        Reach<ContactUsScreen>();
    }

    [Theory]
    [InlineData("phone:", "tel:555-0100")]
    [InlineData("email:help@example.test", "mailto:help@example.test")]
    [InlineData("https://example.test:8443/a", "https://example.test:8443/a")]
    [InlineData("url:https://example.test/b", "https://example.test/b")]
    [InlineData("url:file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData(":", null)]
    public void ALinkOpensOnlyWebPhoneAndMailAddresses(string id, string? expected)
    {
        // Both links share an id. Where the id is "phone:" with no number, the number comes from
        // the text of the first link, without its bold tags: 555-0100.
        App.Services.Navigation.OpenInfoDialog($"Try <link=\"{id}\">555-<b>0100</b></link> or <link=\"{id}\">another</link>.");
        Driver.TapLink(id);
        // A refused address leaves the list empty, which gives null; two opened addresses would
        // make SingleOrDefault throw.
        Assert.Equal(expected, Opened.SingleOrDefault());
    }

    // Only the contact screen closes the dialogs over it; the others open behind the dialog that held the link.
    [Theory]
    [InlineData("Contact Us", typeof(ContactUsScreen))]
    [InlineData("Privacy Policy", typeof(SupportDetailsScreen))]
    [InlineData("Deposit Limits", typeof(WeeklyDepositLimitScreen))]
    [InlineData("Recover Password", typeof(RecoverPasswordScreen))]
    [InlineData("NotificationSettings", typeof(NotificationSettingsScreen))]
    public void ALinkInADialogOpensItsScreen(string id, Type screen)
    {
        Driver.LogIn();
        var dialog = App.Services.Navigation.OpenInfoDialog($"Go <link=\"{id}\">there</link>.");
        Driver.TapLink(id);
        Driver.Settle();
        Assert.IsType(screen, Screen);
        Assert.Equal(screen == typeof(ContactUsScreen) ? null : dialog, UIManager.DialogManager.CurrentView);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALinkDoesNotLeadPastTheLoginOrThePin(bool isAtPin)
    {
        if (isAtPin)
        {
            Driver.LogIn();
            App.Services.Navigation.Funding.OpenPinScreen();
        }

        App.Services.Navigation.Lobby.OpenFAQScreen();
        Driver.Tap("How do I place a bet?");
        // Counted before the tap, so that a refused link is shown to add no text, such as a
        // message, besides leaving the screen in place.
        int texts = Driver.Texts.Count();
        Driver.TapLink("Lobby");
        Driver.Settle();
        Assert.IsType<SupportDetailsScreen>(Screen);
        Assert.Equal(texts, Driver.Texts.Count());
    }

    [Fact]
    public void ATapBesideALinkReachesTheTickBoxBehindIt()
    {
        var text = Kit.Body("I agree to all of <link=https://example.test>it</link>");
        var box = Kit.Checkbox(text);
        App.Services.Navigation.OpenInfoDialog("Terms").Node.Containing(Layouts.Column(box).Dock(Edge.Top));

        Driver.TapLink("https://example.test");
        Assert.Equal((1, false), (Opened.Count(), box.Toggle.IsOn));
        // This point misses the link: the count of opened addresses stays at 1 and the tap goes on
        // to the tick box.
        Driver.TapAt(text.Node.WorldRect.Center + new Vector2(100, 0));
        Assert.Equal((1, true), (Opened.Count(), box.Toggle.IsOn));
    }
}
