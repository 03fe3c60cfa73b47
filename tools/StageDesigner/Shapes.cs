/*
 * Paints pictures from small formulas, one per shape, that decide cell by cell whether a cell is
 * filled and with which palette letter. Draw runs a shape's rule over a grid and returns the rows
 * as a Pattern. The rules hold no state and see one cell at a time, so symmetry has to come from
 * the formula: most measure columns outward from the middle through Dx, or through an equivalent
 * distance. Spiral is the exception in method, since it walks the whole path again for every cell
 * it is asked about.
 */
namespace Brickfall.Tools.StageDesigner;

/// <summary>
/// Geometric patterns drawn for a board width: each takes the width, the rows it may use, a palette of colour
/// letters and a variant number, and is left-right symmetric unless its name says otherwise.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// Row 0 is the top; w and h are the size of the picture, pal the palette and v the variant,
    /// which shifts colours or changes proportions.
    /// </summary>
    public delegate char? CellRule(int x, int y, int w, int h, string pal, int v);

    /// <summary>A named shape and how it paints a cell ('.' or null for empty).</summary>
    public sealed record Shape(string Name, CellRule Rule, int MinRows, int MaxRows);

    // Distance from the middle column, doubled so even widths stay symmetric.
    private static int Dx(int x, int w) => Math.Abs(2 * x - (w - 1));

    /// <summary>
    /// Wraps any index into the palette, negative ones included: with three letters, 4 gives the
    /// second and -1 the last. The palette must not be empty.
    /// </summary>
    private static char Pick(string pal, int i) => pal[((i % pal.Length) + pal.Length) % pal.Length];

    /// <summary>
    /// The two numbers closing an entry are its smallest and largest height in rows. Draw does not
    /// enforce them, so the caller has to pick a height in that range.
    /// </summary>
    public static readonly Shape[] All =
    [
        new("pyramid", (x, y, w, h, p, v) => Dx(x, w) <= 2 * y + (w % 2 == 0 ? 1 : 0) ? Pick(p, y / (1 + v % 2)) : null, 4, 7),
        new("upturned pyramid", (x, y, w, h, p, v) => Dx(x, w) <= 2 * (h - 1 - y) + (w % 2 == 0 ? 1 : 0) ? Pick(p, y) : null, 4, 7),
        new("diamond", (x, y, w, h, p, v) =>
        {
            var r = h / 2;
            // Halving Dx gives whole steps from the middle: 0, 1, 2 on odd widths, while on even
            // widths both middle columns count as 0.
            var d = Dx(x, w) / 2 + Math.Abs(y - r);
            return d <= r ? Pick(p, d + v) : null;
        }, 5, 11),
        new("hollow diamond", (x, y, w, h, p, v) =>
        {
            var r = h / 2;
            var d = Dx(x, w) / 2 + Math.Abs(y - r);
            // The outline is two steps thick for even variants and three for odd ones; the centre
            // cell is filled separately.
            return d <= r && d >= r - 1 - v % 2 ? Pick(p, d) : d == 0 ? Pick(p, 2) : null;
        }, 7, 11),
        new("stripes", (x, y, w, h, p, v) => y % 2 == 0 || v % 3 == 0 ? Pick(p, y / 2 + v) : null, 4, 9),
        new("columns", (x, y, w, h, p, v) => Dx(x, w) / 2 % 2 == v % 2 ? Pick(p, y + v) : null, 4, 9),
        new("checkerboard", (x, y, w, h, p, v) =>
        {
            // Checks are 1 or 2 cells in size. They are counted from the middle outwards, so the
            // pattern mirrors and the central check comes out wider.
            var s = 1 + v % 2;
            return ((Dx(x, w) / 2) / s + y / s) % 2 == 0 ? Pick(p, v) : Pick(p, v + 1);
        }, 4, 8),
        new("sparse checkerboard", (x, y, w, h, p, v) => (Dx(x, w) / 2 + y) % 2 == 0 ? Pick(p, y / 2 + v) : null, 5, 10),
        new("rings", (x, y, w, h, p, v) =>
        {
            // Distance to the nearest edge: even distances are painted and odd ones left empty,
            // which separates the rings.
            var d = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
            return d % 2 == 0 ? Pick(p, d / 2 + v) : null;
        }, 5, 10),
        new("round ring", (x, y, w, h, p, v) =>
        {
            double cx = (w - 1) / 2.0, cy = (h - 1) / 2.0;
            // Distance scaled to the picture's half width and half height, so about 1 is the rim
            // whatever the proportions; the 0.01 avoids dividing by zero in a picture one cell
            // wide or high.
            var d = Math.Sqrt((x - cx) * (x - cx) / (cx * cx + 0.01) + (y - cy) * (y - cy) / (cy * cy + 0.01));
            return d <= 1.05 && d >= 0.55 ? Pick(p, (int)(d * 3) + v) : d < 0.25 ? Pick(p, 0) : null;
        }, 7, 11),
        new("waves", (x, y, w, h, p, v) =>
        {
            var a = Math.Abs(x - (w - 1) / 2.0);
            // The upper edge swings between rows 0 and 2, starting at 2 in the middle column of an
            // odd width; below it two painted rows alternate with an empty one.
            var top = (int)Math.Round(1 + Math.Cos(a * (0.9 + 0.2 * (v % 3))) * 1.2);
            return y >= top && (y - top) % 3 != 2 ? Pick(p, (y - top) / 3 + v) : null;
        }, 6, 10),
        new("zigzag", (x, y, w, h, p, v) =>
        {
            var a = Dx(x, w) / 2;
            var phase = (a + (v % 2)) % 4;
            // Turns the phases 0, 1, 2, 3 into offsets 0, 1, 2, 1, a line that goes down and up
            // again every four columns.
            var off = phase < 2 ? phase : 4 - phase;
            return (y - off) % 3 == 0 && y >= off ? Pick(p, y / 3 + v) : null;
        }, 6, 10),
        new("chevrons", (x, y, w, h, p, v) => (y + Dx(x, w) / 2) % 3 != 2 ? Pick(p, (y + Dx(x, w) / 2) / 3 + v) : null, 5, 9),
        new("cross", (x, y, w, h, p, v) =>
        {
            var mid = (h - 1) / 2;
            // Even variants have a bar one row high and a post of one column, or two on even
            // widths; odd variants widen them to three rows and three or four columns.
            return Dx(x, w) <= 1 + v % 2 * 2 || Math.Abs(y - mid) <= v % 2 ? Pick(p, 0) : (Dx(x, w) + y) % 4 == 0 ? Pick(p, 1) : null;
        }, 5, 9),
        new("saltire", (x, y, w, h, p, v) =>
        {
            var t = (double)y / Math.Max(1, h - 1) * (w - 1) / 2.0;
            var a = Math.Abs(x - (w - 1) / 2.0);
            // The strokes start in the top corners and meet in the middle of the bottom row: at 11
            // by 6 they lie 5, 4, 3, 2, 1, 0 columns out. The second test adds an upright through
            // the middle.
            return Math.Abs(a - ((w - 1) / 2.0 - t)) < 0.9 ? Pick(p, y + v) : a < 0.6 ? Pick(p, 2) : null;
        }, 6, 10),
        new("hourglass", (x, y, w, h, p, v) =>
        {
            var mid = (h - 1) / 2.0;
            // The half width is 1 at the waist and grows to the full half at top and bottom; at 11
            // by 7, row 3 fills one column and row 0 all 11.
            var half = 1 + Math.Abs(y - mid) * (w - 1) / 2.0 / Math.Max(1, mid);
            return Math.Abs(x - (w - 1) / 2.0) <= half - 0.5 ? Pick(p, (int)Math.Abs(y - mid) + v) : null;
        }, 6, 10),
        new("frame", (x, y, w, h, p, v) =>
        {
            var edge = x == 0 || x == w - 1 || y == 0 || y == h - 1;
            // Starting two cells in leaves an empty lane between the frame and the checkered
            // filling.
            var inner = x >= 2 && x <= w - 3 && y >= 2 && y <= h - 3 && (Dx(x, w) / 2 + y + v) % 2 == 0;
            return edge ? Pick(p, 0) : inner ? Pick(p, 1 + y % 2) : null;
        }, 5, 9),
        new("stairs", (x, y, w, h, p, v) => Dx(x, w) / 2 >= (w / 2) - y - 1 - v % 2 ? Pick(p, Dx(x, w) / 2) : null, 4, 7),
        new("arches", (x, y, w, h, p, v) =>
        {
            var a = Dx(x, w) / 2;
            // The top two rows stay solid; below them the columns 1 and 2 steps out of every four
            // are open, leaving pillars between.
            var inArch = y >= 2 && a % 4 is 1 or 2 && y < h;
            return !inArch ? Pick(p, y + v) : null;
        }, 5, 8),
        new("dots", (x, y, w, h, p, v) => Dx(x, w) / 2 % 2 == 0 && y % 2 == 0 ? Pick(p, (Dx(x, w) / 2 + y) / 2 + v) : null, 5, 11),
        new("spiral", (x, y, w, h, p, v) => Spiral(x, y, w, h) ? Pick(p, Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y)) / 2 + v) : null, 7, 11),
        new("bricks", (x, y, w, h, p, v) => (x + (y % 2 == 0 ? 0 : 1) * (w % 2 == 0 ? 1 : 0)) % 2 == 0 || y % 2 == 0 ? Pick(p, y / 2 + v) : null, 4, 8),
        new("sun", (x, y, w, h, p, v) =>
        {
            double cx = (w - 1) / 2.0, cy = (h - 1) / 2.0;
            var d = Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy) * 1.5);
            // Rays run along both axes and the diagonals. The 0.6 tolerance catches cells half a
            // step off the centre, as on even sizes.
            var ray = Math.Abs(x - cx) < 0.6 || Math.Abs(y - cy) < 0.6 || Math.Abs(Math.Abs(x - cx) - Math.Abs(y - cy)) < 0.6;
            return d <= 2.2 ? Pick(p, 0) : ray && d <= cy + 2 ? Pick(p, 1) : null;
        }, 7, 11),
    ];

    // A square spiral winding in from the top-left corner; mirrored so it reads the same from either side.
    private static bool Spiral(int x, int y, int w, int h)
    {
        var half = (w + 1) / 2;
        // The path is walked on the left half alone and the right half reads its mirror: at width
        // 11, column 8 looks up column 2.
        var mx = x < half ? x : w - 1 - x;
        var grid = new bool[h, half + 1];
        int cx = 0, cy = 0, dir = 0, left = 0, top = 0, right = half, bottom = h - 1;
        var steps = 0;
        // The step limit ends the walk whatever the bounds do.
        while (left <= right && top <= bottom && steps++ < 400)
        {
            grid[cy, cx] = true;
            var (nx, ny) = dir switch { 0 => (cx + 1, cy), 1 => (cx, cy + 1), 2 => (cx - 1, cy), _ => (cx, cy - 1) };
            // Directions are 0 right, 1 down, 2 left and 3 up; a turn is due when the next step
            // would cross the current bound.
            var turn = dir switch { 0 => nx > right, 1 => ny > bottom, 2 => nx < left, _ => ny < top + 2 };
            if (turn)
            {
                // The side just walked moves its bound in by two, which leaves an empty lane
                // between the coils.
                switch (dir)
                {
                    case 0: top += 2; break;
                    case 1: right -= 2; break;
                    case 2: bottom -= 2; break;
                    default: left += 2; break;
                }
                dir = (dir + 1) % 4;
                (nx, ny) = dir switch { 0 => (cx + 1, cy), 1 => (cx, cy + 1), 2 => (cx - 1, cy), _ => (cx, cy - 1) };
                // After a turn the walk ends if it would leave the grid or meet its own path; the
                // range tests must come first, as they protect the lookup.
                if (nx < 0 || ny < 0 || nx > half || ny >= h || grid[ny, nx]) break;
            }
            (cx, cy) = (nx, ny);
        }
        return mx <= half && grid[y, Math.Min(mx, half)];
    }

    /// <summary>Paints a shape as picture rows of the given width and height.</summary>
    public static Pattern Draw(Shape shape, int w, int h, string palette, int variant)
    {
        var rows = new string[h];
        for (var y = 0; y < h; y++)
        {
            var line = new char[w];
            // A rule's null becomes '.', so every row is exactly w characters long, as centring
            // the picture on a board expects.
            for (var x = 0; x < w; x++) line[x] = shape.Rule(x, y, w, h, palette, variant) ?? '.';
            rows[y] = new string(line);
        }
        return new Pattern($"{shape.Name} {variant}", rows);
    }

    /// <summary>Colour letter palettes that read well together.</summary>
    public static readonly string[] Palettes =
    [
        "ROYLCBP", "BCW", "GLY", "PRO", "RYR", "CBP", "LGC", "OYS", "PBC", "RPO", "YOR", "GCB", "BPR", "WCB", "LYO", "RYB", "CLP",
    ];
}
