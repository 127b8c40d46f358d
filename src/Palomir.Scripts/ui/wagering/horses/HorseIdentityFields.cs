namespace Palomir.Scripts.UI.Wagering;

public sealed class HorseNameComponent(Label nameText) : BaseHorseTextComponent(nameText)
{
    /// <summary>Strikes the name of a scratched runner through.</summary>
    public bool MarksScratched { get; init; }

    protected override string WithoutHorse => "";

    protected override string TextOf(GeneralizedHorseModel horse) => horse.HorseRunnername ?? "";

    protected override void InitializeData()
    {
        base.InitializeData();
        Label.Strikethrough = MarksScratched && CurrentHorse is { IsHorseScratched: true };
    }
}

public sealed class HorseNumberComponent(Label numberText) : BaseHorseTextComponent(numberText)
{
    protected override string WithoutHorse => "-";

    protected override string TextOf(GeneralizedHorseModel horse) =>
        horse.IsPlaceHolderHorse ? "All" : $"{horse.HorseToteEntryNumber}";
}

/// <summary>The tote number, followed by the smaller letter of a coupled entry.</summary>
public sealed class HorseIdComponent(Label idText) : BaseHorseTextComponent(idText)
{
    private const string FORMAT = "{0}<size=60%>{1}</size>";

    protected override string WithoutHorse => "";

    protected override string TextOf(GeneralizedHorseModel horse) =>
        string.Format(FORMAT, horse.HorseToteEntryNumber, Markup.Escape(horse.CoupledHorse));
}

/// <summary>Shows its node on a runner that only starts if another drops out.</summary>
public sealed class HorseAlternateComponent : BaseHorseDataComponent
{
    protected override void InitializeData() => SetActive(CurrentHorse is { AlternateHorse: true });
}

public class HorseJockeyNameComponent(Label nameText) : BaseHorseTextComponent(nameText)
{
    protected override string WithoutHorse => HorseText.Placeholder;

    protected override string TextOf(GeneralizedHorseModel horse) =>
        string.IsNullOrEmpty(horse.JockeyFullname) ? HorseText.Placeholder : horse.JockeyFullname;
}

/// <summary>A harness driver's name travels as the jockey's.</summary>
public sealed class HorseDriverNameComponent(Label nameText) : HorseJockeyNameComponent(nameText);

/// <summary>What the rider is called in this kind of race.</summary>
public sealed class HorseJockeyTitleComponent(Label titleText) : BaseHorseTextComponent(titleText)
{
    protected override string TextOf(GeneralizedHorseModel horse) =>
        LocalizationProvider.GetString(horse.Breed == ERaceBreed.TB ? "HORSE_CARD_JOCKEY_TITLE" : "HORSE_CARD_DRIVER_TITLE");
}

public sealed class HorseSmartPickValueComponent(Label text) : BaseHorseTextComponent(text)
{
    protected override string TextOf(GeneralizedHorseModel horse) => HorseText.SmartPick(horse);
}

/// <summary>The position of a card as an ordinal.</summary>
public sealed class HorsePositionNameComponent(Label text) : BasePositionedHorseComponent
{
    protected override void InitializeData() => text.Text = StringUtils.GetNumberWithEnding(HorsePosition + 1);
}

/// <summary>The heart that marks a runner as liked.</summary>
public sealed class HorseLikeComponent(Toggle toggle) : BaseHorseDataComponent
{
    /// <summary>Also hears the render's own change, which writes back the value that it read.</summary>
    public void OnValueChanged(bool value) => CurrentHorse?.IsHorseLiked = value;

    protected override void OnCreated()
    {
        base.OnCreated();
        toggle.ValueChanged += OnValueChanged;
    }

    protected override void InitializeData()
    {
        if (CurrentHorse is { } horse)
            toggle.IsOn = horse.IsHorseLiked;
    }
}
