using System.Globalization;

namespace Palomir.Scripts.UI.Components;

/// <summary>The chip that opens into a field for an amount of the user's own. Leaving the field changes nothing.</summary>
public sealed class CustomAmountCard(Button button, StaticTextLabel caption, CustomAmountCard.Parts parts)
    : AmountCard(button, caption.Label)
{
    private const float ANIMATION_TIME_SEC = 0.2f;
    private const float EXPANDED_WIDTH = 343;

    private decimal _minValue;
    private decimal _maxValue;
    private decimal _step;
    private bool _isEditing;
    private Tween? _change;

    public event Action<decimal>? ValueChangedEvent;

    /// <param name="step">What a bet's amount must be a multiple of, or 0 for any amount in cents.</param>
    public void InitializeCustomCard(EBetType betType, decimal minValue, decimal maxValue, decimal step = 0)
    {
        (BetType, _minValue, _maxValue, _step) = (betType, minValue, maxValue, step);
        Amount = Limit(Amount);
        parts.Prefix.Text = TextCaptionsUtils.GetCurrencyPrefix(betType);
        parts.InputLayout.Spacing = betType == EBetType.Money ? 0 : 4;
        if (IsSelected)
            ShowAmount();
        if (!_isEditing)
            FitWidth();
    }

    public override void Deselect()
    {
        base.Deselect();
        Amount = _minValue;
        caption.SetKey(caption.Key);
        FitWidth();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        parts.Input.Filter = AcceptsAmount;
        parts.Input.Submitted += _ => Submit();
        parts.DoneButton.Clicked += Submit;
        parts.Input.EditEnded += _ => SetEditing(false);
        parts.CancelButton.Clicked += () => SetEditing(false);
    }

    // The chip ends the row, so the row is held at that end while the chip pushes the others out of view.
    protected override void OnLateUpdate()
    {
        parts.Arrows.Enabled = !parts.EditFace.Node.ActiveSelf;
        if (_isEditing)
            parts.Scroll.NormalizedPosition = 1;
    }

    protected override string GetFormat() => "0.##";

    protected override void OnClicked()
    {
        base.OnClicked();
        parts.Input.Text = Amount.ToString(GetFormat(), CultureInfo.CurrentCulture);
        SetEditing(true);
    }

    /// <summary>Digits and one decimal separator of the user's culture.</summary>
    private static char AcceptsAmount(string text, int position, char character)
    {
        string point = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        bool isPoint = point.Length == 1 && character == point[0] && !text.Contains(point, StringComparison.Ordinal);
        return char.IsAsciiDigit(character) || isPoint ? character : '\0';
    }

    /// <summary>The chip shows what will be staked: the bet cuts an amount off the step down to it, after the clamp.</summary>
    private decimal Limit(decimal amount)
    {
        amount = Math.Round(MathUtils.Clamp(amount, _minValue, _maxValue), 2, MidpointRounding.ToEven);
        return _step > 0 ? decimal.Truncate(amount / _step) * _step : amount;
    }

    private void Submit()
    {
        if (!_isEditing)
            return;

        bool isNumber =
            decimal.TryParse(parts.Input.Text, NumberStyles.AllowDecimalPoint, CultureInfo.CurrentCulture, out decimal typed);
        Amount = Limit(isNumber ? typed : 0);
        ShowAmount();
        ValueChangedEvent?.Invoke(Amount);
        SetEditing(false);
    }

    private void SetEditing(bool editing)
    {
        if (!Replace(ref _isEditing, editing))
            return;

        var (shown, hidden) = editing ? (parts.EditFace, parts.DefaultFace) : (parts.DefaultFace, parts.EditFace);
        shown.SetActive(true);
        (shown.BlocksInput, hidden.BlocksInput) = (true, false);
        if (editing)
            parts.Input.Focus();
        else
            parts.Input.Blur();

        float width = editing ? Math.Min(EXPANDED_WIDTH, parts.Scroll.Viewport.Width) : FittingWidth;
        _change?.Kill();
        _change = new TweenSequence()
            .Join(shown.TweenAlpha(1, ANIMATION_TIME_SEC))
            .Join(hidden.TweenAlpha(0, ANIMATION_TIME_SEC))
            .Join(Tween.To(() => Layout.MinWidth, value => Layout.MinWidth = value, width, ANIMATION_TIME_SEC))
            .OnComplete(() =>
            {
                hidden.SetActive(false);
                if (!editing)
                    FitWidth();
            });
    }

    /// <param name="DoneButton">
    /// Both buttons lie inside the input's node, so that pressing them does not end the edit first.
    /// </param>
    public sealed record Parts(
        ScrollView Scroll,
        ScrollHorizontalArrows Arrows,
        CanvasGroup DefaultFace,
        CanvasGroup EditFace,
        TextField Input,
        Label Prefix,
        LayoutGroup InputLayout,
        Button DoneButton,
        Button CancelButton);
}
