using System.Net;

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

/// <summary>Shares a race as a short link. A share whose link cannot be shortened ends there.</summary>
public sealed class SharingService
{
    private const string MailLinkText = "Click to Play Palomir";

    private static SharingSettings Settings => AppConfiguration.Instance.Sharing;

    public void ShareLink(IRaceModel? race) => Share(race, Wait.EndOfFrame(), Host.Current.ShareSheet.Share).Forget();

    public void ShareWithMail(IRaceModel? race) => Share(race, Wait.NextFrame(), ComposeMail).Forget();

    /// <param name="pause">Lets the dialog that asked for the share close first.</param>
    /// <param name="open">Takes the subject and the short link.</param>
    private static async Task Share(IRaceModel? race, Task pause, Action<string, string> open)
    {
        if (race is null)
            return;

        var (track, number) = (race.BasicData.RaceId.TrackId, race.LobbyData.RaceNumber);
        await pause;
        var links = App.Services.Firebase.DynamicLink;
        if (await links.CreateShortLinkAsync(LongLink(track, number)) is not { } link)
            return;

        links.ShortDynamicLink = link.Url.AbsoluteUri;
        open($"Check out this race! Track {track},race {number}", links.ShortDynamicLink);
        links.ShortDynamicLink = null;
    }

    private static string LongLink(string track, int number) =>
        (App.Services.AppManagement.IsStageMode ? Settings.StageLinkDomain : Settings.ProdLinkDomain)
        + $"?link={Settings.WebSite}&apn={Settings.AndroidPackageId}&afl={Settings.AndroidFallback}"
        + $"&isi={Settings.AppStoreId}&ibi={Settings.IosBundleId}"
        + $"&st=Check%20out%20this%20race!%20Track%20{Uri.EscapeDataString(track)},%20race%20{number}"
        + $"&sd=%23{Settings.Hashtag}&{Settings.WebSite}&si={Settings.Image}&efr=1";

    private static void ComposeMail(string subject, string link) => Host.Current.ShareSheet.ComposeMail(
        subject,
        $"""<a title="{MailLinkText}" href="{WebUtility.HtmlEncode(link)}">{MailLinkText}</a></p> <img src="{Settings.Image}">""",
        "Choose an app to Share");
}
