using System.Globalization;
using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The operator's PayPal page, which makes the deposit itself and reports through the app's scheme.</summary>
[PrefabFolder("Funding/Deposit"), DialogBlocked]
public sealed class PayPalScreen(WebView webView) : BaseDataContextScreen<PayCardData>
{
    private const string UrlScheme = "palomir";

    private static string STAGE_URL => Pages.StagePayPal;

    private static string PREPROD_URL => Pages.PreprodPayPal;

    private static string PROD_URL => Pages.ProdPayPal;

    private static string PageUrl => App.Services.AppManagement.TargetServer switch
    {
        EServerSettings.Stage => STAGE_URL,
        EServerSettings.Preprod => PREPROD_URL,
        EServerSettings.Prod => PROD_URL,
        _ => "",
    };

    private static PaymentPages Pages => AppConfiguration.Instance.PaymentPages;

    /// <summary>Hides the page and stops hearing it before the screen goes back.</summary>
    public override void Close()
    {
        webView.IsShown = false;
        webView.MessageReceived -= OnMessageReceived;
        base.Close();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnInitialize() => LoadUrl();

    private void LoadUrl()
    {
        webView.AddUrlScheme(UrlScheme);

        // The page takes whole dollars, and the success screen must show what was really paid.
        ContextData.DepositAmount = decimal.Truncate(ContextData.DepositAmount);

        // The address holds the access token: never log it, and never hand it to the system's browser.
        webView.Load(PaymentPages.Address(
            PageUrl,
            ("authToken", App.Model.AuthToken.AccessToken),
            ("deviceId", App.Services.AppManagement.DeviceID),
            ("userId", App.Model.User.UserID),
            ("amount", ContextData.DepositAmount.ToString("0", CultureInfo.InvariantCulture))));
        webView.IsShown = true;
        webView.ScrollTo(0, 0);
        webView.MessageReceived += OnMessageReceived;
    }

    private void OnMessageReceived(WebViewMessage message)
    {
        if (message.Path != "close"
            || !message.Arguments.TryGetValue("_status", out var status)
            || !message.Arguments.TryGetValue("_message", out var text)
            || !message.Arguments.TryGetValue("_txnid", out var transactionId))
            return;

        Printer.Log(LogLayer.General, $"status: {status}, message: {text}");
        if (status != "success")
        {
            Close();
            return;
        }

        App.Model.User.Balance.Reload();
        App.Services.Navigation.Funding.OpenDepositSuccessScreen(new DepositData(ContextData, transactionId));
    }
}
