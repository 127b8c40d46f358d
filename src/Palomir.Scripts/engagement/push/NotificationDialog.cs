namespace Palomir.Scripts.UI.Dialogs;

/// <summary>A pushed message, with a button that may lead to a screen of the app.</summary>
public sealed class NotificationDialog(NotificationDialog.Parts parts) : BaseDialog
{
    public const string ActionKey = "Action";
    public const string ActionTextKey = "ActionText";
    public const string CloseTextKey = "CloseText";
    public const string TitleTextKey = "TitleText";
    public const string BodyTextKey = "BodyText";

    private Action? _clickAction;

    private static NavigationService Navigation => App.Services.Navigation;

    public void Setup(NotificationDisplayModel model)
    {
        var data = model.AdditionalData;
        parts.Title.Text = data.GetValueOrDefault(TitleTextKey, model.Title ?? "");
        parts.Body.Text = data.GetValueOrDefault(BodyTextKey, model.Body ?? "");
        parts.Title.SetActive(parts.Title.Text != "");

        parts.Icon.Image = model.Icon;
        parts.Icon.SetActive(model.Icon is not null);
        parts.Emblem.SetActive(model.Icon is null);

        SetAction(data.GetValueOrDefault(ActionKey));
        parts.ActionButton.SetActive(data.ContainsKey(ActionKey) || data.ContainsKey(ActionTextKey));
        Relabel(parts.ActionButton, data.GetValueOrDefault(ActionTextKey));
        Relabel(parts.CloseButton, data.GetValueOrDefault(CloseTextKey));

        if (parts.Title.Text == "" && parts.Body.Text == "")
            Close();
    }

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(parts.ActionButton, ActionClick));
        AddAutoListener(new ButtonAutoListener(parts.CloseButton, Close));
    }

    /// <summary>The sender's words stand as they are: neither a text key nor markup.</summary>
    private static void Relabel(WebLoadingButton button, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        button.Caption.UsedKey = null;
        button.Caption.Label.Text = Markup.Escape(text);
    }

    private void SetAction(string? name) => _clickAction = name switch
    {
        "Account Activation" => () => Navigation.Funding.OpenFundingRegistrationScreen(""),
        "Funding Withdrawals" or "Add Funds" => () => Navigation.Funding.OpenAddFundsScreen(),
        "Achievements" => Navigation.Lobby.OpenAchievementsScreen,
        "Daily Tasks" => Navigation.Lobby.OpenDailyTasksScreen,
        "Boosters" => Navigation.Lobby.OpenBoostersScreen,
        "Gift Card" => Navigation.Funding.OpenGiftCardSelection,
        "Notification" => Navigation.Lobby.OpenNotificationsSettingsScreen,
        _ => null,
    };

    private void ActionClick()
    {
        Close();
        _clickAction?.Invoke();
    }

    /// <param name="Emblem">Heads a message that brings no icon.</param>
    public sealed record Parts(
        Picture Icon, Node Emblem, Label Title, Label Body, WebLoadingButton ActionButton, WebLoadingButton CloseButton);
}
