/*
 * Animates a node's scale or position, or a label's text, in coroutines that advance frame by
 * frame or at a set interval. Pop, Expand and Hide differ only in the four scales and timings they
 * pass to Rubber. Shake2D and AnimateText have coroutines of their own, and each effect ends by
 * setting its exact final value. The short overloads and the shake take the node's present state
 * as their reference, so a call made during another effect captures a value midway.
 */
namespace Palomir.Scripts.UI;

/// <summary>Scale, shake and text effects. They run on the dispatcher, so they finish even if their target is hidden.</summary>
public static class GenericAnimations
{
    /// <summary>The width, in characters, of the wave that scrambles a text.</summary>
    private const int ScrambleWindow = 5;

    /// <summary>
    /// Next(2) gives 0 or 1, which becomes -1 or 1.
    /// </summary>
    public static int RandomSign => Random.Shared.Next(2) * 2 - 1;

    /// <summary>Swells, shrinks a little and returns to the present scale.</summary>
    public static void Pop(Node target, Action? onPeak = null, Action? onEnd = null) =>
        Pop(target, target.Scale * 0.9f, target.Scale * 1.15f, onPeak: onPeak, onEnd: onEnd);

    /// <summary>
    /// From scale 1, the short overload passes 1, 1.15, 0.9, 1. With the default timings the peak
    /// comes after 0.105 seconds and the low point after about 0.26.
    /// </summary>
    public static void Pop(
        Node target, Vector2 scaleSmall, Vector2 scaleBig,
        float duration = 0.35f, float main = 0.3f, float secondary = 0.75f, Action? onPeak = null, Action? onEnd = null) =>
        Rubber(target, [target.Scale, scaleBig, scaleSmall, target.Scale], duration, main, secondary, onPeak, onEnd);

    /// <summary>Grows from nothing, overshoots and settles at the present scale.</summary>
    public static void Expand(Node target, Action? onPeak = null, Action? onEnd = null) =>
        Expand(target, target.Scale, onPeak, onEnd);

    public static void Expand(Node target, Vector2 scaleNormal, Action? onPeak = null, Action? onEnd = null) =>
        Expand(target, scaleNormal, Vector2.Zero, scaleNormal * 0.9f, scaleNormal * 1.1f, onPeak: onPeak, onEnd: onEnd);

    public static void Expand(
        Node target, Vector2 scaleNormal, Vector2 scaleSmall, Vector2 scaleMedium, Vector2 scaleBig,
        float duration = 0.7f, float main = 0.5f, float secondary = 0.75f, Action? onPeak = null, Action? onEnd = null) =>
        Rubber(target, [scaleSmall, scaleBig, scaleMedium, scaleNormal], duration, main, secondary, onPeak, onEnd);

    /// <summary>Swells a little and shrinks to nothing.</summary>
    public static void Hide(Node target, Action? onPeak = null, Action? onEnd = null) =>
        Hide(target, target.Scale, Vector2.Zero, target.Scale * 1.05f, onPeak: onPeak, onEnd: onEnd);

    /// <summary>
    /// The small scale is given twice because secondary is 1 by default: shrinking takes all the
    /// time after the peak, and the third leg has nothing left to do.
    /// </summary>
    public static void Hide(
        Node target, Vector2 scaleNormal, Vector2 scaleSmall, Vector2 scaleBig,
        float duration = 0.7f, float main = 0.15f, float secondary = 1, Action? onPeak = null, Action? onEnd = null) =>
        Rubber(target, [scaleNormal, scaleBig, scaleSmall, scaleSmall], duration, main, secondary, onPeak, onEnd);

    /// <summary>Wanders off at random and is drawn back to where it started.</summary>
    public static void Shake2D(Node target, float duration = 0.3f, float speed = 4, float magnitude = 5) =>
        ThreadTools.StartCoroutine(Shake(target, duration, speed * 100, magnitude));

    /// <summary>Runs a wave of random letters through the label from left to right, leaving the new text behind it.</summary>
    public static void AnimateText(Label target, string newTextValue, float timePerCharacter = 0.03f)
    {
        if (target.Text == newTextValue)
            return;

        // An empty label has no old text to scramble, so it takes the new one at once, as it does
        // for a zero time.
        if (timePerCharacter == 0 || target.Text == "")
            target.Text = newTextValue;
        else if (timePerCharacter > 0)
            ThreadTools.StartCoroutine(Scramble(target, target.Text, newTextValue, timePerCharacter));
        else
            throw new ArgumentException("Attempting to animate race text with wrong arguements!");
    }

    /// <summary>
    /// Moves through four scales; <paramref name="main"/> and <paramref name="secondary"/> time the middle two.
    /// </summary>
    private static void Rubber(
        Node target, Vector2[] scales, float duration, float main, float secondary, Action? onPeak, Action? onEnd)
    {
        // Refused timings run no steps, so neither onPeak nor onEnd is called.
        if (main > secondary)
            Log.Error("The main action of an animation cannot come after its secondary action.");
        else
            ThreadTools.StartCoroutine(Steps());

        IEnumerator<Yield> Steps()
        {
            for (var time = 0f; time <= duration; time += Time.Delta)
            {
                var share = time / duration;
                // Main and secondary are shares of the duration, not seconds. With 0.3 and 0.75, a
                // share of 0.5 falls in leg 1 at progress 0.2 / 0.45, about 0.44 of the way from
                // the second scale to the third.
                var (leg, from, to) = share < main ? (0, 0, main) : share < secondary ? (1, main, secondary) : (2, secondary, 1f);
                // Swapping in null as the callback is taken makes it run only on the first frame
                // of the middle leg.
                if (leg == 1)
                    Interlocked.Exchange(ref onPeak, null)?.Invoke();
                // A leg of no length, as the last one when secondary is 1, counts as finished;
                // this avoids dividing by zero.
                var progress = to > from ? Math.Min(1, (share - from) / (to - from)) : 1;
                target.Scale = Vector2.Lerp(scales[leg], scales[leg + 1], progress);
                yield return Yield.Frame;
            }

            // Frames rarely land exactly on the duration, so the last scale is set outright before
            // onEnd runs.
            target.Scale = scales[^1];
            onEnd?.Invoke();
        }
    }

    private static IEnumerator<Yield> Shake(Node target, float duration, float speed, float magnitude)
    {
        var seed = Random.Shared.NextSingle() * 2000 - 1000;
        var start = target.LocalPosition;
        var wandered = start;
        for (var time = 0f; time < duration;)
        {
            time += Time.Delta;
            var along = time * speed + seed;
            // The steps add up to a random walk, each at most the magnitude along either axis.
            wandered += new Vector2(Noise(along) * RandomSign, Noise(along + seed) * RandomSign) * magnitude;
            // The sine rises from 0 to 1 at half time and falls back to 0, so the node leaves its
            // start and returns to it without a jump.
            target.LocalPosition = Vector2.Lerp(start, wandered, MathF.Sin(time / duration * MathF.PI));
            yield return Yield.Frame;
        }

        target.LocalPosition = start;
    }

    /// <summary>Smooth gradient noise along a line, between 0 and 1.</summary>
    private static float Noise(float x)
    {
        var cell = (int)MathF.Floor(x);
        var t = x - cell;
        // At a whole x both t and the blend weight are 0, so the result is 0.5 and neighbouring
        // cells meet smoothly.
        return 0.5f + float.Lerp(Slope(cell) * t, Slope(cell + 1) * (t - 1), t * t * (3 - 2 * t));

        // HashCode is seeded per process: a cell keeps its slope within a run, but not between
        // runs.
        static float Slope(int cell) => HashCode.Combine(cell) / (float)int.MaxValue;
    }

    private static IEnumerator<Yield> Scramble(Label target, string oldText, string newText, float timePerCharacter)
    {
        for (var front = 0; front < Math.Max(oldText.Length, newText.Length); front++)
        {
            // With front at 8, settled is 3: places 0 to 3 show the new text, 4 to 7 random
            // letters, and the old text goes on from 8.
            var settled = front - ScrambleWindow;
            var wave = Enumerable.Range(0, front).Select(i => CharacterAt(i, settled));
            target.Text = string.Concat(wave.Concat(oldText.Skip(front)));
            yield return Yield.Seconds(timePerCharacter);
        }

        // The loop ends with the last places still scrambled, so the full text is set here.
        target.Text = newText;

        char CharacterAt(int i, int settled)
        {
            // Places beyond the new text turn blank, which wipes out the rest of a longer old
            // text.
            if (i >= newText.Length || (i == settled && oldText.Length < settled))
                return ' ';
            if (i <= settled)
                return newText[i];
            // Spaces of the old text stay spaces in the wave; past its end ElementAtOrDefault
            // gives a null character, and so a random letter.
            return oldText.ElementAtOrDefault(i) == ' ' ? ' ' : Random.Shared.GetItems(TextCaptionsUtils.Alphabet.AsSpan(), 1)[0];
        }
    }
}
