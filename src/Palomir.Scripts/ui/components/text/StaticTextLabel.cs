namespace Palomir.Scripts.UI.Components;

/// <summary>Shows the text of a localization key in a label, with the currency sign in place of "&lt;Current&gt;".</summary>
public sealed class StaticTextLabel(Label label, string? key = null) : Component
{
    private const string CURRENCY_CURRENT_TAG = "<Current>";

    private object?[]? _arguments;
    private IBettingView? _bettingView;

    public Label Label => label;

    /// <summary>Without a key the label keeps what it shows.</summary>
    public string? Key { get; private set; } = key;

    /// <summary>Further labels that get the same text.</summary>
    public IReadOnlyList<Label> AdditionalFields { get; init; } = [];

    /// <summary>Writing it drops the arguments.</summary>
    public string? UsedKey
    {
        get => Key;
        set => SetKey(value);
    }

    /// <summary>That of the bet on the betting screen that held the label at its first frame; money anywhere else.</summary>
    private EBetType Currency => _bettingView?.CurrentBet?.BetType ?? EBetType.Money;

    public void SetKey(string? key, params object?[]? args)
    {
        Key = key;
        SetParams(args is { Length: > 0 } ? args : null);
    }

    public void SetParams(params object?[]? args)
    {
        _arguments = args;
        SetText();
    }

    public void SetText()
    {
        if (Key == null)
            return;

        var text = _arguments == null ? LocalizationProvider.GetString(Key) : LocalizationProvider.GetString(Key, _arguments);
        label.Text = text.Replace(@"\n", "\n").Replace(@"\t", "\t")
            .Replace(CURRENCY_CURRENT_TAG, TextCaptionsUtils.GetCurrencyPrefix(Currency));
        foreach (var field in AdditionalFields)
            field.Text = label.Text;
    }

    // Already at creation, so that the first layout measures the real text.
    protected override void OnCreated() => SetText();

    protected override void OnFirstFrame()
    {
        _bettingView = Placement?.GetInParent<IBettingView>();
        SetText();
    }
}
