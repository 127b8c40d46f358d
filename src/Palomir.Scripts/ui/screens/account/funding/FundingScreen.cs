namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>A view that knows which screen to return to when its flow is done.</summary>
public interface ICallingScreenView
{
    BaseView CallingScreen { get; }
}

/// <summary>The balance above the deposit and withdrawal pages. Its data is the screen that asked for it, if any.</summary>
[PrefabFolder("Funding")]
public sealed class FundingScreen : BaseDataContextScreen<BaseView?>, ICallingScreenView, IInitializableDataView
{
    public BaseView CallingScreen => ContextData!;

    /// <summary>Opened by no one, it is its own caller, so that a deposit returns here.</summary>
    protected override void OnInitialize()
    {
        if (ContextData is null)
            Initialize(this);
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackgroundColor = Theme.Navy;
        TopBarControls.TopBarOptions.ScreenNameEnabled = false;
    }
}

/// <summary>A part of the funding screen's header that follows the page in view.</summary>
public abstract class BaseFundingPageComponent(ScrollRectPages subview) : Component
{
    protected const int DepositPage = 0;

    public abstract void FundingSubviewChanged(int page);

    protected override void OnEnable()
    {
        subview.OnPageChanged -= FundingSubviewChanged;
        subview.OnPageChanged += FundingSubviewChanged;
    }

    protected override void OnDisable() => subview.OnPageChanged -= FundingSubviewChanged;
}

public sealed class FundingScreenTitleComponent(ScrollRectPages subview, StaticTextLabel title)
    : BaseFundingPageComponent(subview)
{
    public const string DEFAULT_TITLE = "FUNDING_AVAILABLE_BALANCE";
    public const string WITHDRAW_TITLE = "FUNDING_AVAILABLE_WITHDRAWAL_BALANCE";

    public override void FundingSubviewChanged(int page) => title.UsedKey = page == DepositPage ? DEFAULT_TITLE : WITHDRAW_TITLE;
}

public sealed class FundingScreenValueComponent(ScrollRectPages subview, CurrencyTopBarUpdater value)
    : BaseFundingPageComponent(subview)
{
    public const CurrencyType DEFAULT_TYPE = CurrencyType.Cache;
    public const CurrencyType WITHDRAW_TYPE = CurrencyType.WitdrawalBalance;

    public override void FundingSubviewChanged(int page) =>
        value.SetCurrencyType(page == DepositPage ? DEFAULT_TYPE : WITHDRAW_TYPE);
}

public sealed class FundingScreenSubtitleComponent(ScrollRectPages subview, Node subtitle) : BaseFundingPageComponent(subview)
{
    public override void FundingSubviewChanged(int page) => subtitle.SetActive(page != DepositPage);
}
