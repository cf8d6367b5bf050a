namespace Survival.Art;

public sealed partial class MeshKit
{
    /// <summary>A box around a centre. A bevel cuts its edges and costs nearly four times the triangles.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, Color color, float bevel = 0)
    {
        var (x, y, z) = (size.X / 2, size.Y / 2, size.Z / 2);
        var b = IsDistant ? 0 : MathF.Min(bevel, MathF.Min(x, MathF.Min(y, z)) * 0.9f);
        Vector3[] Square(float height, float inset) =>
            [
                new(x - inset, height, z - inset),
                new(x - inset, height, inset - z),
                new(inset - x, height, inset - z),
                new(inset - x, height, z - inset),
            ];
        Vector3[] Octagon(float height) =>
            [
                new(x - b, height, z),
                new(x, height, z - b),
                new(x, height, b - z),
                new(x - b, height, -z),
                new(b - x, height, -z),
                new(-x, height, b - z),
                new(-x, height, z - b),
                new(b - x, height, z),
            ];
        Vector3[] Doubled(Vector3[] ring) => [.. ring.SelectMany(corner => new[] { corner, corner })];

        At(center)
            .Loft(
                color,
                b <= 0
                    ? [Square(-y, 0), Square(y, 0)]
                    : [Doubled(Square(-y, b)), Octagon(b - y), Octagon(y - b), Doubled(Square(y, b))]
            );
        return this;
    }

    /// <summary>A box standing on a point.</summary>
    public MeshKit Block(Vector3 foot, Vector3 size, Color color, float bevel = 0) =>
        Box(foot + Vector3.UnitY * size.Y / 2, size, color, bevel);

    /// <summary>A block that narrows, or widens, from its foot to its top; both sizes are x by z.</summary>
    public MeshKit Taper(Vector3 foot, Vector2 bottom, Vector2 top, float height, Color color)
    {
        static Vector3[] Square(Vector2 size, float y) =>
            [
                new(size.X / 2, y, size.Y / 2),
                new(size.X / 2, y, -size.Y / 2),
                new(-size.X / 2, y, -size.Y / 2),
                new(-size.X / 2, y, size.Y / 2),
            ];
        At(foot).Loft(color, Square(bottom, 0), Square(top, height));
        return this;
    }

    /// <summary>A squared length of timber or metal; the width lies level.</summary>
    public MeshKit Beam(Vector3 from, Vector3 to, float width, float thickness, Color color, float bevel = 0)
    {
        Along(from, to).Block(Vector3.Zero, new(width, Vector3.Distance(from, to), thickness), color, bevel);
        return this;
    }

    /// <summary>A round bar; with another end radius it tapers, and with 0 it is a spike.</summary>
    public MeshKit Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 6, float? endRadius = null)
    {
        Along(from, to).Lathe(color, sides, (radius, 0), (endRadius ?? radius, Vector3.Distance(from, to)));
        return this;
    }

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about y, and closes its ends.</summary>
    public MeshKit Lathe(Color color, int sides, params (float Radius, float Y)[] profile) =>
        Lathe((_, _) => color, IsDistant && sides > 4 ? Math.Max(4, sides * 3 / 4) : sides, profile);

    /// <summary>A lathed shape coloured by band and side; the ends count as bands -1 and one past the last.</summary>
    public MeshKit Lathe(Func<int, int, Color> paint, int sides, params (float Radius, float Y)[] profile) =>
        Loft(paint, [.. profile.Select(point => Circle(point.Radius, point.Y, sides))]);

    /// <summary>An ellipsoid.</summary>
    public MeshKit Ball(Vector3 center, Vector3 radii, Color color, int sides = 8)
    {
        var bands = Math.Max(3, (IsDistant ? sides - 2 : sides) * 2 / 3);
        var profile = Enumerable
            .Range(0, bands + 1)
            .Select(i => (i % bands == 0 ? 0 : MathF.Sin(i * MathF.PI / bands), -MathF.Cos(i * MathF.PI / bands)));
        At(center).Scale(radii.X, radii.Y, radii.Z).Lathe(color, sides, [.. profile]);
        return this;
    }

    public MeshKit Ball(Vector3 center, float radius, Color color, int sides = 8) =>
        Ball(center, new Vector3(radius), color, sides);

    /// <summary>A faceted lump, lighter on top; every call gives another.</summary>
    public MeshKit Rock(Vector3 center, Vector3 radii, Color color, int sides = 6, float roughness = 0.2f)
    {
        (float Radius, float Y)[] profile =
            sides < 6
                ? [(0.8f, -0.9f), (1, 0.1f), (0.45f, 0.9f)]
                : [(0.7f, -0.95f), (1, -0.3f), (0.88f, 0.45f), (0.42f, 0.95f)];
        var rings = profile
            .Select((point, band) => Rough(Circle(point.Radius, point.Y, sides, band * 0.4f), roughness))
            .ToArray();
        At(center)
            .Scale(radii.X, radii.Y, radii.Z)
            .Turn(y: Dice.Range(0, 360))
            .Facets((band, _) => color.Shade(0.9f + band * 0.07f), rings);
        return this;
    }

    /// <summary>An outline in the x-y plane, in either order and not necessarily convex, thickened along z.</summary>
    public MeshKit Extrude(Color color, float depth, params (float X, float Y)[] outline)
    {
        var points = Outlines.Clockwise(outline.Select(point => new Vector2(point.X, point.Y)));
        Vector3 Front(Vector2 point) => new(point, -depth / 2);
        Vector3 Back(Vector2 point) => new(point, depth / 2);
        foreach (var (a, b, c) in Outlines.Triangles(points))
            Grain(0).Face(color, Front(a), Front(b), Front(c)).Face(color, Back(c), Back(b), Back(a));
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            Face(color, Front(a), Back(a), Back(b), Front(b));
        }
        return this;
    }

    /// <summary>A bent limb, horn or pipe through points, each with its radius.</summary>
    public MeshKit Tube(Color color, int sides, params (Vector3 Point, float Radius)[] path)
    {
        var rings = new Vector3[path.Length][];
        var right = Sideways(Vector3.Normalize(path[1].Point - path[0].Point));
        for (var i = 0; i < path.Length; i++)
        {
            var up = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)].Point - path[Math.Max(i - 1, 0)].Point);
            var forward = Vector3.Normalize(Vector3.Cross(right, up));
            right = Vector3.Cross(up, forward);
            var (center, side) = (path[i].Point, right);
            rings[i] =
            [
                .. Circle(path[i].Radius, 0, sides).Select(point => center + side * point.X + forward * point.Z),
            ];
        }
        return Loft(color, rings);
    }

    /// <summary>A rope that hangs this far below the straight line.</summary>
    public MeshKit Rope(Vector3 from, Vector3 to, float sag = 0, float radius = 0.018f, Color? color = null)
    {
        var steps =
            sag == 0 ? 1
            : IsDistant ? 2
            : 5;
        var path = Enumerable
            .Range(0, steps + 1)
            .Select(i => (float)i / steps)
            .Select(t => (Vector3.Lerp(from, to, t) - Vector3.UnitY * sag * 4 * t * (1 - t), radius));
        return Tube(color ?? Palette.Rope, 3, [.. path]);
    }

    /// <summary>A hoop about y: a tyre, a rim, a link.</summary>
    public MeshKit Ring(Vector3 center, float radius, float thickness, Color color, int sides = 10)
    {
        var half = thickness / 2;
        (float Radius, float Y)[] section =
        [
            (radius - half, -half),
            (radius + half, -half),
            (radius + half, half),
            (radius - half, half),
            (radius - half, -half),
        ];
        At(center)
            .Skin((_, _) => color, [.. section.Select(point => Circle(point.Radius, point.Y, sides))], split: false);
        return this;
    }

    /// <summary>Cloth between four corners, sagging in the middle, striped from the first corner towards the second.</summary>
    public MeshKit Cloth(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 sag, int stripes, params Color[] colors)
    {
        var rows = IsDistant ? 2 : 3;
        Vector3 Point(int stripe, int row)
        {
            var (u, v) = ((float)stripe / stripes, (float)row / rows);
            return Vector3.Lerp(Vector3.Lerp(a, b, u), Vector3.Lerp(d, c, u), v)
                + sag * 2 * (u * (1 - u) + v * (1 - v));
        }

        for (var stripe = 0; stripe < stripes; stripe++)
        for (var row = 0; row < rows; row++)
            Sheet(
                colors[stripe % colors.Length],
                Point(stripe, row),
                Point(stripe + 1, row),
                Point(stripe + 1, row + 1),
                Point(stripe, row + 1)
            );
        return this;
    }

    /// <summary>A closed skin over rings of equally many points, each clockwise as seen from the next, as <see cref="Circle"/> gives.</summary>
    public MeshKit Loft(Color color, params Vector3[][] rings) => Loft((_, _) => color, rings);

    public MeshKit Loft(Func<int, int, Color> paint, params Vector3[][] rings) =>
        Skin(paint, rings, split: false).Close(paint, rings);

    /// <summary>A loft in single triangles, for rough rings whose four-cornered faces would not be flat.</summary>
    public MeshKit Facets(Func<int, int, Color> paint, params Vector3[][] rings) =>
        Skin(paint, rings, split: true).Close(paint, rings);

    /// <summary>A loft with open ends.</summary>
    public MeshKit Skin(Func<int, int, Color> paint, Vector3[][] rings, bool split)
    {
        for (var band = 0; band + 1 < rings.Length; band++)
        for (var side = 0; side < rings[band].Length; side++)
        {
            var next = (side + 1) % rings[band].Length;
            var (a, b, c, d) = (rings[band][side], rings[band][next], rings[band + 1][next], rings[band + 1][side]);
            var color = paint(band, side);
            if (split || a == b || c == d)
                Face(color, a, b, d).Face(color, b, c, d);
            else
                Face(color, a, b, c, d);
        }
        return this;
    }

    /// <summary>A level ring of points; the twist turns it by a share of one side.</summary>
    public static Vector3[] Circle(float radius, float y, int sides, float twist = 0) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => (i + 0.5f + twist) * MathF.Tau / sides)
                .Select(angle => new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius)),
        ];

    /// <summary>The same points, each pushed a little at random.</summary>
    public Vector3[] Rough(Vector3[] ring, float amount) => [.. ring.Select(point => point + Dice.Offset(amount))];

    private MeshKit Close(Func<int, int, Color> paint, Vector3[][] rings)
    {
        Vector3[] bottom = [.. rings[0].Distinct().Reverse()];
        Vector3[] top = [.. rings[^1].Distinct()];
        if (bottom.Length > 2)
            Face(paint(-1, 0), bottom);
        return top.Length > 2 ? Face(paint(rings.Length - 1, 0), top) : this;
    }
}
