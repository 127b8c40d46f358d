namespace Palomir.Scripts.Tools;

/// <summary>Lists a <see cref="ConsoleCommand"/> in the developer console.</summary>
/// <param name="path">"Category/Name", or a name alone.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConsoleEntryAttribute(string path, IconKind icon) : Attribute
{
    public string Category => path[..Math.Max(path.LastIndexOf('/'), 0)];

    public string Name => path[(path.LastIndexOf('/') + 1)..];

    public IconKind Icon => icon;
}

/// <summary>Something that a developer can run. The console makes one of each class that has an entry, and keeps it.</summary>
public abstract class ConsoleCommand
{
    public bool CloseAfterExecuted { get; protected init; }

    public abstract void Execute(DeveloperConsole console);
}
