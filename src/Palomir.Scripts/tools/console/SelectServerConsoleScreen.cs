namespace Palomir.Scripts.Tools;

[ConsoleEntry("Select Server", IconKind.ServerOutline)]
public sealed class SelectServerConsoleCommand : ConsoleCommand
{
    private SelectServerConsoleScreen? _screen;

    public override void Execute(DeveloperConsole console) => console.Push(_screen ??= new());
}

/// <summary>Any choice logs the user out, even that of the server in use.</summary>
public sealed class SelectServerConsoleScreen : ConsoleScreen
{
    public SelectServerConsoleScreen() : base("Select Server")
    {
        var management = App.Services.AppManagement;
        var servers = new ConsoleDropdown(
            "Target Server",
            Enum.GetNames<EServerSettings>(),
            () => (int)management.TargetServer,
            serverIndex => management.SwitchToServer((EServerSettings)serverIndex));
        Categories = [new("Setting", [servers])];
    }
}
