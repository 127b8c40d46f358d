namespace Palomir.Scripts.Tools;

[ConsoleEntry("Login/Deprecate Access Token", IconKind.KeyRemove)]
public sealed class DeprecateAccessToken : ConsoleCommand
{
    public DeprecateAccessToken() => CloseAfterExecuted = true;

    public override void Execute(DeveloperConsole console) => App.Model.AuthToken.DeprecateAccess();
}

[ConsoleEntry("Login/Deprecate Refresh Token", IconKind.KeyChange)]
public class DeprecateRefreshToken : ConsoleCommand
{
    public DeprecateRefreshToken() => CloseAfterExecuted = true;

    public override void Execute(DeveloperConsole console) => App.Model.AuthToken.DeprecateRefresh();
}

[ConsoleEntry("Login/Deprecate Refresh Token And Close App", IconKind.Power)]
public sealed class DeprecateRefreshTokenAndClose : DeprecateRefreshToken
{
    public override void Execute(DeveloperConsole console)
    {
        base.Execute(console);
        Host.Current.RequestQuit();
    }
}
