/*
 * Serves track pictures, the address of the live video and the clip's files over HTTP. Map binds
 * each route to its handler, and PictureAddress builds the link that the picture route later
 * answers, so the two must agree on path and file name. For video, Link returns the address of the
 * playlist, and VideoFile then serves that playlist and the other clip files by name.
 */
using System.Text;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Scenery;

/// <summary>Track pictures and live video. As on a content network, only the video link needs a login.</summary>
internal static class SceneryApi
{
    private const string Pictures = "/media/tracks";
    private const string Video = "/media/video";

    /// <summary>The event code that a stage build sends for every track.</summary>
    private const string TestEvent = "TEST";

    public static void Map(Routes routes)
    {
        routes.Get(Pictures, Picture);
        routes.Get("/gen2/ui/v1/liveVideo", Link);
        routes.Get(Video, call => VideoFile(call.Part(0)));
        routes.Get("/tutorial", call => VideoFile(call.Part(0)));
    }

    public static string PictureAddress(Call call, Track track) => $"{call.Origin}{Pictures}/{track.Code}.svg";

    private static Content Picture(Call call)
    {
        // The whole file name is compared, case included: for a track with code ABC, "ABC.svg"
        // matches and "ABC" or "abc.svg" is not found.
        var track = Track.All.FirstOrDefault(track => $"{track.Code}.svg" == call.Part(0)) ?? throw Refusal.NotFound("picture");
        return new Content("image/svg+xml", Encoding.UTF8.GetBytes(new RaceScene(track).Draw().ToSvg()));
    }

    private static object Link(Call call)
    {
        call.RequireLogin();
        // The test code passes without a card; any other code must have one in the current race
        // day.
        if (call.Part(0) != TestEvent && call.World.RaceDay.FindCard(call.Part(0)) is null)
            throw Refusal.NotFound("event");
        return new { rcnLiveVideoLink = $"{call.Origin}{Video}/{RaceClip.Playlist}" };
    }

    // Filming takes a moment, so it happens outside the world's lock.
    private static RequestDelegate VideoFile(string name) => async http =>
    {
        var files = await RaceClip.Files();
        // Null files mean there is no clip at all and give 503; files without this name give 404.
        if (files?.GetValueOrDefault(name) is not { } bytes)
        {
            var refusal = files is null
                ? new Refusal("no_video", "The clip needs ffmpeg on the PATH.", StatusCodes.Status503ServiceUnavailable)
                : Refusal.NotFound("video file");
            http.Response.StatusCode = refusal.Status;
            await http.Response.WriteAsJsonAsync(refusal.Body, Wire.Json);
            return;
        }

        http.Response.ContentType = name switch
        {
            RaceClip.Playlist => "application/vnd.apple.mpegurl",
            RaceClip.Tutorial => "video/mp4",
            _ => "video/mp2t",
        };
        // Headers must be set before the first body write, which sends them.
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes);
    };
}
