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
    private readonly string[] _serverOptions = Enum.GetNames<EServerSettings>();
    private int _serverIndex;

    /// <summary>The choice is preset once, from the server in use when the screen is built.</summary>
    public SelectServerConsoleScreen() : base("Select Server")
    {
        var management = App.Services.AppManagement;
        _serverIndex = (int)management.TargetServer;
        var servers = new ConsoleDropdown("Target Server", _serverOptions, () => _serverIndex, index =>
        {
            _serverIndex = index;
            management.SwitchToServer((EServerSettings)index);
        });
        Categories = [new("Setting", [servers])];
    }
}
