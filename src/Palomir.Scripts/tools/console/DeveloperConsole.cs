using System.Reflection;

namespace Palomir.Scripts.Tools;

/// <summary>The list of developer commands, which F1 opens and closes. Nothing is built until it first opens.</summary>
public sealed class DeveloperConsole : Component
{
    private readonly Stack<ConsoleScreen> _screens = [];
    private ConsoleScreen? _commands;
    private Node? _window;

    static DeveloperConsole() => StaticState.Register(() => Current = null);

    /// <summary>Null in a production build.</summary>
    public static DeveloperConsole? Current { get; private set; }

    public bool IsShown => _screens.Count > 0;

    public void Toggle()
    {
        if (IsShown)
            Hide();
        else
            Push(_commands ??= ListCommands());
    }

    public void Push(ConsoleScreen screen) => Navigate(() => _screens.Push(screen));

    /// <summary>Leaves a sub-screen, or closes the console from its list of commands.</summary>
    public void Back() => Navigate(() => _screens.TryPop(out _));

    public void Hide() => Navigate(_screens.Clear);

    protected override void OnCreated() => Current = this;

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.F1))
            Toggle();
    }

    private ConsoleScreen ListCommands() => new("Developer console")
    {
        Categories =
        [
            .. from type in typeof(ConsoleCommand).Assembly.GetTypes()
               where type.IsSubclassOf(typeof(ConsoleCommand))
               let entry = type.GetCustomAttribute<ConsoleEntryAttribute>()
               where entry is not null
               let command = (ConsoleCommand)Activator.CreateInstance(type)!
               orderby entry.Category, entry.Name
               group new ConsoleButton(entry.Name, entry.Icon, () => Run(command)) by entry.Category into category
               select new ConsoleCategory(category.Key, [.. category]),
        ],
    };

    private void Run(ConsoleCommand command)
    {
        command.Execute(this);
        if (command.CloseAfterExecuted)
            Hide();
    }

    private void Navigate(Action change)
    {
        _screens.FirstOrDefault()?.Changed -= Draw;
        change();
        _screens.FirstOrDefault()?.Changed += Draw;
        Draw();
    }

    private void Draw()
    {
        _window?.Inactive().Destroy();
        _window = null;
        if (!_screens.TryPeek(out var screen))
            return;

        var page = ConsoleTemplates.Page(screen, back: _screens.Count > 1 ? Back : null, close: Hide);
        _window = Scene.Add(ToolCanvas.Create(nameof(DeveloperConsole), ToolCanvas.ConsoleOrder).Containing(page));
    }
}
