using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.UI;

public enum EBackButtonStyle
{
    None,
    Cross,
    Arrow,
    ArrowDark,
}

/// <summary>An extra button on the top bar.</summary>
public sealed record TopBarButtonModel(string Name, Image? Sprite, Action? ClickAction);

/// <summary>What the top bar shows while one screen is current.</summary>
public sealed class ScreenTopBarOptions
{
    public ScreenTopBarOptions()
    {
    }

    /// <summary>
    /// Copies everything but the balance bar's flag and the extra buttons, which each screen must ask for itself.
    /// </summary>
    public ScreenTopBarOptions(ScreenTopBarOptions origin)
    {
        IsEnabled = origin.IsEnabled;
        BackgroundColor = origin.BackgroundColor;
        BackButtonStyle = origin.BackButtonStyle;
        CurrencyBarType = origin.CurrencyBarType;
        SubscribeButtonEnabled = origin.SubscribeButtonEnabled;
        SubscribeButtonNotification = origin.SubscribeButtonNotification;
        SubscribeButtonAction = origin.SubscribeButtonAction;
        ShareButtonEnabled = origin.ShareButtonEnabled;
        SharedRace = origin.SharedRace;
        ScreenNameEnabled = origin.ScreenNameEnabled;
        ScreenNameColor = origin.ScreenNameColor;
        ScreenName = origin.ScreenName;
    }

    public bool IsEnabled { get; set; }
    public Color BackgroundColor { get; set; }
    public EBackButtonStyle BackButtonStyle { get; set; }
    public bool CurrencyBarEnabled { get; set; }
    public EBetType CurrencyBarType { get; set; }
    public bool SubscribeButtonEnabled { get; set; }
    public INotificationModel? SubscribeButtonNotification { get; set; }
    public Action? SubscribeButtonAction { get; set; }
    public bool ShareButtonEnabled { get; set; }
    public IRaceModel? SharedRace { get; set; }
    public bool ScreenNameEnabled { get; set; }
    public Color ScreenNameColor { get; set; }

    /// <summary>The title, already localized.</summary>
    public string? ScreenName { get; set; }

    /// <summary>Where a screen's errors could be placed; the bar never reads it, and copies start without one.</summary>
    public Node? ErrorHolder { get; set; }

    /// <summary>Never missing, so that a record made from nothing takes buttons like any copy.</summary>
    public List<TopBarButtonModel> TopBarButtons { get; } = [];

    /// <summary>Appends the button, in place of the one of its name.</summary>
    public void AddButton(TopBarButtonModel buttonModel)
    {
        RemoveFirst(buttonModel.Name);
        TopBarButtons.Add(buttonModel);
    }

    public TopBarButtonModel? GetButton(string name) => TopBarButtons.Find(button => button.Name == name);

    public void RemoveButton(string name)
    {
        if (!RemoveFirst(name))
            Printer.Exception(LogLayer.UI, new ArgumentException($"There are no button with name {name} on top bar"));
    }

    private bool RemoveFirst(string name)
    {
        var index = TopBarButtons.FindIndex(button => button.Name == name);
        if (index >= 0)
            TopBarButtons.RemoveAt(index);
        return index >= 0;
    }
}
