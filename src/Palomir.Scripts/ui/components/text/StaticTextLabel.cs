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
        // A table that could not be read is tried again at every render.
        if (LocalizationProvider.Instance == null)
            LocalizationProvider.LoadFromLocalSettings();
        if (Key == null)
            return;

        var text = _arguments == null ? LocalizationProvider.GetString(Key) : LocalizationProvider.GetString(Key, _arguments);
        Put(label, text);
        foreach (var field in AdditionalFields)
            Put(field, text);
    }

    /// <summary>Each element takes the sign of the bet as it stands, and the label's own layout follows at once.</summary>
    private void Put(Label element, string text)
    {
        element.Text = text.Replace(@"\n", "\n").Replace(@"\t", "\t")
            .Replace(CURRENCY_CURRENT_TAG, TextCaptionsUtils.GetCurrencyPrefix(Currency));
        label.Node.RebuildLayout();
    }

    // The template's own text: already at creation, so that no layout before the first frame measures an empty caption.
    protected override void OnCreated() => SetText();

    protected override void OnFirstFrame()
    {
        _bettingView = Placement?.GetInParent<IBettingView>();
        SetText();
    }
}
