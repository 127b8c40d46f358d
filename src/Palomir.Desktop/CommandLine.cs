/*
 * Turns the arguments into a LaunchOptions and hands it to the caller's function, whose result
 * becomes the exit code. Validators on the link and on the valued options refuse bad text during
 * parsing, so the function is not run for it. ReadConfiguration later builds the app's
 * configuration from the same record.
 */
using System.CommandLine;
using Palomir.Scripts.Core;

namespace Palomir.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(
    string? DataFolder = null, string? ConfigFile = null, bool Stage = false, string? Server = null, string? Link = null)
{
    /// <exception cref="ConfigurationException"/>
    public AppConfiguration ReadConfiguration()
    {
        var configuration = ConfigFile is null ? AppConfiguration.Default : AppConfiguration.Load(ConfigFile);
        // The order decides who wins: stage settings replace those of the file, and an explicit
        // server is applied last, over both.
        if (Stage)
            configuration = configuration with { ServerSettings = EnvironmentSetup.Stage };

        return Server is null ? configuration : configuration.WithServer(Server);
    }
}

internal static class CommandLine
{
    /// <summary>Answers --help, --version and mistakes itself, and hands anything else to <paramref name="run"/>.</summary>
    public static int Invoke(string[] args, Func<LaunchOptions, int> run)
    {
        var dataFolder = Valued("--data-dir", "DIR", "Keep all local state in this folder");
        var config = Valued("--config", "FILE", "Lay this JSON file over the default configuration");
        var server = Valued("--server", "URL", "Use this back end instead of the built-in sandbox");
        var stage = new Option<bool>("--stage") { Description = "Run as a stage build, with the developer tools" };
        var link = Link();
        var command = new RootCommand("Palomir: wager on horse races.") { dataFolder, config, server, stage, link };
        // The arguments are matched by position to the parameters of LaunchOptions, three of which
        // are strings after the flag or before it, so a swap would still compile.
        command.SetAction(parsed => run(new(
            parsed.GetValue(dataFolder),
            parsed.GetValue(config),
            parsed.GetValue(stage),
            parsed.GetValue(server),
            parsed.GetValue(link))));

        return command.Parse(args).Invoke();
    }

    private static Argument<string> Link()
    {
        var link = new Argument<string>("LINK") { Arity = ArgumentArity.ZeroOrOne, Description = "A link to open the app with" };
        link.Validators.Add(result =>
        {
            // An absolute path such as /tmp/a can parse as a file URI, hence the IsFile test. A
            // mistyped option is no absolute URI and is refused too. With no link given there is
            // no token and no error.
            if (result.Tokens is [{ Value: var text }] && !(Uri.TryCreate(text, UriKind.Absolute, out var uri) && !uri.IsFile))
                result.AddError($"'{text}' is neither an option nor a link.");
        });
        return link;
    }

    private static Option<string> Valued(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        option.Validators.Add(result =>
        {
            // Refuses an empty value and one that starts with two dashes, so a mistyped option
            // after --data-dir does not become a folder name.
            if (result.Tokens is [{ Value: "" or ['-', '-', ..] }])
                result.AddError($"Option '{name}' needs a {valueName}.");
        });
        return option;
    }
}
