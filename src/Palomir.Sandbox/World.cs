using Palomir.Sandbox.Betting;
using Palomir.Sandbox.Controls;
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox;

/// <summary>All that one sandbox knows, behind one lock. Read and change it only inside <see cref="Run{T}"/>.</summary>
public sealed class World
{
    private readonly Lock _gate = new();
    private readonly StateFile? _file;
    private readonly Queue<Action> _afterCommit = [];

    internal World(SandboxOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        Mailbox = new Mailbox(options);
        _file = options.DataDirectory is { } directory ? new StateFile(directory) : null;
        State = _file?.Load() ?? new SandboxState { Racing = new RacingState(Now, options.Seed) };
        RaceDay = new RaceDay(State.Racing, Now);
        if (State.Accounts.Count == 0)
            DemoAccounts.Seed(this);
    }

    public SandboxOptions Options { get; }

    public SandboxState State { get; }

    public Random Random { get; }

    public Mailbox Mailbox { get; }

    public Faults Faults { get; } = new();

    public DateTimeOffset Now => Options.Clock.GetUtcNow();

    /// <summary>The gamification sockets, by account id.</summary>
    public Switchboard GameSockets { get; } = new();

    /// <summary>The push streams, by <see cref="Account.PushDevice"/>.</summary>
    public Switchboard PushStreams { get; } = new();

    /// <summary>The racing at the moment the current work began, so that a race cannot go off halfway through a call.</summary>
    internal RaceDay RaceDay { get; private set; }

    /// <summary>Takes the lock, catches up with the clock, does the work and saves what it changed.</summary>
    public T Run<T>(Func<World, T> work)
    {
        lock (_gate)
        {
            try
            {
                CatchUp();
                return work(this);
            }
            finally
            {
                _file?.Save(State);
                while (_afterCommit.TryDequeue(out var action))
                    action();
            }
        }
    }

    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    /// <summary>Runs the action once the current work has been saved. It still holds the lock, so it must not block.</summary>
    public void AfterCommit(Action action) => _afterCommit.Enqueue(action);

    /// <summary>Adds a line to the account's ledger, numbered and dated now unless it says otherwise.</summary>
    public LedgerEntry Post(Account account, LedgerEntry entry)
    {
        entry.Number ??= State.NextNumber();
        entry.Time = entry.Time == default ? Now : entry.Time;
        account.Ledger.Add(entry);
        return entry;
    }

    /// <summary>Nothing runs in the background: whatever the passing of time causes happens here, before each call.</summary>
    private void CatchUp()
    {
        State.Sessions.RemoveAll(session => session.RefreshExpiry + Session.Grace < Now);
        RaceDay = new RaceDay(State.Racing, Now);
        Settlement.SettleDue(this);
        State.Accounts.ForEach(account => account.CatchUp(this));
        DailyTasks.RenewDue(this);
        PushApi.NotifyDue(this);
    }
}
