/*
 * Each effect writes one property of its target and picks between two values given at
 * construction. A caller uses SetAll to hand one flag to the effects found on a holder, or Select
 * and Deselect to drive a single effect; these paths end in Apply, which each subclass implements.
 * The effects keep no record of the current state and apply nothing on creation, so a target keeps
 * the look it was built with until the first call.
 */
namespace Palomir.Scripts.UI.Components;

/// <summary>
/// One visual property with a selected and an unselected value. A holder switches all effects on its node together.
/// </summary>
public abstract class BaseSelectableEffectComponent : Component
{
    public static void SetAll(Node holder, bool selected)
    {
        foreach (var effect in holder.GetAll<BaseSelectableEffectComponent>())
            effect.Apply(selected);
    }

    public void Select() => Apply(true);

    public void Deselect() => Apply(false);

    /// <summary>
    /// An implementation must write its property for both flags: the previous look is not
    /// remembered, so a value left unwritten would linger from the other state. Repeating a flag
    /// only writes the same value again.
    /// </summary>
    protected abstract void Apply(bool selected);
}

public sealed class SelectableColorSwapEffect(Graphic target, Color selectedColor, Color unselectedColor)
    : BaseSelectableEffectComponent
{
    protected override void Apply(bool selected) => target.Color = selected ? selectedColor : unselectedColor;
}

/// <summary>The selected size may fall between whole sizes; the unselected one is a whole size.</summary>
public sealed class SelectableFontSizeEffect(Label target, float selectedFontSize, int unselectedFontSize)
    : BaseSelectableEffectComponent
{
    protected override void Apply(bool selected) => target.FontSize = selected ? selectedFontSize : unselectedFontSize;
}

public sealed class SelectableFontWeightSwapEffect(Label target, FontWeight selectedWeight, FontWeight unselectedWeight)
    : BaseSelectableEffectComponent
{
    protected override void Apply(bool selected) => target.Weight = selected ? selectedWeight : unselectedWeight;
}

/// <summary>
/// With the defaults the target is active only while selected; passing false and true turns that
/// round.
/// </summary>
public sealed class SelectableObjectActiveStateEffect(Node target, bool isSelectedActive = true, bool isUnselectedActive = false)
    : BaseSelectableEffectComponent
{
    protected override void Apply(bool selected) => target.SetActive(selected ? isSelectedActive : isUnselectedActive);
}

/// <summary>Lays a gradient over a box in either look, or takes it away.</summary>
public sealed class SelectableGradientEffect(Box target) : BaseSelectableEffectComponent
{
    public bool IsEnabledWhenSelected { get; init; } = true;

    public Gradient? SelectedGradient { get; init; }

    public bool IsEnabledWhenUnselected { get; init; }

    public Gradient? UnselectedGradient { get; init; }

    /// <summary>
    /// A gradient shows only if its flag is on and it is not null. With the defaults and just
    /// SelectedGradient set, selecting draws it and deselecting picks (false, null), which clears
    /// the box. Setting UnselectedGradient alone shows nothing until IsEnabledWhenUnselected is
    /// true as well.
    /// </summary>
    protected override void Apply(bool selected)
    {
        var (enabled, gradient) = selected
            ? (IsEnabledWhenSelected, SelectedGradient)
            : (IsEnabledWhenUnselected, UnselectedGradient);
        target.Gradient = enabled ? gradient : null;
    }
}

public sealed class SelectableOutlineWidthEffect(Box target, float selectedWidth, float unselectedWidth = 0)
    : BaseSelectableEffectComponent
{
    protected override void Apply(bool selected) => target.OutlineWidth = selected ? selectedWidth : unselectedWidth;
}

public sealed class SelectableSpriteSwapEffect(Picture target, Image selectedSprite, Image unselectedSprite)
    : BaseSelectableEffectComponent
{
    protected override void Apply(bool selected) => target.Image = selected ? selectedSprite : unselectedSprite;
}
