/*
 * Collects coloured polygons and renders them in two ways, as SVG text or as raw pixels. The shape
 * methods all end in Fill, which applies the current Transform at once and stores the result, so a
 * later change of Transform leaves earlier shapes alone. Both renderers go through the list in the
 * order of drawing, and later shapes cover earlier ones.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Palomir.Sandbox.Scenery;

/// <summary>A picture of filled polygons, to be written as SVG or painted into pixels. Colours are 0xRRGGBB.</summary>
internal sealed class Drawing(int width, int height)
{
    /// <summary>
    /// Top and Bottom are colours, not coordinates; equal values mean a plain fill.
    /// </summary>
    private readonly List<(Vector2[] Points, int Top, int Bottom)> _shapes = [];

    /// <summary>Applied to everything that is drawn from now on.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>
    /// Blends red, green and blue separately. The share must stay within 0 to 1, or a channel would
    /// spill into its neighbour's bits. Half way from 0xFFFFFF to 0 is 0x7F7F7F, as fractions are
    /// cut off.
    /// </summary>
    public static int Mix(int from, int to, float share)
    {
        int Channel(int shift) => (int)float.Lerp((from >> shift) & 0xFF, (to >> shift) & 0xFF, share) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }

    /// <summary>A polygon that fades from one colour at its top to another at its bottom.</summary>
    public void Fill(int top, int bottom, IEnumerable<Vector2> points) =>
        _shapes.Add(([.. points.Select(point => Vector2.Transform(point, Transform))], top, bottom));

    public void Box(int top, int bottom, float x, float y, float w, float h) =>
        Fill(top, bottom, [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)]);

    public void Oval(int colour, float x, float y, float radiusX, float radiusY) =>
        Fill(colour, colour, Arc(0, MathF.Tau, 24).Select(unit => new Vector2(x + radiusX * unit.X, y + radiusY * unit.Y)));

    /// <summary>A line with round ends that may taper.</summary>
    public void Limb(int colour, Vector2 from, Vector2 to, float fromRadius, float toRadius)
    {
        // At right angles to the line. The first half circle runs round the back of the start and
        // the second round the front of the end, so together they trace one closed outline.
        var side = MathF.Atan2(to.Y - from.Y, to.X - from.X) + MathF.PI / 2;
        Fill(colour, colour, Arc(side, MathF.PI, 6).Select(unit => from + unit * fromRadius)
            .Concat(Arc(side + MathF.PI, MathF.PI, 6).Select(unit => to + unit * toRadius)));
    }

    /// <summary>A polygon with its corners rounded off, given as x, y, x, y and so on.</summary>
    public void Blob(int colour, params float[] corners)
    {
        // Corners must come in pairs, as a lone last number has no y to go with it.
        Vector2[] points = [.. corners.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];
        // Each pass replaces every corner by two points, a quarter and three quarters along the
        // edges, so 7 corners become 28 points.
        for (var pass = 0; pass < 2; pass++)
        {
            points = [.. points.Zip([.. points[1..], points[0]])
                .SelectMany(edge => new[] { 0.25f, 0.75f }.Select(share => Vector2.Lerp(edge.First, edge.Second, share)))];
        }

        Fill(colour, colour, points);
    }

    public string ToSvg()
    {
        // A culture with decimal commas would break the path's coordinates.
        CultureInfo plain = CultureInfo.InvariantCulture;
        var svg = new StringBuilder();
        svg.Append(plain, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" """);
        svg.Append(plain, $"""viewBox="0 0 {width} {height}">""");
        foreach ((var index, (Vector2[] points, var top, var bottom)) in _shapes.Index())
        {
            if (top != bottom)
            {
                svg.Append(plain, $"""<linearGradient id="g{index}" x2="0" y2="1"><stop stop-color="#{top:x6}"/>""");
                svg.Append(plain, $"""<stop offset="1" stop-color="#{bottom:x6}"/></linearGradient>""");
            }

            svg.Append(top == bottom ? $"<path fill=\"#{top:x6}\" d=\"M" : $"<path fill=\"url(#g{index})\" d=\"M");
            foreach (Vector2 point in points)
                svg.Append(plain, $"{point.X:0.#} {point.Y:0.#} ");
            svg.Append("Z\"/>");
        }

        return svg.Append("</svg>").ToString();
    }

    /// <summary>Paints the picture, enlarged by <paramref name="scale"/>, into rows of pixels. Edges are not smoothed.</summary>
    public void Paint(Span<int> pixels, int scale)
    {
        // The span must hold columns × rows pixels. It is not cleared first, so whatever no shape
        // covers keeps its old value.
        int columns = width * scale, rows = height * scale;
        var crossings = new List<float>();
        foreach ((Vector2[] points, var top, var bottom) in _shapes)
        {
            float highest = points.Min(point => point.Y), lowest = points.Max(point => point.Y);
            for (var row = Math.Max(0, (int)(highest * scale)); row < Math.Min(rows, lowest * scale); row++)
            {
                // Samples the middle of the row: row 10 at scale 2 looks at y = 5.25.
                var y = (row + 0.5f) / scale;
                crossings.Clear();
                Vector2 from = points[^1];
                foreach (Vector2 to in points)
                {
                    // Counting only one end of an edge as inside makes a shared corner count once
                    // and skips level edges, which would divide by zero. A closed outline
                    // therefore crosses in pairs, as the loop below relies on.
                    if (from.Y <= y != to.Y <= y)
                        crossings.Add(float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)) * scale);
                    from = to;
                }

                crossings.Sort();
                for (var i = 0; i < crossings.Count; i += 2)
                {
                    // Rounding both ends alike lets shapes that share an edge meet without a gap
                    // or an overlap.
                    var left = Math.Clamp((int)(crossings[i] + 0.5f), 0, columns);
                    var right = Math.Clamp((int)(crossings[i + 1] + 0.5f), 0, columns);
                    pixels.Slice(row * columns + left, right - left).Fill(Mix(top, bottom, (y - highest) / (lowest - highest)));
                }
            }
        }
    }

    /// <summary>Points along the unit circle.</summary>
    public static IEnumerable<Vector2> Arc(float start, float sweep, int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => start + sweep * i / steps)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
}
