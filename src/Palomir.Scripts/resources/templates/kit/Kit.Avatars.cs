namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>The user's silks on a disc, which opens the avatar selection.</summary>
    public static SelectAvatarBlock Avatar(float size, bool showsPencil = true)
    {
        var silks = new Picture().Sized(MathF.Round(size * 0.72f));
        float inset = MathF.Max(size * 0.15f - 14, 0); // Keeps the pencil on the rim of a large disc.
        var pencil = showsPencil ? Medallion(IconKind.Pencil, 28).Pin(Align.End, Align.End, -inset, inset) : null;
        var button = Center(silks, pencil).Sized(size).Filled(Theme.LinkTint, Corners.Round).Tappable();
        return button.Node.Add(new SelectAvatarBlock(silks, button));
    }

    /// <summary>The template of one square tile of the avatar selection.</summary>
    public static Node AvatarTile()
    {
        var face = new Box(Theme.Card, Theme.CardRadius) { OutlineColor = Theme.Green };
        var tick = Medallion(IconKind.CheckBold, 20).Pin(Align.End, Align.Start, -5, -5).Inactive();
        var button = Stack(new Picture().Out(out var silks), tick).Padded(10).Aspect(1)
            .With(new Shadow { Color = Theme.Shadow }, face).Tappable();
        return button.With(
            new SelectableColorSwapEffect(face, Theme.GreenTint, Theme.Card),
            new SelectableGradientEffect(face) { SelectedGradient = Theme.ChosenTile },
            new SelectableOutlineWidthEffect(face, 2),
            new SelectableObjectActiveStateEffect(tick),
            new AvatarSilk(button, silks));
    }
}
