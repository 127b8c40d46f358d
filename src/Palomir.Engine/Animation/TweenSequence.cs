namespace Palomir.Engine.Animation;

/// <summary>Tweens on one timeline. It takes the owner of the first tween that has one.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _duration;
    private float _lastStart;

    public override float Duration => _duration;

    /// <summary>Starts the tween when everything before it has ended.</summary>
    public TweenSequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Starts the tween together with the one added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        tween.Nest(this);
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= atSeconds) + 1, new Entry(atSeconds, tween));
        _lastStart = atSeconds;
        _duration = Math.Max(_duration, atSeconds + tween.TotalDuration);
        return this;
    }

    private protected override void Show(float progress) =>
        ShowTime(progress >= 1 ? float.PositiveInfinity : progress * _duration);

    private protected override void EndLoop()
    {
        ShowTime(float.PositiveInfinity);
        ShowTime(float.NegativeInfinity);
    }

    private void ShowTime(float time)
    {
        // Going back, as a loop does, restores the start values; the latest first, so that the earliest wins.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            entry.Done &= time >= entry.End;
            if (entry.Begun && time < entry.Start)
            {
                entry.Begun = false;
                entry.Tween.ShowAt(0);
            }
        }

        foreach (var entry in _entries)
        {
            if (time < entry.Start || entry.Done)
                continue;

            (entry.Begun, entry.Done) = (true, time >= entry.End);
            entry.Tween.ShowAt(entry.Done ? entry.Tween.TotalDuration : time - entry.Start);
            if (entry.Done)
                entry.Tween.RaiseCompleted();
        }
    }

    private sealed record Entry(float Start, Tween Tween)
    {
        public float End => Start + Tween.TotalDuration;

        public bool Begun { get; set; }

        public bool Done { get; set; }
    }
}
