using System.Globalization;
using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The operator's PayPal page, which makes the deposit itself and reports through the app's scheme.</summary>
[PrefabFolder("Funding/Deposit"), DialogBlocked]
public sealed class PayPalScreen(WebView webView, Button closeButton) : BaseDataContextScreen<PayCardData>
{
    private const string UrlScheme = "palomir";

    private static string PageUrl => App.Services.AppManagement.TargetServer switch
    {
        EServerSettings.Stage => Pages.StagePayPal,
        EServerSettings.Preprod => Pages.PreprodPayPal,
        EServerSettings.Prod => Pages.ProdPayPal,
        _ => "",
    };

    private static PaymentPages Pages => AppConfiguration.Instance.PaymentPages;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
        webView.AddUrlScheme(UrlScheme);
        webView.MessageReceived += OnMessageReceived;
    }

    protected override void OnInitialize()
    {
        // The page takes whole dollars, and the success screen must show what was really paid.
        ContextData.DepositAmount = decimal.Truncate(ContextData.DepositAmount);

        // The address holds the access token: never log it, and never hand it to the system's browser.
        webView.Load(PaymentPages.Address(
            PageUrl,
            ("authToken", App.Model.AuthToken.AccessToken),
            ("deviceId", App.Services.AppManagement.DeviceID),
            ("userId", App.Model.User.UserID),
            ("amount", ContextData.DepositAmount.ToString("0", CultureInfo.InvariantCulture))));
    }

    private void OnMessageReceived(WebViewMessage message)
    {
        if (message.Path != "close"
            || !message.Arguments.TryGetValue("_status", out var status)
            || !message.Arguments.TryGetValue("_message", out var text)
            || !message.Arguments.TryGetValue("_txnid", out var transactionId))
            return;

        webView.MessageReceived -= OnMessageReceived;
        Printer.Log(LogLayer.General, $"status: {status}, message: {text}");
        if (status != "success")
        {
            App.Services.Navigation.Leave(this);
            return;
        }

        App.Model.User.Balance.Reload();
        DepositSuccessScreen.OpenOver(this, new DepositData(ContextData, transactionId)).Forget();
    }
}
