/*
 * Composes the picture of a race at any moment of a loop. Draw works from back to front: sky,
 * three ranges of hills, trees, the course with its rail, then three horses. Scenery is placed by
 * dice and moved by Passing, while the horses stay in view and run on the spot. What moves
 * completes whole laps, strides or waves per loop, so the end joins the start.
 */
using System.Numerics;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Scenery;

/// <summary>Horses running past the rail of a track, under that track's own sky.</summary>
internal sealed class RaceScene(Track track)
{
    public const int Width = 640;
    public const int Height = 360;

    private const int White = 0xFFFFFF;
    private const float Horizon = 222;

    private static readonly Palette[] Palettes =
    [
        new(0x8CC8F2, 0xEAF4EC, 0x79B794, 0x3B9168, 0xC69460),
        new(0xF4A877, 0xFDEBCB, 0xA9B27C, 0x5A8F5B, 0xB98354),
        new(0x8189DB, 0xF1DDEB, 0x7F9FB4, 0x3C7F78, 0xB58E70),
        new(0x8FDCC9, 0xF1F8E2, 0x8DBE8A, 0x478F5C, 0xCFA46E),
        new(0xF29DB2, 0xFDEEDC, 0x9DB49A, 0x3F8C70, 0x86BD68),
        new(0x6FA8DC, 0xE6EEF5, 0x9A9CC4, 0x557F72, 0xAE8A68),
        new(0xF3C766, 0xFFF6DA, 0xB9BB72, 0x6C9648, 0x8FBC5E),
        new(0x4A5CA8, 0xF7BE9B, 0x6F7CA6, 0x35626E, 0xA87B5E),
    ];

    private static readonly int[] Coats = [0x7A4020, 0x3A2419, 0xA4552A, 0x5C2B22, 0xC9C6C4];
    private static readonly int[] Silks = [0xE6053F, 0x0081DA, 0xF2B632, 0x8E4FC9, 0x1FA876, 0xFF7A1F];

    /// <summary>
    /// Invented tracks repeat the regulars every eight, so the added quotient shifts the colours:
    /// track 8 takes palette 1, not track 0's.
    /// </summary>
    private readonly Palette _palette = Palettes[(track.Index + track.Index / Palettes.Length) % Palettes.Length];

    /// <summary>The scene at a point of its loop, from 0 to 1. Everything that moves is back in its place at 1.</summary>
    public Drawing Draw(float loop = 0)
    {
        var drawing = new Drawing(Width, Height);
        // Seeded anew for each frame, so that every frame rolls the same scenery. The number and
        // order of rolls must not depend on the loop, or things would jump about.
        var dice = new Dice(track.Index);
        DrawSky(drawing, dice);
        DrawHills(drawing, dice, Drawing.Mix(_palette.FarHills, _palette.Haze, 0.45f), 142, 22);
        DrawHills(drawing, dice, _palette.FarHills, 164, 18);
        DrawHills(drawing, dice, _palette.NearHills, 196, 10);
        DrawTrees(drawing, dice, loop);
        DrawCourse(drawing, dice, loop);
        DrawField(drawing, dice, loop);
        return drawing;
    }

    private void DrawSky(Drawing drawing, Dice dice)
    {
        drawing.Box(_palette.Sky, _palette.Haze, 0, 0, Width, 170);
        // Overlaps the sky by one unit to hide the seam and reaches the bottom edge, so the
        // picture has no unpainted pixels.
        drawing.Box(_palette.Haze, _palette.Haze, 0, 169, Width, Height - 169);
        drawing.Oval(Drawing.Mix(_palette.Haze, 0xFFF9E0, 0.8f), dice.Roll(170, 470), dice.Roll(78, 104), 24, 24);
        var cloud = Drawing.Mix(_palette.Sky, White, 0.72f);
        for (var i = 0; i < 3; i++)
        {
            float x = 210 * i + dice.Roll(30, 150), y = dice.Roll(42, 84);
            drawing.Limb(cloud, new(x - 34, y), new(x + 38, y), 8, 8);
            drawing.Oval(cloud, x - 10, y - 9, 17, 15);
            drawing.Oval(cloud, x + 14, y - 6, 14, 11);
        }
    }

    private static void DrawHills(Drawing drawing, Dice dice, int colour, float level, float rise)
    {
        float phase = dice.Roll(0, 628), length = dice.Roll(55, 90);
        // A point every 10 units. Two waves of different length keep the ridge from looking
        // regular.
        IEnumerable<Vector2> ridge = Enumerable.Range(0, Width / 10 + 1).Select(i => 10f * i + phase).Select(x =>
            new Vector2(x - phase, level + rise * MathF.Sin(x / length) + rise / 3 * MathF.Sin(x / 41)));
        // Closes the shape below the horizon, where the verge covers its lower edge.
        drawing.Fill(colour, colour, [.. ridge, new(Width, Horizon + 20), new(0, Horizon + 20)]);
    }

    private void DrawTrees(Drawing drawing, Dice dice, float loop)
    {
        var leaves = Drawing.Mix(_palette.NearHills, 0x0B3B2E, 0.35f);
        for (var i = 0; i < 9; i++)
        {
            float x = Passing(78 * i + dice.Roll(0, 60), loop), size = dice.Roll(9, 15);
            drawing.Limb(leaves, new(x, Horizon - 12), new(x, Horizon + 4), 1.5f, 1.5f);
            drawing.Limb(leaves, new(x, Horizon - 8 - size), new(x, Horizon - 8 - size * 1.9f), size * 0.8f, size * 0.5f);
        }
    }

    private void DrawCourse(Drawing drawing, Dice dice, float loop)
    {
        int verge = Drawing.Mix(_palette.NearHills, 0xB5DB7A, 0.4f), mark = Drawing.Mix(_palette.Ground, 0, 0.13f);
        drawing.Box(verge, verge, 0, Horizon, Width, 20);
        var (far, near) = (Drawing.Mix(_palette.Ground, White, 0.12f), Drawing.Mix(_palette.Ground, 0, 0.06f));
        drawing.Box(far, near, 0, 240, Width, Height - 240);
        // Twelve posts 60 apart fill the strip of 720 exactly, so the spacing holds where it wraps
        // round. Posts make 3 laps a loop, trees 1 and marks on the ground 4: nearer things pass
        // faster.
        for (var i = 0; i < 12; i++)
            drawing.Box(White, White, Passing(60 * i, 3 * loop), 218, 4, 24);
        drawing.Box(White, White, 0, 215, Width, 5);
        for (var i = 0; i < 22; i++)
        {
            float x = Passing(dice.Roll(0, 720), 4 * loop), y = dice.Roll(250, Height - 4);
            drawing.Limb(mark, new(x, y), new(x + dice.Roll(8, 30), y), 0.8f, 0.8f);
        }
    }

    // The nearest horse is in the middle, where a square thumbnail keeps it whole.
    private void DrawField(Drawing drawing, Dice dice, float loop)
    {
        var coats = dice.Shuffle(Coats);
        (float X, float Ground, float Size)[] places =
            [(130, 268, 0.8f), (510, 280, 0.88f), (track.IsHarness ? 336 : 320, 318, 1.25f)];
        foreach ((var i, (var x, var ground, var size)) in places.Index())
        {
            // The offset keeps the horses out of step. The surge swings the first horse by 17.6
            // against 26.4 the other way for the last, so their gaps change, and it is zero at
            // both ends of the loop.
            float stride = 9 * loop + 0.68f + 0.27f * (2 - i), surge = 22 * MathF.Sin(loop * MathF.Tau) * (i - 0.8f);
            // Scaling comes first, then the move. Hooves at y = 50 land on the ground line: at
            // size 0.8 and ground 268 the origin goes to 228, and 228 + 40 = 268.
            drawing.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x + surge, ground - 50 * size);
            // Drawn before the rocking is added, so the shadow lies still under a moving horse.
            drawing.Oval(Drawing.Mix(_palette.Ground, 0, 0.2f), track.IsHarness ? -20 : 0, 50, track.IsHarness ? 76 : 54, 4);
            if (!track.IsHarness)
            {
                // Put in front of the placing, so it rocks the horse about its own origin and in
                // its own units. A harness horse goes without, which keeps the cart's wheel on the
                // ground.
                drawing.Transform = Matrix3x2.CreateRotation(0.05f * MathF.Cos(stride * MathF.Tau))
                    * Matrix3x2.CreateTranslation(0, 2 + 2 * MathF.Sin(stride * MathF.Tau)) * drawing.Transform;
            }

            // Steps of two through six silks give the three horses different colours.
            new HorseFigure(coats[i], Silks[(track.Index + 2 * i + 2) % Silks.Length], track.IsHarness).Draw(drawing, stride);
        }
    }

    /// <summary>Where a thing stands once the camera has gone some laps of a strip a little wider than the picture.</summary>
    private static float Passing(float x, float laps)
    {
        const float margin = 40, strip = Width + 2 * margin;
        // Taking the fraction wraps what leaves on the left round to the right, out of sight in
        // the margins. With x = 60, a quarter lap gives 0.083 - 0.25 = -0.167, which wraps to
        // 0.833 and stands at 560.
        var share = x / strip - laps;
        return (share - MathF.Floor(share)) * strip - margin;
    }

    private sealed record Palette(int Sky, int Haze, int FarHills, int NearHills, int Ground);
}
