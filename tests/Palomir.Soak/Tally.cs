namespace Palomir.Soak;

/// <summary>What a run has done, so that a clean one can be told from one that never got anywhere.</summary>
public sealed class Tally
{
    public Counts Actions { get; } = [];

    public Counts Faults { get; } = [];

    /// <summary>The calls that the sandbox carried out and that matter: logins, bets and payments.</summary>
    public Counts Deeds { get; } = [];

    public Counts Checks { get; } = [];

    /// <summary>The screens and dialogs that were on top after an action.</summary>
    public Counts Views { get; } = [];

    private IEnumerable<string> UnreachedViews => typeof(App).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && (type.IsAssignableTo(typeof(IScreen)) || type.IsAssignableTo(typeof(IDialog))))
        .Select(type => type.Name)
        .Except(Views.Keys)
        .Order();

    public override string ToString() => $"""
        {Actions.Values.Sum()} actions: {Actions}
        Faults: {Faults}
        Carried out: {Deeds}
        Checks: {Checks}
        Reached {Views.Count} screens and dialogs: {Views}
        Not reached: {string.Join(", ", UnreachedViews)}
        """;
}

public sealed class Counts : SortedDictionary<string, int>
{
    public void Note(string what) => this[what] = this.GetValueOrDefault(what) + 1;

    public override string ToString() => string.Join(", ", this.Select(entry => $"{entry.Key} {entry.Value}"));
}
