using Palomir.Scripts.Tools;

namespace Palomir.Scripts.Templates;

/// <summary>The hidden way to the stage server, and the button that leads back.</summary>
internal static class ServerSwitchTemplates
{
    /// <summary>The left, middle and right thirds of <paramref name="cover"/> are the three buttons of the sequence.</summary>
    public static Node Behind(IElement cover)
    {
        Button first = Zone(), second = Zone(), third = Zone();
        var back = Kit.LinkButton("STAGE_RETURN_TO_PRODUCTION", Theme.Error);
        return Column(
            Stack(cover, Row(first, second, third).Aligned(y: Align.Stretch))
                .With(new ActivateStageComponent(first, second, third)),
            back.With(new ReturnToProdButton(back)));
    }

    private static Button Zone() => new Box(Color.Clear).Share().Node.Add(new UnmarkedButton());

    private sealed class UnmarkedButton : Button
    {
        public override Cursor Cursor => Cursor.Arrow;
    }
}
