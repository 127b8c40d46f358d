/*
 * Shows a runner's odds and lets the user choose the style in which they are written. OddsButton
 * makes an element open OddsChooser, whose options go back through Odds with a fixed style, so
 * that each shows the live odds as it would write them.
 */
namespace Palomir.Scripts.Templates;

public static partial class RunnerTemplates
{
    internal static Label Odds(Label label, EHorseOddsType type, EHorseOddsStyle? fixedStyle = null) =>
        label.OneLine().Plain().With(new HorseOddsValueComponent(label, type, fixedStyle));

    /// <summary>Makes the element open the chooser of the odds style.</summary>
    internal static Button OddsButton(Node element)
    {
        var button = element.Tappable();
        return button.With(new HorseOddsStyleChangeButton(button, OddsChooser, Theme.Link));
    }

    private static HorseOddsSortingPanel OddsChooser()
    {
        // The radios share this one group, so that choosing a style clears the one chosen before.
        var group = new ToggleGroup();
        HorseOddsSortingOption[] options =
        [
            Option(EHorseOddsStyle.Fractional, "HORSE_ODDS_FRACTIONAL"),
            Option(EHorseOddsStyle.Decimial, "HORSE_ODDS_DECIMAL"),
            Option(EHorseOddsStyle.American, "HORSE_ODDS_AMERICAN"),
        ];
        return Column(options).Add(new HorseOddsSortingPanel(options));

        HorseOddsSortingOption Option(EHorseOddsStyle style, string key)
        {
            var toggle = Kit.Radio(Row(Kit.Body(key).Grow(), Odds(Kit.Section(), EHorseOddsType.Live, style)), group);
            return toggle.Node.Add(new HorseOddsSortingOption(toggle, style));
        }
    }
}
