namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>The amounts of a bet. They show cents, and once one is chosen there is always one.</summary>
    public static AmountControl BetAmountPicker() =>
        AmountRow(intOnly: false, out var chips, out var own).Add(new AmountControl(chips, own));

    /// <summary>The amounts of a deposit, given here, or of a withdrawal, given when it is initialised.</summary>
    public static AmountControl FundsAmountPicker(bool hasCustomAmount, params IReadOnlyList<decimal> amounts) =>
        AmountRow(intOnly: true, out var chips, out var own).Add(new AmountControl(chips, own)
        {
            HasPredefinedValues = amounts.Count > 0,
            CardValues = amounts,
            HasCustomAmount = hasCustomAmount,
            EnableDeselectAll = true,
        });

    /// <summary>Makes a label show one of the user's balances, after its currency sign unless that stands apart.</summary>
    public static CurrencyTopBarUpdater Balance(Label text, CurrencyType type, bool withSign = true) =>
        text.OneLine().Node.Add(new CurrencyTopBarUpdater(text, type)
        {
            Prefix =
                withSign ? TextCaptionsUtils.GetCurrencyPrefix(type == CurrencyType.Coins ? EBetType.Coins : EBetType.Money) : "",
            Format = "N2",
        });

    /// <summary>A balance in a pill on navy, with a plus button that the caller gives its job.</summary>
    public static Node Purse(CurrencyType type, out Button addFunds)
    {
        var purse = Purse(Balance(Title().OnDark(), type), out addFunds, out _, out var ripple);
        ripple.Enabled = type != CurrencyType.Coins;
        return purse;
    }

    private const float PurseHeight = 36;
    private const float PurseHaloInset = 0.05f * PurseHeight / 2;

    /// <param name="placeholder">The room that the plus button takes.</param>
    internal static Node Purse(
        IElement amount, out Button addFunds, out Node placeholder, out BackgroundResizeAnimationComponent ripple)
    {
        // The halos rest as each ripple leaves them: behind the face, smaller than the purse by a twentieth of its height.
        Box outer = Halo(BackgroundResizeAnimationComponent.TernaryRestColor, PurseHaloInset);
        Box inner = Halo(BackgroundResizeAnimationComponent.SecondaryRestColor, PurseHaloInset), face = Halo(Theme.NavyRaised);
        addFunds = Center(Medallion(IconKind.Plus, 28)).Sized(Theme.TouchSize).Pin(Align.End, Align.Center, right: 4).Tappable();
        ripple = new BackgroundResizeAnimationComponent(face, inner, outer);
        return Row(outer, inner, face, amount, placeholder = Gap(26), addFunds).Padded(14, 0).High(PurseHeight).With(ripple);
    }

    private static Box Halo(Color color, float inset = 0) => new Box(color, Corners.Round) { BlocksInput = false }.Fill(inset);

    private static Node AmountRow(bool intOnly, out ViewSpawner chips, out CustomAmountCard own)
    {
        var row = Row(8);
        var scroll = SideScroll(row);
        row.Containing(own = OwnAmountChip(scroll).Inactive());
        chips = row.Spawning(() =>
        {
            var chip = Chip(Title().Out(out var text)).Padded(8, 0);
            return Stack(chip).Grow().With(new AmountCard(chip, text, intOnly));
        });
        return Stack(scroll.With(new SqueezedRow(scroll)));
    }

    private static CustomAmountCard OwnAmountChip(ScrollView scroll)
    {
        Label caption = Title("AMOUNT_PICKER_OTHER"), prefix = Section().OneLine(), typed = Section();
        var chip = Chip(caption).Padded(8, 0);
        Button cancel = IconButton(IconKind.Close), done = IconButton(IconKind.CheckBold, Theme.Green);
        var input = new TextField(typed) { ContentType = ContentType.Decimal, CharacterLimit = 10 };
        var typing = Row(prefix, Stack(typed).Grow()).Grow();
        var editor = Row(typing, cancel, done).Padded(new Insets(14, 2, 0, 0)).Fill().Inactive()
            .With(new Box(Theme.Card, Theme.FieldRadius) { OutlineWidth = 2, OutlineColor = Theme.Link }, input);
        CanvasGroup resting = chip.Node.Add(new CanvasGroup()), editing = editor.Add(new CanvasGroup { Alpha = 0 });
        var parts = new CustomAmountCard.Parts(
            scroll, scroll.Node.Get<ScrollHorizontalArrows>()!, resting, editing, input, prefix,
            typing.Get<LayoutGroup>()!, done, cancel);
        return Stack(chip, editor).Grow().High(Theme.TouchSize).Add(new CustomAmountCard(chip, caption.Localized(), parts));
    }
}
