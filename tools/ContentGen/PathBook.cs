using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.ContentGen;

/// <summary>
/// The flight paths. Every path ends at (0, 0), which a bug lays onto its place in the wave, so the start points
/// (13 units up, 13 to the side, 16 down) lie off screen for every place in the upper half of the view
/// (10 x 17.8 units around the origin). Left-side entries are mirrored with FlipX for the right side.
/// </summary>
internal static class PathBook
{
    public const int Drop = 0, Snake = 1, LeftSweep = 2, LowLoop = 3, TopLoop = 4, DiveReturn = 5, Zigzag = 6,
        Spiral = 7, UpperSwoop = 8, CornerDive = 9, CrossArc = 10, FigureEight = 11, SideHook = 12, UnderSweep = 13,
        DoubleLoop = 14, SineWave = 15, TopSwirl = 16, ShortDrop = 17, Pendulum = 18, Corkscrew = 19, WideU = 20,
        RiseFromBelow = 21, RightAngle = 22, Meander = 23;

    /// <summary>Paths entering from the left or right side, where a warning marks the edge.</summary>
    public static readonly int[] SideEntries = [LeftSweep, LowLoop, UpperSwoop, CrossArc, SideHook, DoubleLoop, SineWave, WideU, RightAngle];

    /// <summary>Paths entering from below, behind the aircraft.</summary>
    public static readonly int[] BottomEntries = [UnderSweep, RiseFromBelow];

    public static List<DrovicPath> Build()
    {
        var paths = new List<DrovicPath>
        {
            P((0, 13), (0, 9), (0, 5), (0, 2), (0, 0)),
            P((3, 13), (-2, 10), (2, 7), (-2, 4), (1, 1.5), (0, 0)),
            P((-13, 3), (-9, 3.5), (-5, 3), (-2, 1.5), (0, 0)),
            P((-13, -3), (-8, -4), (-4, -3), (-3, 0), (-5, 2), (-7, 0), (-5, -2), (-2, -1), (0, 0)),
            P((-2, 13), (-1, 8), (0, 4), (2, 2), (2, -1), (0, -2), (-2, -1), (-2, 1), (0, 0)),
            P((2, 13), (2, 6), (1, -2), (0, -10), (-2, -12), (-3, -9), (-2, -4), (-1, -1), (0, 0)),
            P((-3, 13), (3, 11), (-3, 8.5), (3, 6), (-3, 3.5), (2, 1.5), (0, 0)),
            SpiralPath(),
            P((-12, 10), (-8, 9), (-4, 7), (-1.5, 4), (0, 1.5), (0, 0)),
            P((10, 13), (7, 9), (4, 5), (1.5, 2), (0, 0)),
            P((-13, 5), (-8, 0), (-3, -4), (2, -4), (5, -1), (4, 2), (1.5, 1.5), (0, 0)),
            FigureEightPath(),
            P((-13, 1), (-6, 1.5), (2, 1.5), (4, 0.5), (3, -1), (1, -0.8), (0, 0)),
            P((-10, -16), (-7, -10), (-4.5, -5), (-2, -1.5), (0, 0)),
            P((-13, 4), (-8, 4), (-6, 6), (-7.5, 7.5), (-9, 6), (-7, 4), (-4, 3), (-2, 5), (-3.5, 6.5), (-5, 5), (-3, 3), (-1, 1), (0, 0)),
            SinePath(),
            P((-6, 13), (-4, 9), (0, 7), (4, 5), (3, 2), (0, 1.5), (-1, 0.5), (0, 0)),
            P((0, 11), (0, 5), (0, 0)),
            P((-4, 13), (0, 11.5), (3, 10), (0, 7.5), (-3, 6.5), (0, 4.5), (2, 3), (0, 1.5), (-1, 0.5), (0, 0)),
            CorkscrewPath(),
            P((-12, 8), (-7, 4), (-3, 1), (2, 0), (6, 2), (5, 5), (2, 4), (0, 0)),
            P((0, -16), (0, -8), (0, -3), (0, 0)),
            P((-13, 6), (-3, 6), (-1, 5), (0, 3), (0, 0)),
            P((4, 13), (-1, 10), (3, 8), (0, 6), (-3, 4.5), (-1, 2.5), (1, 1), (0, 0)),
        };
        return paths;
    }

    /// <summary>The length of a path's polyline, in world units.</summary>
    public static double Length(DrovicPath path)
    {
        double length = 0;
        for (int i = 1; i < path.AirLine.Count; i++)
        {
            double dx = path.AirLine[i].x - path.AirLine[i - 1].x, dy = path.AirLine[i].y - path.AirLine[i - 1].y;
            length += Math.Sqrt(dx * dx + dy * dy);
        }
        return length;
    }

    private static DrovicPath P(params (double X, double Y)[] points)
    {
        var path = new DrovicPath();
        foreach (var (x, y) in points) path.AirLine.Add(new MyVector2(x, y));
        return path;
    }

    // In from the top, then one and three-quarter turns closing in on the end.
    private static DrovicPath SpiralPath()
    {
        var points = new List<(double, double)> { (0, 13), (0, 9) };
        const int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            double t = i / (double)steps;
            double angle = Math.PI / 2 + t * Math.PI * 3.5;
            double r = 6 * (1 - t) + 0.01;
            points.Add((Math.Cos(angle) * r, Math.Sin(angle) * r * 0.8));
        }
        points.Add((0, 0));
        return P([.. points]);
    }

    // In from the top onto a figure eight that ends at its crossing.
    private static DrovicPath FigureEightPath()
    {
        var points = new List<(double, double)> { (0, 13), (0, 7) };
        for (int i = 0; i <= 12; i++)
        {
            double t = Math.PI / 2 + i * (Math.PI * 1.5 / 12);
            points.Add((2.5 * Math.Sin(2 * t), 3 * Math.Sin(t)));
        }
        points.Add((0, 0));
        return P([.. points]);
    }

    private static DrovicPath SinePath()
    {
        var points = new List<(double, double)>();
        for (double x = -13; x <= 0; x += 1) points.Add((x, 1.5 * Math.Sin(x * 0.9)));
        return P([.. points]);
    }

    private static DrovicPath CorkscrewPath()
    {
        var points = new List<(double, double)>();
        for (double t = 0; t < 12.5; t += 0.8) points.Add((1.6 * Math.Sin(t * 1.3), 13 - t));
        points.Add((0, 0));
        return P([.. points]);
    }
}
