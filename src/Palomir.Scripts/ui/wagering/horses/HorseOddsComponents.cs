namespace Palomir.Scripts.UI.Wagering;

public enum EHorseOddsType
{
    Morning,
    Live,
}

/// <summary>A runner's odds, in the user's style unless the template fixes one.</summary>
public sealed class HorseOddsValueComponent(Label text, EHorseOddsType oddsType, EHorseOddsStyle? fixedStyle = null)
    : BaseHorseTextComponent(text)
{
    private EHorseOddsStyle DisplayStyle => fixedStyle ?? App.Model.User.OddsStyle;

    protected override void OnCreated()
    {
        base.OnCreated();
        var cache = App.Services.UserCache;
        Keep(InitializeData, h => cache.UserCacheUpdatedEvent += h, h => cache.UserCacheUpdatedEvent -= h);
    }

    protected override string TextOf(GeneralizedHorseModel horse) =>
        (oddsType == EHorseOddsType.Live ? horse.CurrentLiveOdds : horse.MorningLineOdds) is { Decimial: not 0 } odds
            ? HorseText.Odds(odds, DisplayStyle)
            : HorseText.NotAvailable;
}

/// <summary>Opens the chooser of the odds style, with this runner's odds as the samples, and saves the choice.</summary>
public sealed class HorseOddsStyleChangeButton(Button button, Func<HorseOddsSortingPanel> panelTemplate, Color closeButtonColor)
    : Component
{
    protected override void OnCreated() => button.Clicked += OnClick;

    private static void Save(EHorseOddsStyle style)
    {
        App.Model.User.OddsStyle = style;
        App.Services.UserCache.Model.SetField.SendRequest(
            new SetCacheFieldInput(CacheNamingHelper.ODDS_STYLE_CACHE_KEY, style.ToString()));
    }

    private void OnClick()
    {
        var panel = panelTemplate();
        App.Services.Navigation.OpenHintDialog()
            .SetupTitleText("HORSE_LIVE_ODDS_DISPLAY_TITLE")
            .AttachPanel(panel)
            .SetupButtonColor(closeButtonColor)
            .SetupButtonTextLabel("HORSE_ODDS_CHANGE_FORMAT")
            .SetupButtonTextColor(Color.White)
            .AddButtonClickAction(() => Save(panel.SelectedStyle));
        panel.Initialize(Node.GetInParent<ISelectedHorseView>()!);
    }
}

/// <summary>One style in the chooser.</summary>
public sealed class HorseOddsSortingOption(Toggle toggle, EHorseOddsStyle style) : Component
{
    public EHorseOddsStyle Style => style;

    public bool IsSelected { get => toggle.IsOn; set => toggle.SetWithoutNotify(value); }
}

/// <summary>The chooser of the odds style. It passes the runner of the view that opened it on to its samples.</summary>
public sealed class HorseOddsSortingPanel(IReadOnlyList<HorseOddsSortingOption> items)
    : BaseDataContextView<ISelectedHorseView>, ISelectedHorseView
{
    public event Action? HorseUpdated;

    public GeneralizedHorseModel? SelectedHorse => ContextData?.SelectedHorse;

    public EHorseOddsStyle SelectedStyle => items.FirstOrDefault(item => item.IsSelected)?.Style ?? EHorseOddsStyle.Fractional;

    protected override void OnInitialize()
    {
        ContextData.HorseUpdated += Relay;
        items.FirstOrDefault(item => item.Style == App.Model.User.OddsStyle)?.IsSelected = true;
    }

    protected override void OnUninitialize() => ContextData.HorseUpdated -= Relay;

    private void Relay() => HorseUpdated?.Invoke();
}
