using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>
/// A payment whose card details are typed into a hosted page, so that the app never sees them. The screen tells the page to
/// submit, and pays with the tokens in the address that the page goes to next.
/// </summary>
public abstract class BasePayWithCardScreen(BasePayWithCardScreen.Parts parts)
    : BaseDataContextScreen<PayCardData>, IPayCardDataView
{
    private Stage _stage;
    private bool _isCheckingFocus;

    /// <param name="Filler">Room below the form while a field of the page has the focus.</param>
    public sealed record Parts(WebView WebView, WebLoadingButton SubmitButton, ScrollView Scroll, Node Filler);

    /// <summary>Tokens count only while an answer is awaited, so that neither a reload nor a second tap pays again.</summary>
    private enum Stage
    {
        Editing,
        AwaitingTokens,
        Paying,
    }

    public PayCardData PayCardData => ContextData;

    /// <summary>Someone who left now would never learn whether the money has moved.</summary>
    public override bool CloseByBackButtonEnabled => _stage != Stage.Paying;

    protected static PaymentPages Pages => AppConfiguration.Instance.PaymentPages;

    protected static bool IsStageMode => App.Services.AppManagement.IsStageMode;

    protected abstract string CONFIRM_URL { get; }

    /// <summary>Checks the screen's own fields, and unless <paramref name="silent"/> says what is wrong.</summary>
    protected virtual bool ValidateData(bool silent) => true;

    /// <summary>Fills in the deposit from the page's answer. False when the answer is not usable.</summary>
    protected abstract bool ReadAnswer(IReadOnlyDictionary<string, string> answer);

    protected override void OnCreate()
    {
        parts.WebView.PageStarted += SubmitPressed;
        parts.WebView.EnterPressed += OnEnterInPage;
        AddAutoListener(new NonInteractableButtonAutoListener(parts.SubmitButton, Submit));
    }

    protected override void OnShow() => RefreshSubmitButton();

    protected override void OnInitialize()
    {
        PayCardData.PayRequest.CompletedEvent += OnPaymentComplete;
        PayCardData.PayRequest.RequestFailedEvent += OnPaymentFailed;
        LoadUrl();
    }

    protected override void OnUninitialize()
    {
        PayCardData.PayRequest.CompletedEvent -= OnPaymentComplete;
        PayCardData.PayRequest.RequestFailedEvent -= OnPaymentFailed;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        RefreshSubmitButton();
        if (CheckFocusLost())
            HideKeyboard();

        if (!_isCheckingFocus && (parts.WebView.IsFocused || parts.Filler.ActiveSelf))
            FollowFocus().Forget();
    }

    private void RefreshSubmitButton() =>
        parts.SubmitButton.Interactable = _stage != Stage.Paying && parts.WebView.Failure == null && ValidateData(silent: true);

    private void LoadUrl() => parts.WebView.Load(CONFIRM_URL);

    private bool CheckFocusLost() => (Pointer.IsDown || parts.Filler.ActiveSelf) && !parts.WebView.IsFocused;

    private void HideKeyboard() => parts.WebView.Run("document.activeElement.blur()").Forget();

    private async Task FollowFocus()
    {
        _isCheckingFocus = true;
        bool hasFocus = await parts.WebView.Run("document.activeElement.tagName") is not ("" or "BODY");
        _isCheckingFocus = false;
        if (!IsAlive || hasFocus == parts.Filler.ActiveSelf)
            return;

        parts.Filler.SetActive(hasFocus);
        Scene.UpdateLayout();
        if (hasFocus)
            parts.Scroll.NormalizedPosition = 0;
    }

    private void OnEnterInPage()
    {
        if (ValidateData(silent: true))
            Submit();
        else
            parts.WebView.FocusNextField();
    }

    private void Submit()
    {
        if (_stage == Stage.Paying || !ValidateData(silent: false) || !parts.WebView.IsReady)
            return;

        _stage = Stage.AwaitingTokens;
        parts.WebView.Run("sendHPCIMsg();").Forget();
    }

    private void SubmitPressed(string url)
    {
        if (_stage == Stage.AwaitingTokens && Uri.TryCreate(url, UriKind.Absolute, out var address)
            && ReadAnswer(StringUtils.DecodeQueryParameters(address)))
            PayWithCreditCard();
    }

    private void PayWithCreditCard()
    {
        _stage = Stage.Paying;
        parts.SubmitButton.SetLoading(true);
        PayCardData.PayRequest.SendRequest();
    }

    private void OnPaymentComplete()
    {
        parts.WebView.IsShown = false;
        DepositSuccessScreen.OpenOver(this, new DepositData(PayCardData)).Forget();
    }

    private void OnPaymentFailed(ErrorInfoModel error)
    {
        _stage = Stage.Editing;
        parts.SubmitButton.SetLoading(false);
        parts.WebView.IsShown = false;
        LoadUrl();

        // Without an answer the card may have been charged all the same. The balance tells, and brings up a PIN demand too.
        App.Model.User.Balance.Reload();
        ShowError(error.LeavesOutcomeOpen ? "FUNDING_PAYMENT_UNCONFIRMED" : error.ParsedMessage);
    }
}
