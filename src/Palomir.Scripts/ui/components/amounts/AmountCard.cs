using System.Globalization;

namespace Palomir.Scripts.UI.Components;

/// <summary>One chip of an <see cref="AmountControl"/>. Its selectable effects sit on its button's node.</summary>
public class AmountCard(Button button, Label text, bool intOnly = true) : ItemComponent<(EBetType BetType, decimal Amount)>
{
    public const float DEFAULT_WIDTH = 88;

    /// <summary>A crowded row squeezes its chips this far before it scrolls.</summary>
    private const float NarrowestWidth = 60;

    public event Action<AmountCard>? ClickedEvent;

    public decimal Amount { get; protected set; }

    public bool IsSelected { get; private set; }

    protected EBetType BetType { get; set; }

    protected Label Text => text;

    protected LayoutElement Layout => Node.GetOrAdd<LayoutElement>();

    /// <summary>The least width that shows the whole text.</summary>
    protected float FittingWidth => Math.Max(button.Node.Get<LayoutGroup>()!.Measure(Axis.Horizontal).Preferred, NarrowestWidth);

    public void Select() => BaseSelectableEffectComponent.SetAll(button, IsSelected = true);

    public virtual void Deselect() => BaseSelectableEffectComponent.SetAll(button, IsSelected = false);

    protected override void OnCreated() => button.Clicked += OnClicked;

    protected override void Bind((EBetType BetType, decimal Amount) data)
    {
        (BetType, Amount) = data;
        ShowAmount();
        FitWidth();
    }

    // A chip never rounds away cents that the user would be charged.
    protected virtual string GetFormat() => intOnly && decimal.IsInteger(Amount) ? "0" : "0.00";

    protected virtual void OnClicked() => ClickedEvent?.Invoke(this);

    protected void ShowAmount() =>
        text.Text = TextCaptionsUtils.GetCurrencyPrefix(BetType) + Amount.ToString(GetFormat(), CultureInfo.CurrentCulture);

    protected void FitWidth() => (Layout.MinWidth, Layout.PreferredWidth) = (FittingWidth, Math.Max(FittingWidth, DEFAULT_WIDTH));
}
