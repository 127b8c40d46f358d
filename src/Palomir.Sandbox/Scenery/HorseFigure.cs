/*
 * Draws one horse and its rider as layered shapes, in units of its own that the caller's Transform
 * places in the picture. Draw works from the far side to the near one: far legs, tail and mane,
 * near legs, body and head, then a jockey or a driver with his cart. The stride alone sets the
 * pose, through sines that repeat with each whole turn, so whole numbers of strides loop without a
 * jump.
 */
using System.Numerics;

namespace Palomir.Sandbox.Scenery;

/// <summary>A racehorse with its rider, running to the right. It is about 130 units long, and its hooves reach y = 50.</summary>
internal sealed record HorseFigure(int Coat, int Silks, bool IsHarness)
{
    private const int Dark = 0x1E1512;
    private const int White = 0xF7F4EE;
    private const int Skin = 0xE0AC86;

    /// <param name="stride">Where the horse is in its gallop; a whole turn is one stride.</param>
    public void Draw(Drawing drawing, float stride)
    {
        // The far legs get the darker coat, which sets them apart from the near ones.
        int shaded = Drawing.Mix(Coat, Dark, 0.35f), hair = Drawing.Mix(Coat, Dark, 0.7f);
        var flick = 4 * MathF.Sin(stride * MathF.Tau);

        // In harness the far hind leg is half a turn from the near one and moves with the near
        // foreleg, so diagonal pairs swing together as in a trot. Otherwise the two hind legs land
        // close together, followed by the forelegs, as in a gallop.
        HindLeg(drawing, shaded, stride + (IsHarness ? 0.5f : 0.12f));
        ForeLeg(drawing, shaded, stride + (IsHarness ? 0 : 0.62f));
        drawing.Blob(hair, -30, -14, -44, -20, -58, -15 + flick, -73, -15 - flick, -60, -4 + flick, -45, -10, -33, -6);
        drawing.Blob(hair, 10, -13, 14, -23, 23, -25 + flick / 3, 26, -34, 36, -34 - flick / 3, 42, -41, 50, -35, 28, -14);
        // Drawn before the body, which hides the tops of the legs.
        HindLeg(drawing, Coat, stride);
        ForeLeg(drawing, Coat, stride + 0.5f);
        drawing.Blob(Coat, -41, -4, -34, -18, -16, -16, -2, -12, 14, -17, 32, -12, 37, 4, 26, 16, 4, 16, -14, 9, -34, 12);
        drawing.Blob(Coat, 8, -10, 22, -20, 38, -33, 50, -38, 54, -28, 43, -18, 36, 2, 22, 8);
        drawing.Limb(Coat, new(50, -30), new(66, -19), 7.2f, 3.8f);
        drawing.Limb(Coat, new(47, -35), new(45, -44), 2.4f, 0.6f);
        drawing.Oval(Dark, 55, -30, 1.1f, 1.1f);
        drawing.Limb(White, new(64, -24.5f), new(60, -17.5f), 0.9f, 0.9f);
        drawing.Blob(Silks, -13, -15, -9, -15, 7, -15, 11, -15, 10, -2, 10, 3, 5, 3, -8, 3, -13, 3, -13, -2);

        if (IsHarness)
            Driver(drawing);
        else
            Jockey(drawing, -flick / 3);
    }

    private void Jockey(Drawing drawing, float bob)
    {
        // Only hip and shoulder bob; knee and hand stay put, so the rider seems to rise and sink
        // over the horse.
        Vector2 hip = new(-4, -29 + bob), shoulder = new(14, -35 + bob), knee = new(11, -19), hand = new(29, -27);
        drawing.Limb(Dark, hand, new(62, -19), 0.5f, 0.5f);
        drawing.Limb(White, hip, knee, 5, 3.2f);
        drawing.Limb(Dark, knee + new Vector2(-1, 2), new(4, -7), 2.8f, 2);
        drawing.Limb(Dark, new(4, -6), new(9, -5), 1.8f, 1.4f);
        Torso(drawing, hip + new Vector2(3, -2), shoulder, hand, shoulder + new Vector2(8, -5));
    }

    private void Driver(Drawing drawing)
    {
        // With a radius of 19 the wheel touches y = 31 + 19 = 50, level with the hooves.
        Vector2 axle = new(-72, 31), hip = new(-76, 5), hand = new(-63, -8);
        drawing.Limb(Dark, hand, new(62, -19), 0.5f, 0.5f);
        // The inner circle runs backwards, which leaves the middle open under SVG's fill rule as
        // well as under the pixel painter's.
        drawing.Fill(Dark, Dark, Drawing.Arc(0, MathF.Tau, 24).Select(unit => axle + unit * 19)
            .Concat(Drawing.Arc(0, -MathF.Tau, 24).Select(unit => axle + unit * 16.5f)));
        // Four angles 45 degrees apart, each drawn right across the hub, make eight spokes.
        foreach (Vector2 spoke in Drawing.Arc(0.3f, MathF.PI * 3 / 4, 3))
            drawing.Limb(White, axle - spoke * 16, axle + spoke * 16, 0.5f, 0.5f);
        drawing.Limb(White, axle, new(-74, 10), 1.3f, 1.3f);
        drawing.Limb(White, new(-82, 11), new(8, -2), 1.3f, 1.1f);
        drawing.Limb(White, hip, new(-59, 0), 4.6f, 3.2f);
        drawing.Limb(Dark, new(-58, 0), new(-46, 5), 2.8f, 2.2f);
        Torso(drawing, hip + new Vector2(-1, -3), new(-82, -14), hand, new(-82, -25));
    }

    private void Torso(Drawing drawing, Vector2 waist, Vector2 shoulder, Vector2 hand, Vector2 head)
    {
        // Lowered by 5 so that the arm bends instead of running straight to the hand.
        Vector2 elbow = Vector2.Lerp(shoulder, hand, 0.4f) + new Vector2(0, 5);
        var sleeve = Drawing.Mix(Silks, White, 0.45f);
        drawing.Limb(Silks, waist, shoulder, 5, 5.2f);
        drawing.Limb(sleeve, shoulder, elbow, 2.6f, 2.1f);
        drawing.Limb(sleeve, elbow, hand, 2.1f, 1.6f);
        drawing.Oval(Skin, head.X, head.Y, 4, 4.2f);
        // As y grows downwards, the half turn from pi is the upper half, which caps the head.
        drawing.Fill(Silks, Silks, Drawing.Arc(MathF.PI, MathF.PI, 8).Select(unit => head + unit * 5.2f));
        drawing.Limb(Silks, head + new Vector2(2, -1), head + new Vector2(8, -0.5f), 1, 0.6f);
    }

    // Angles are from straight down, forwards positive. A leg folds while it swings forward and is straight on its way back.
    private static void ForeLeg(Drawing drawing, int colour, float stride)
    {
        // At stride 0 the leg passes 0.25 on its way forwards with a fold of about 0.98; half a
        // turn later it passes the same angle backwards with a fold of about 0.02.
        float swing = 0.25f + 0.85f * MathF.Sin(stride * MathF.Tau), fold = (1 + MathF.Cos(stride * MathF.Tau - 0.3f)) / 2;
        Leg(drawing, colour, new(24, 6), 6.5f, swing + 0.3f * fold, swing - 1.7f * fold * fold);
    }

    private static void HindLeg(Drawing drawing, int colour, float stride)
    {
        float swing = -0.45f + 0.7f * MathF.Sin(stride * MathF.Tau), fold = (1 + MathF.Cos(stride * MathF.Tau - 0.6f)) / 2;
        // The lower part is turned forwards of the upper one, whereas a foreleg folds backwards.
        Leg(drawing, colour, new(-27, 3), 9.5f, swing - 0.1f, swing + 0.2f + 0.9f * fold);
    }

    private static void Leg(Drawing drawing, int colour, Vector2 top, float girth, float upper, float lower)
    {
        static Vector2 Towards(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));

        // The upper length depends on the top, so a leg hanging straight has its joint at y = 29
        // and its fetlock at 46 wherever it starts.
        Vector2 joint = top + Towards(upper) * (29 - top.Y), fetlock = joint + Towards(lower) * 17;
        drawing.Limb(colour, top, joint, girth, 2.8f);
        drawing.Limb(colour, joint, fetlock, 2.5f, 1.9f);
        drawing.Limb(Dark, fetlock + Towards(lower), fetlock + Towards(lower + 0.3f) * 4, 2, 2.4f);
    }
}
