namespace Palomir.Scripts.Tools;

/// <summary>A line of a console screen.</summary>
public abstract record ConsoleRow;

public sealed record ConsoleButton(string Name, IconKind Icon, Action Tapped) : ConsoleRow;

public sealed record ConsoleText(string Text, Action Tapped) : ConsoleRow;

/// <param name="Picked">Also called for the option that was chosen already.</param>
public sealed record ConsoleDropdown(string Name, IReadOnlyList<string> Options, Func<int> Selected, Action<int> Picked)
    : ConsoleRow;

/// <summary>Rows that belong together, under a heading unless the name is empty.</summary>
public sealed record ConsoleCategory(string Name, IReadOnlyList<ConsoleRow> Rows);

/// <summary>A page of the developer console.</summary>
public class ConsoleScreen(string title)
{
    public event Action? Changed;

    public string Title => title;

    public IReadOnlyList<ConsoleCategory> Categories
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    } = [];
}
