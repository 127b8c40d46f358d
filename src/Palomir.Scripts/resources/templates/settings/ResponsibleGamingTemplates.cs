/*
 * Builds the responsible gaming hub, the policy statement and the screen that sets or removes a
 * weekly deposit limit. The hub leads to the other two through rows made by MenuTemplates.Entry.
 * On the limit screen the components do the work: CurrentLimit and NewLimit lay out the two halves
 * and wire their own labels, while Limit connects the typed amount to the buttons.
 */
using Palomir.Scripts.UI.Screens.Settings;
using static Palomir.Scripts.Templates.MenuTemplates;

namespace Palomir.Scripts.Templates;

/// <summary>The operator's policy and the weekly deposit limit.</summary>
internal static class ResponsibleGamingTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<ResponsibleGamingScreen>(Hub);
        // The label is captured while the list is being built, before With evaluates its
        // arguments, so the text component can be given it.
        catalog.Add<PolicyStatementScreen>(() => Frames.List([Kit.Card(Kit.Body().Out(out var text)).Padded(Theme.Gutter)])
            .With(new PolicyStatementTextComponent(text), new PolicyStatementScreen()));
        catalog.Add<WeeklyDepositLimitScreen>(Limit);
    }

    private static Node Hub()
    {
        var policy = Entry(
            IconKind.FileDocumentOutline,
            "RESPONSIBLE_GAMING_POLICY_STATEMENT_SCREEN_TITLE",
            b => new OpenPolicyStatementScreenButton(b));
        // Only this row is handed to ResponsibleGamingButtonsStateComponent below. The policy row
        // is left out of it.
        var limit = Entry(IconKind.Gauge, "WEEKLY_DEPOSIT_LIMIT_SCREEN_TITLE", b => new OpenWeeklyDepositLimitScreenButton(b));
        return Frames.List(
        [
            Kit.Art("Textures/settings/responsible", Theme.CardRadius),
            Frames.Headline(Kit.Display("RESPONSIBLE_GAMING_HEADLINE"), Kit.Body("RESPONSIBLE_GAMING_TEXT")),
            Kit.Group(policy, limit),
            Kit.Note(Kit.Secondary("RESPONSIBLE_GAMING_HELP"), IconKind.HeartOutline),
        ]).With(new ResponsibleGamingButtonsStateComponent(limit), new ResponsibleGamingScreen());
    }

    /// <summary>
    /// The two buttons are passed beside the bracketed content, as arguments of their own. Setting
    /// and removing each have a status component and an action component on the same button.
    /// </summary>
    private static Node Limit()
    {
        var set = Kit.PrimaryButton("WEEKLY_DEPOSIT_LIMIT_SET");
        var remove = Kit.LinkButton("WEEKLY_DEPOSIT_LIMIT_REMOVE");
        var note = Kit.Note(Kit.Secondary("WEEKLY_DEPOSIT_LIMIT_NOTE"));
        // NewLimit passes out its text field, and the status and action components of the set
        // button both take that one field, so they judge and submit the same input.
        return Frames.List([CurrentLimit(), NewLimit(out var amount), note], set, remove)
            .With(
                new SubmitOnEnter(set),
                new GetCurrentLimitComponent(),
                new SetLimitButtonStatusComponent(set, amount),
                new SetLimitButtonActionComponent(set, amount),
                new RemoveLimitButtonStatusComponent(remove),
                new RemoveLimitButtonActionComponent(remove),
                new WeeklyDepositLimitScreen());
    }

    /// <summary>
    /// The labels start without a key, and each is given to the component responsible for it. The
    /// status label goes to two, one for its words and one for its colours.
    /// </summary>
    private static Node CurrentLimit()
    {
        Label amount = Kit.Display().OneLine(), status = Kit.PillText(), date = Kit.Secondary().Plain().Lines(2);
        // Kept in a variable because the colour component also needs the box behind the text. The
        // lookup is asserted not to be null, so the pill must go on carrying a Box.
        var pill = Kit.Pill(status);
        return Kit.Card(Row(14,
                Kit.Medallion(IconKind.Gauge, 56),
                Column(Row(8, Kit.Secondary("WEEKLY_DEPOSIT_LIMIT_CAPTION").Grow(), pill), amount, date).Grow()))
            .Padded(Theme.Gutter).With(
                new CurrentLimitAmountComponent(amount),
                new CurrentLimitDateComponent(date),
                new CurrentLimitStatusTextComponent(status),
                new CurrentLimitStatusColorComponent(
                    pill.Get<Box>()!, status, (Theme.GreenTint, Theme.GreenText), (Theme.CoinTint, Theme.Gold)));
    }

    /// <summary>
    /// Returns the layout and passes out the field, so that the caller can connect it to buttons
    /// this method knows nothing of.
    /// </summary>
    private static Node NewLimit(out TextField input)
    {
        Label title = Kit.Secondary("WEEKLY_DEPOSIT_LIMIT_NEW").Medium(), typed = Kit.Heading();
        // Shares one stack with the typed text, so both occupy the same place. The field receives
        // both labels.
        Label placeholder = Kit.Body("WEEKLY_DEPOSIT_LIMIT_RANGE").OneLine().Tinted(Theme.Disabled);
        var frame = new Box(Theme.Card, Theme.FieldRadius) { OutlineWidth = 1 };
        var alert = Kit.Icon(IconKind.AlertCircleOutline, 22, Theme.Invalid);
        // The limit counts characters and not value: ten digits reach 9,999,999,999, so it bounds
        // only the length.
        input = new TextField(typed, placeholder) { ContentType = ContentType.Integer, CharacterLimit = 10, PressedOpacity = 1 };
        var format = new NewLimitInputFormatComponent(input);
        var errorLook = new ShowInputErrorComponent(input, frame, alert, title, isInputSelected: false);
        // Neither component is constructed with the other, so this event is their only link here.
        // Without it a check of the format would not reach the title, frame and alert.
        format.Checked += errorLook.UpdateInputFieldErrorState;
        return Column(6, title, Row(8, Stack(placeholder, typed).Grow(), alert).Padded(14, 0).High(60).With(frame, input))
            .With(format, errorLook);
    }
}
