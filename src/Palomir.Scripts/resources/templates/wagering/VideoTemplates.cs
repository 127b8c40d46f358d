using Palomir.Scripts.UI.Screens.Video;

namespace Palomir.Scripts.Templates;

/// <summary>The live video on the race card and in full screen, and the plain clip.</summary>
internal static class VideoTemplates
{
    public static void Register(TemplateCatalog catalog) => catalog.Add<RaceStreamScreen>(StreamScreen);

    /// <summary>The track's picture with the player over it, for the top of the race card.</summary>
    public static Node Block(IElement trackPicture)
    {
        var player = Player(fullScreen: false, out _).Inactive();
        return Stack(trackPicture, player).Filled(Theme.NavyRaised).With(new VideoBlock(player, trackPicture.Node));
    }

    /// <summary>A clip without controls that plays, from its start, whenever it is shown.</summary>
    public static Node Clip(Func<string> address)
    {
        var display = new Picture { Fit = ImageFit.Cover, Radius = Theme.CardRadius };
        var spinner = Kit.Spinner(32, Theme.TextOnDark);
        return Stack(display, spinner).Aspect(16 / 9f).Filled(Theme.NavyRaised, Theme.CardRadius)
            .With(new ClipPlayer(address, display, spinner));
    }

    private static Node StreamScreen()
    {
        var player = Player(fullScreen: true, out var flip);
        var backdrop = Kit.Icon(IconKind.HorseVariantFast, 220, Theme.NavyRaised);
        var close = Kit.IconButton(IconKind.Close, Theme.TextOnDark).Pin(Align.Start, Align.Start, 8, -8);
        return Stack(backdrop, player, close).Filled(Theme.Navy)
            .With(new VideoBlock(player, backdrop), new BackButtonComponent(close), new RaceStreamScreen(flip));
    }

    private static VideoPlayer Player(bool fullScreen, out FlipOrientationComponent flip)
    {
        var display = new Picture { Fit = fullScreen ? ImageFit.Contain : ImageFit.Cover };
        var background = Stack(display).Filled(Theme.Navy);
        Button play = Disc(Kit.Icon(IconKind.Play, 34), 56).Tappable().Named("Play");
        Button pause = Disc(Kit.Icon(IconKind.Pause, 30), 56).Tappable().Named("Pause");
        Button turn = Disc(Kit.Icon(fullScreen ? IconKind.FullscreenExit : IconKind.Fullscreen, 22), Theme.TouchSize).Tappable();
        Toggle mute = Disc(Kit.Icon(IconKind.VolumeOff, 22).Out(out var speaker), Theme.TouchSize).Add(new Toggle());
        Button show = new() { PressedOpacity = 1 }, hide = new() { PressedOpacity = 1 };
        var spinner = Kit.Spinner(40, Theme.TextOnDark, isLoading: false);
        var overlay = new CanvasGroup();
        flip = new FlipOrientationComponent(turn, fullScreen);
        mute.With(new VideoMuteToggleComponent(mute, speaker, Icons.Of(IconKind.VolumeHigh), Icons.Of(IconKind.VolumeOff)));
        // In full screen the picture keeps its shape, and the controls stand in the band beside it, as the close button does.
        var corner = (fullScreen ? Column(8, mute, turn.With(flip)) : Row(8, mute, turn.With(flip)))
            .Padded(8).AlignSelf(Align.End, Align.End);
        return Stack(background, show, Stack(hide, Center(play, pause, spinner), corner).With(overlay))
            .With(new VideoOverlayControls(show, hide, overlay))
            .Add(new VideoPlayer(background, display, play, pause, spinner));
    }

    private static Node Disc(Picture icon, float size) =>
        Center(icon.Tinted(Theme.TextOnDark)).Sized(size).Filled(Theme.Shade, Corners.Round);
}
