using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>
/// A payment whose card details are typed into a hosted page, so that the app never sees them. The screen tells the page to
/// submit, and pays with the tokens in the address that the page goes to next.
/// </summary>
public abstract class BasePayWithCardScreen(BasePayWithCardScreen.Parts parts)
    : BaseDataContextScreen<PayCardData>, IPayCardDataView
{
    private bool _isPaying;

    /// <param name="Filler">Room below the form while a field of the page has the focus.</param>
    public sealed record Parts(WebView WebView, WebLoadingButton SubmitButton, ScrollView Scroll, Node Filler);

    public PayCardData PayCardData => ContextData;

    protected static PaymentPages Pages => AppConfiguration.Instance.PaymentPages;

    protected static bool IsStageMode => App.Services.AppManagement.IsStageMode;

    protected abstract string CONFIRM_URL { get; }

    protected WebLoadingButton SubmitButton => parts.SubmitButton;

    /// <summary>Checks the screen's own fields, and unless <paramref name="silent"/> says what is wrong.</summary>
    protected virtual bool ValidateData(bool silent) => true;

    /// <summary>Lights the submit button by the screen's own fields, where it has any.</summary>
    protected virtual void CheckConsistency() { }

    protected override void OnCreate() => SetListeners();

    protected override void OnClose() => RemoveListeners();

    protected virtual void SetListeners()
    {
        parts.WebView.PageStarted += OnPageStarted;
        parts.WebView.EnterPressed += OnEnterInPage;
        AddAutoListener(new NonInteractableButtonAutoListener(parts.SubmitButton, Submit));
    }

    protected virtual void RemoveListeners()
    {
        parts.WebView.PageStarted -= OnPageStarted;
        parts.WebView.EnterPressed -= OnEnterInPage;
    }

    // The page's loader shows the form, at its top, once it has loaded.
    private void LoadUrl() => parts.WebView.Load(CONFIRM_URL);

    /// <summary>Reads the page's answer from the address that it has gone to, and pays when the answer is usable.</summary>
    protected abstract void SubmitPressed(string url);

    /// <summary>Says how the deposit is paid, and pays it.</summary>
    protected abstract void ProceedPayment();

    protected override void OnShow() => CheckConsistency();

    protected override void OnInitialize()
    {
        OnUninitialize();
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
        if (CheckFocusLost())
            HideKeyboard();

        FollowFocus().Forget();
    }

    private bool CheckFocusLost() => (Pointer.IsDown || parts.Filler.ActiveSelf) && !parts.WebView.IsFocused;

    private void HideKeyboard() => parts.WebView.Run("document.activeElement.blur()").Forget();

    // One question a frame, none waiting for the last one's answer. While a field of the page has the focus, each answer
    // keeps the screen at its foot, with room below the field.
    private async Task FollowFocus()
    {
        bool hasFocus = await parts.WebView.Run("document.activeElement.tagName") is not ("" or "BODY");
        if (!IsAlive)
            return;

        if (hasFocus != parts.Filler.ActiveSelf)
        {
            parts.Filler.SetActive(hasFocus);
            Scene.UpdateLayout();
        }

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
        if (!ValidateData(silent: false) || !parts.WebView.IsReady)
            return;

        parts.WebView.Run("sendHPCIMsg();").Forget();
    }

    // Every start of the page is read, its first load included. While a payment is on its way the page has nothing more
    // to say: a second answer, from a second submission, would pay a second time.
    private void OnPageStarted(string url)
    {
        if (!_isPaying)
            SubmitPressed(url);
    }

    /// <summary>The query of an address that the page has gone to, or null when the address cannot be read.</summary>
    protected static IReadOnlyDictionary<string, string>? ReadAnswer(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? StringUtils.DecodeQueryParameters(address) : null;

    /// <summary>The page's address held no usable answer, so the user may submit again.</summary>
    protected void EndSubmission()
    {
        parts.SubmitButton.SetLoading(false);
        CheckConsistency();
    }

    protected void PayWithCreditCard()
    {
        _isPaying = true;
        parts.SubmitButton.SetLoading(true);
        PayCardData.PayRequest.SendRequest();
    }

    private void OnPaymentComplete()
    {
        parts.WebView.IsShown = false;
        App.Services.Navigation.Funding.OpenDepositSuccessScreen(new DepositData(PayCardData));
    }

    private void OnPaymentFailed(ErrorInfoModel error)
    {
        _isPaying = false;
        parts.WebView.IsShown = false;
        LoadUrl();
        parts.SubmitButton.SetLoading(false);

        // Without an answer the card may have been charged all the same, so the user is not simply told to try again.
        ShowError(error.LeavesOutcomeOpen ? "FUNDING_PAYMENT_UNCONFIRMED" : error.ParsedMessage);
    }
}
