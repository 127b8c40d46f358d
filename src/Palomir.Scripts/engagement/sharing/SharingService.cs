namespace Palomir.Scripts.Services;

/// <summary>What goes into a shared link.</summary>
/// <param name="StageLinkDomain">Ends in a slash, as does <paramref name="ProdLinkDomain"/>.</param>
public sealed record SharingSettings(
    string StageLinkDomain,
    string ProdLinkDomain,
    string WebSite,
    string AndroidPackageId,
    string AndroidFallback,
    string AppStoreId,
    string IosBundleId,
    string Hashtag,
    string Image);

/// <summary>
/// Shares a race as a short link, one share at a time: a share started before the last one has opened takes over its race
/// and subject. A share whose link cannot be shortened ends there.
/// </summary>
public sealed class SharingService
{
    private const string MailLinkText = "Click to Play Palomir";

    private IRaceModel? _race;
    private string _subject = "";

    private static SharingSettings Settings => AppConfiguration.Instance.Sharing;

    private static DynamicLinkSubService Links => App.Services.Firebase.DynamicLink;

    public void ShareLink(IRaceModel? race) => Share(race, Yield.EndOfFrame, OpenShareSheet);

    public void ShareWithMail(IRaceModel? race) => Share(race, Yield.Frame, ComposeMail);

    /// <param name="pause">Lets the dialog that asked for the share close first.</param>
    private void Share(IRaceModel? race, Yield pause, Action open)
    {
        if (race is null)
            return;

        _race = race;
        ThreadTools.StartCoroutine(ShareRoutine(pause, open));
        _subject = $"Check out this race! Track {race.BasicData.RaceId.TrackId},race {race.LobbyData.RaceNumber}";
    }

    private IEnumerator<Yield> ShareRoutine(Yield pause, Action open)
    {
        yield return pause;

        // An earlier share that opened in the meantime has already served this one's race.
        if (_race is null)
            yield break;

        var creation = StoreShortLink(LongLink(_race));
        yield return Yield.While(() => string.IsNullOrEmpty(Links.ShortDynamicLink) && !creation.IsCompleted);
        if (string.IsNullOrEmpty(Links.ShortDynamicLink))
            yield break;

        open();
        Links.ShortDynamicLink = null;
        _race = null;
    }

    private static async Task StoreShortLink(string longLink)
    {
        if (await Links.CreateShortLinkAsync(longLink) is { } link)
            Links.ShortDynamicLink = link.Url.AbsoluteUri;
    }

    /// <remarks>The track id is escaped, so that no id can add to the link or cut it short.</remarks>
    private static string LongLink(IRaceModel race) =>
        (App.Services.AppManagement.IsStageMode ? Settings.StageLinkDomain : Settings.ProdLinkDomain)
        + $"?link={Settings.WebSite}&apn={Settings.AndroidPackageId}&afl={Settings.AndroidFallback}"
        + $"&isi={Settings.AppStoreId}&ibi={Settings.IosBundleId}"
        + $"&st=Check%20out%20this%20race!%20Track%20{Uri.EscapeDataString(race.BasicData.RaceId.TrackId)}"
        + $",%20race%20{race.LobbyData.RaceNumber}"
        + $"&sd=%23{Settings.Hashtag}&{Settings.WebSite}&si={Settings.Image}&efr=1";

    private void OpenShareSheet() => Host.Current.ShareSheet.Share(_subject, Links.ShortDynamicLink!);

    private void ComposeMail() => Host.Current.ShareSheet.ComposeMail(
        _subject,
        $"""<a title="{MailLinkText}" href="{Links.ShortDynamicLink}">{MailLinkText}</a></p> <img src="{Settings.Image}">""",
        "Choose an app to Share");
}
