namespace Palomir.Scripts.UI.Dialogs;

/// <summary>A pushed message, with a button that may lead to a screen of the app.</summary>
public sealed class NotificationDialog(NotificationDialog.Parts parts) : BaseDialog
{
    public const string ActionKey = "Action";
    public const string ActionTextKey = "ActionText";
    public const string CloseTextKey = "CloseText";
    public const string TitleTextKey = "TitleText";
    public const string BodyTextKey = "BodyText";

    private IReadOnlyDictionary<string, Action> _actions = new Dictionary<string, Action>();
    private Action? _clickAction;

    private static NavigationService Navigation => App.Services.Navigation;

    public void Setup(NotificationDisplayModel model)
    {
        parts.Title.Text = model.Title ?? "";
        parts.Body.Text = model.Body ?? "";

        parts.Icon.Image = model.Icon;
        if (model.Icon is { } icon)
            parts.IconFitter.AspectRatio = icon.Size.X / icon.Size.Y;
        parts.IconContainer.SetActive(model.Icon is not null);
        parts.Emblem.SetActive(model.Icon is null);

        var data = model.AdditionalData;
        ParseAdditionalData(data);
        if (!data.ContainsKey(ActionKey) && !data.ContainsKey(ActionTextKey))
            parts.ActionButton.SetActive(false);
        parts.Title.SetActive(parts.Title.Text != "");

        if (parts.Title.Text == "" && parts.Body.Text == "")
            Close();
    }

    protected override void OnCreate()
    {
        _actions = new Dictionary<string, Action>
        {
            ["Account Activation"] = () => Navigation.Funding.OpenFundingRegistrationScreen(""),
            ["Funding Withdrawals"] = () => Navigation.Funding.OpenAddFundsScreen(),
            ["Add Funds"] = () => Navigation.Funding.OpenAddFundsScreen(),
            ["Achievements"] = Navigation.Lobby.OpenAchievementsScreen,
            ["Daily Tasks"] = Navigation.Lobby.OpenDailyTasksScreen,
            ["Boosters"] = Navigation.Lobby.OpenBoostersScreen,
            ["Gift Card"] = Navigation.Funding.OpenGiftCardSelection,
            ["Notification"] = Navigation.Lobby.OpenNotificationsSettingsScreen,
        };
        AddAutoListener(new ButtonAutoListener(parts.ActionButton, ActionClick));
        AddAutoListener(new ButtonAutoListener(parts.CloseButton, CloseClick));
    }

    /// <summary>The sender's words stand as they are: neither a text key nor markup.</summary>
    private static void Relabel(WebLoadingButton button, string text)
    {
        button.Caption.UsedKey = null;
        button.Caption.Label.Text = Markup.Escape(text);
    }

    /// <summary>Each entry that the dialog knows sets one of its parts, in the order the sender gave them.</summary>
    private void ParseAdditionalData(IReadOnlyDictionary<string, string> data)
    {
        foreach (var (key, value) in data)
        {
            switch (key)
            {
                case ActionKey:
                    SetAction(value);
                    break;
                case ActionTextKey:
                    Relabel(parts.ActionButton, value);
                    break;
                case CloseTextKey:
                    Relabel(parts.CloseButton, value);
                    break;
                case TitleTextKey:
                    parts.Title.Text = value;
                    break;
                case BodyTextKey:
                    parts.Body.Text = value;
                    break;
            }
        }
    }

    /// <summary>A name that is not in the table leaves the button closing the dialog alone.</summary>
    private void SetAction(string name)
    {
        if (_actions.TryGetValue(name, out var action))
            _clickAction = action;
    }

    private void ActionClick()
    {
        Close();
        _clickAction?.Invoke();
    }

    private void CloseClick() => Close();

    /// <param name="IconFitter">Gives the icon's box the proportions of the picture it shows.</param>
    /// <param name="Emblem">Heads a message that brings no icon.</param>
    public sealed record Parts(
        Picture Icon, Node IconContainer, LayoutElement IconFitter, Node Emblem, Label Title, Label Body,
        WebLoadingButton ActionButton, WebLoadingButton CloseButton);
}
