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

    /// <summary>A runner without live odds has odds of "0", which show as not available.</summary>
    private static readonly HorseOdds NoLiveOdds = new("0", 0, 0);

    protected override string TextOf(GeneralizedHorseModel horse)
    {
        var odds = oddsType == EHorseOddsType.Live ? horse.CurrentLiveOdds ?? NoLiveOdds : horse.MorningLineOdds;
        return odds is { Decimial: not 0 } ? DisplayOdds(odds) : HorseText.NotAvailable;
    }

    private string DisplayOdds(HorseOdds odds) => HorseText.Odds(odds, DisplayStyle);
}

/// <summary>Opens the chooser of the odds style, with this runner's odds as the samples, and saves the choice.</summary>
public sealed class HorseOddsStyleChangeButton(Button button, Func<HorseOddsSortingPanel> panelTemplate, Color closeButtonColor)
    : Component
{
    private HorseOddsSortingPanel? _panel;

    public string TitleText { get; init; } = "HORSE_LIVE_ODDS_DISPLAY_TITLE";

    protected override void OnCreated() => button.Clicked += OnClick;

    private void OnClick()
    {
        var panel = _panel = panelTemplate();
        panel.Node.SetParent(Node);
        App.Services.Navigation.OpenHintDialog()
            .SetupTitleText(TitleText)
            .AttachPanel(panel)
            .SetupCloseConditions(EHintCloseConditions.CloseButton)
            .SetupButtonColor(closeButtonColor)
            .SetupButtonTextLabel("HORSE_ODDS_CHANGE_FORMAT")
            .SetupButtonTextColor(Color.White)
            .AddButtonClickAction(OnPanelClosed);
        panel.Initialize(Node.GetInParent<ISelectedHorseView>()!);
        panel.Node.Scale = Vector2.One;
    }

    /// <summary>The style is saved without waiting for the server.</summary>
    private void OnPanelClosed()
    {
        if (_panel is not { } panel)
            return;
        App.Model.User.OddsStyle = panel.SelectedStyle;
        App.Services.UserCache.Model.SetField.SendRequest(
            new SetCacheFieldInput(CacheNamingHelper.ODDS_STYLE_CACHE_KEY, panel.SelectedStyle.ToString()));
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
