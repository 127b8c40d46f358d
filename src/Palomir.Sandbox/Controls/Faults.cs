namespace Palomir.Sandbox.Controls;

/// <summary>What happens to a call before, or instead of, its handler.</summary>
public abstract record Fault
{
    public sealed record Fail(Refusal Refusal) : Fault;

    public sealed record Delay(TimeSpan Duration) : Fault;

    public sealed record Garble(string Text) : Fault;

    public sealed record Drop : Fault;

    /// <summary>The call takes effect, but its caller never hears of it.</summary>
    public sealed record LoseAnswer : Fault;
}

/// <summary>The armed faults. They never touch the controls themselves, and a restart clears them.</summary>
public sealed class Faults
{
    private readonly Lock _gate = new();
    private readonly List<(string Path, Fault Fault, int Times)> _armed = [];

    /// <summary>While set, every call loses its connection.</summary>
    public bool IsOffline { get; set; }

    /// <summary>The error code with which the account-status call is refused, if any.</summary>
    public string? StatusCode { get; set; }

    /// <summary>The device that last asked for its account status: the one a control means when it names none.</summary>
    public string? LastDeviceId { get; set; }

    /// <summary>Arms the fault for the next calls whose path contains <paramref name="path"/> as whole segments.</summary>
    public void Arm(string path, Fault fault, int times)
    {
        lock (_gate)
            _armed.Add(($"/{path.Trim('/')}/", fault, times));
    }

    public void Clear()
    {
        lock (_gate)
            _armed.Clear();
        IsOffline = false;
        StatusCode = null;
    }

    internal Fault? Take(string path)
    {
        if (path == "/" || path.StartsWith(Routes.ControlPrefix, StringComparison.Ordinal))
            return null;
        if (IsOffline)
            return new Fault.Drop();
        lock (_gate)
        {
            var index = _armed.FindIndex(armed => armed.Times > 0 && $"{path}/".Contains(armed.Path, StringComparison.Ordinal));
            if (index < 0)
                return null;
            _armed[index] = _armed[index] with { Times = _armed[index].Times - 1 };
            return _armed[index].Fault;
        }
    }
}
