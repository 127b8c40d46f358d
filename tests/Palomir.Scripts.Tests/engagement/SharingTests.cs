/*
 * Drives the sharing dialog and the sharing service of a running app against fake link and
 * share-sheet hosts, then compares the long link that was built with the short link and text
 * handed to the sheet. A share needs frames to finish, so the tests step or settle the app before
 * they assert. One test goes the other way and feeds incoming links to the app. The stage class
 * shares the same race on an app launched for the stage server and derives its expected link from
 * ProdLink, so a change to that constant moves both.
 */
namespace Palomir.Scripts.Tests.Engagement;

public sealed class SharingTests : IDisposable
{
    /// <summary>
    /// Compared as a whole through OriginalString, so the order of the parameters and their
    /// escaping count: spaces are %20, while the comma in the title stays bare.
    /// </summary>
    public const string ProdLink =
        "https://links.palomir.example/?link=https://palomir.example/&apn=example.palomir.app"
        + "&afl=https://palomir.example/download&isi=1000000000&ibi=example.palomir.app"
        + "&st=Check%20out%20this%20race!%20Track%20LAR,%20race%204&sd=%23Palomir&https://palomir.example/"
        + "&si=https://palomir.example/share.png&efr=1";

    private readonly AppDriver _app = new();

    private FakeLinks Links => (FakeLinks)_app.Host.Links;

    private FakeShareSheet Sheet => (FakeShareSheet)_app.Host.ShareSheet;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ARaceIsSharedAsAShortLink()
    {
        _app.LogIn();
        // OpenDialog has already set the LAR race, and the assertions still expect it, so a null
        // here must not clear the race.
        OpenDialog().Initialize(null);
        _app.Capture("SharingDialog");

        _app.Tap("Share a link");

        _app.Settle();
        Assert.Empty(_app.All<SharingDialog>());
        // The shared text has no space after the comma, unlike the title inside the long link.
        Assert.Equal([("Check out this race! Track LAR,race 4", "https://short.test/1")], Sheet.Shared);
        Assert.Equal(ProdLink, Assert.Single(Links.LongLinks).OriginalString);
        Assert.Equal([ShortLinkPath.Unguessable], Links.Paths);
    }

    /// <param name="links">How many links were shortened, and so the number of the last one.</param>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void ASecondShareBegunBeforeTheFirstOpensTakesOverItsRace(int framesBetween, int links)
    {
        _app.LogIn();
        var (first, second) = (App.Model.Lobby.ActiveRaces[0], App.Model.Lobby.ActiveRaces[1]);
        var (track, number) = (second.BasicData.RaceId.TrackId, second.LobbyData.RaceNumber);

        App.Services.SharingService.ShareLink(first);
        // With no frame between them both shares get a link shortened; after one frame the second
        // makes do with the first one's link. Either way a single link share comes out, with the
        // second race's text, and no mail.
        _app.Step(framesBetween);
        App.Services.SharingService.ShareWithMail(second);
        _app.Settle();

        Assert.Equal(links, Links.LongLinks.Count);
        Assert.Equal([($"Check out this race! Track {track},race {number}", $"https://short.test/{links}")], Sheet.Shared);
        Assert.Empty(Sheet.Mails);
    }

    [Fact]
    public void AFailedShareEndsAndLeavesTheNextItsLink()
    {
        _app.LogIn();
        Links.IsDown = true;
        OpenDialog();
        _app.Tap("Share a link");
        _app.Settle();

        Links.IsDown = false;
        OpenDialog();
        _app.Tap("Send an e-mail");
        _app.Settle();

        Assert.Empty(Sheet.Shared);
        // The failed attempt used up number 1 of the fake's short links, so the mail carries
        // number 2.
        Assert.Contains("""href="https://short.test/2">Click to Play Palomir</a></p> <img""", Assert.Single(Sheet.Mails).Body);
        Assert.Contains(_app.Logged, line => line.Message.Contains("GetShortLinkAsync encountered an error: "));
    }

    [Fact]
    public void ATrackIdCannotAddToTheLink()
    {
        _app.LogIn();
        var race = App.Model.Lobby.ActiveRaces[0];
        var id = race.BasicData.RaceId with { TrackId = "A&link=x#" };
        // The changed copy of the id has to be put back into the lobby's race before the share
        // reads it.
        race.BasicData.GetType().GetProperty(nameof(race.BasicData.RaceId))!.SetValue(race.BasicData, id);

        App.Services.SharingService.ShareLink(race);
        _app.Step(2);

        // Escaped as %26, %3D and %23, the id stays inside the title and can't open a second link
        // parameter or a fragment.
        Assert.Contains("Track%20A%26link%3Dx%23,%20race", Assert.Single(Links.LongLinks).OriginalString);
    }

    [Fact]
    public void AReceivedLinkHandsOnItsParameters()
    {
        List<Dictionary<string, string>> received = [];
        App.Services.Firebase.DynamicLink.DynamicLink += received.Add;
        _app.Step();

        foreach (var link in (string[])["https://palomir.example/?race=4;track=LAR&race=5", "no link", "palomir://open"])
            Links.Open(link);
        _app.Step(2);

        // Three links give two announcements: "no link" is dropped, and a link without a query
        // gives an empty dictionary. A semicolon separates like an ampersand, and the repeated
        // race is joined to "4,5".
        Assert.Equal([new() { ["race"] = "4,5", ["track"] = "LAR" }, []], received);
    }

    private static SharingDialog OpenDialog()
    {
        var dialog = App.Services.Navigation.OpenSharingDialog();
        dialog.Initialize(App.Model.Lobby.ActiveRaces.First(race => race.BasicData.RaceId.TrackId == "LAR"));
        return dialog;
    }
}

public sealed class StageSharingTests : IDisposable
{
    private readonly AppDriver _app = new(stage: true);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OnTheStageServerOnlyTheLinkDomainChanges()
    {
        _app.LogIn();

        App.Services.SharingService.ShareLink(App.Model.Lobby.ActiveRaces.First(race => race.BasicData.RaceId.TrackId == "LAR"));
        _app.Settle();

        Assert.Equal(
            SharingTests.ProdLink.Replace("https://links.", "https://stage.links."),
            Assert.Single(((FakeLinks)_app.Host.Links).LongLinks).OriginalString);
    }
}
