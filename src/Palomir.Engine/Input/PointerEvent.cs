namespace Palomir.Engine.Input;

/// <summary>The pointer at one moment of a gesture, in screen pixels with y pointing up.</summary>
/// <param name="Delta">The movement since the last event; at the start of a drag, since the press.</param>
/// <param name="Clicks">2 for the second press of a double click, and so on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, int Clicks = 1);

/// <summary>
/// A component that makes its node a target. Each kind of event goes to all its handlers on the nearest node with
/// one.
/// </summary>
public interface IPointerHandler
{
    /// <summary>For a target that is only part of its node: elsewhere the pointer goes to what lies behind.</summary>
    bool Covers(Vector2 screenPoint) => true;
}

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Always follows a down, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>A press that may become a drag.</summary>
    void OnPotentialDrag(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive is up, or to the right.</param>
    /// <returns>Whether the turn was used up; if not, it goes on to the ancestors.</returns>
    bool OnWheel(Vector2 notches);
}

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

/// <summary>Chooses the cursor over its node. Without one, anything clickable shows the hand.</summary>
public interface ICursorSource
{
    Cursor Cursor { get; }
}
