/*
 * Tests the sorting of a mesh's triangles by the way they face, which lets a draw or a shadow pass
 * send only some stretches of the index list. Each test builds a mesh, lets Facings.Sort reorder
 * it in place, then asks for the stretches for an eye or a light and turns them back into
 * triangles. These are compared, by their text keys, with what a plain dot product says of each
 * triangle. Faces that are needed must be there; faces that are not needed are only forbidden
 * where they lie flat along an axis and clearly look away.
 */
using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Tests.Rendering;

public sealed class FacingsTests
{
    /// <summary>A deck of boxes, turned a quarter and a hair, with a roof that leans and a face that leans a little.</summary>
    private static Mesh Deck()
    {
        var builder = new MeshBuilder();
        // Three axes with two signs make the six sides. The dot product with an axis picks out the
        // half size along it, so each side sits at the right distance and has the right extent.
        void Box(Vector3 center, Vector3 size, Matrix4x4 turn)
        {
            var half = size / 2;
            foreach (
                var (axis, u, v) in (ReadOnlySpan<(Vector3, Vector3, Vector3)>)
                    [
                        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
                        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
                        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
                    ]
            )
            foreach (var sign in (ReadOnlySpan<float>)[1, -1])
                Face(
                    center + axis * sign * Vector3.Dot(half, axis),
                    u * Vector3.Dot(half, u),
                    v * Vector3.Dot(half, v),
                    axis * sign,
                    turn
                );
        }
        void Face(Vector3 middle, Vector3 u, Vector3 v, Vector3 normal, Matrix4x4 turn)
        {
            Vector3[] corners = [middle - u - v, middle - u + v, middle + u + v, middle + u - v];
            // The corner order decides which way a face looks, so it is reversed when its normal
            // opposes the wanted one. This happens before the turn, and a rotation keeps the order
            // valid.
            if (Vector3.Dot(MeshBuilder.NormalOf(corners), normal) < 0)
                Array.Reverse(corners);
            builder.Face([.. corners.Select(corner => Vector3.Transform(corner, turn))], Color.White);
        }

        // 25 boards, 1.9 wide and 2 apart, leave gaps of 0.1 between them.
        for (var x = -2; x <= 2; x++)
        for (var z = -2; z <= 2; z++)
            Box(new(x * 2, 0, z * 2), new(1.9f, 0.1f, 1.9f), Matrix4x4.Identity);
        // After a quarter turn the sides lie along the axes again, but only to within the rounding
        // of the sine and cosine.
        Box(new(0, 1, 0), new(0.5f, 2, 0.5f), Matrix4x4.CreateRotationY(MathF.PI / 2));
        // A hair off the axes still counts as along them; a few degrees do not.
        Box(new(3, 0.6f, -3), new(0.4f, 1, 0.4f), Matrix4x4.CreateRotationY(0.004f));
        Face(new(-3, 1.5f, 3), new(1, 0.4f, 0), new(0, 0, 1), Vector3.Normalize(new(-0.4f, 1, 0)), Matrix4x4.Identity);
        // Rising 0.05 over a length of 1, this face leans about 2.9 degrees from level.
        Face(
            new(0, 2.5f, -4),
            new(1, 0, 0),
            new(0, 0.05f, 1),
            Vector3.Normalize(new(0, 1, -0.05f)),
            Matrix4x4.Identity
        );
        return builder.ToMesh();
    }

    /// <summary>
    /// Both first and count are in indices, not triangles. As an iterator it reads the mesh only
    /// when enumerated, so a caller that wants the order from before a sort must make a list first.
    /// </summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, int first, int count)
    {
        var (vertices, indices) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        for (var i = first; i < first + count; i += 3)
            yield return (
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );
    }

    /// <summary>
    /// The corners are written in their stored order, so the key survives a move within the index
    /// list but changes if the winding does.
    /// </summary>
    private static string Key((Vector3 A, Vector3 B, Vector3 C) triangle) => $"{triangle.A} {triangle.B} {triangle.C}";

    [Fact]
    public void Every_face_that_looks_towards_the_eye_is_drawn_and_those_under_a_deck_seen_from_above_are_not()
    {
        var mesh = Deck();
        var before = Triangles(mesh, 0, mesh.Indices.Length).Select(Key).Order().ToList();
        var facings = Facings.Sort(mesh);
        // Sorting may only move triangles about: none is lost, added or given another corner
        // order.
        Assert.Equal(before, Triangles(mesh, 0, mesh.Indices.Length).Select(Key).Order());

        // The distance to the centre plus half the diagonal of the bounds is at least the distance
        // to any point of the mesh.
        float Farthest(Vector3 eye) => Vector3.Distance(eye, mesh.Bounds.Center) + mesh.Bounds.Size.Length() / 2;
        var dice = new Random(7);
        // The filter on the normal picks the two X sides of the box turned by 0.004. At 100 units
        // along such a side the lean amounts to 0.4, more than the 0.05 that the eye stands in
        // front of it, so from one of the two ways a test that took the side as exactly along X
        // would wrongly drop it. The random eyes lie within 6 or 75 units of the origin on each
        // axis.
        Vector3[] eyes =
        [
            new(0, 1.7f, 0.6f),
            new(4.2f, 1.7f, 4.2f),
            new(0, -3, 0),
            new(40, 0.05f, 0),
            // Far along the planes of the faces that lean off an axis, just in front of them.
            .. Triangles(mesh, 0, mesh.Indices.Length)
                .Select(triangle => (triangle.A, Normal: MeshBuilder.NormalOf([triangle.A, triangle.B, triangle.C])))
                .Where(face => Math.Abs(face.Normal.X) is > 0.9999f and < 0.9999999f)
                .SelectMany(face =>
                    new[] { -100f, 100f }.Select(way =>
                        face.A
                        + Vector3.Normalize(Vector3.Cross(face.Normal, Vector3.UnitY)) * way
                        + face.Normal * 0.05f
                    )
                ),
            .. Enumerable
                .Range(0, 300)
                .Select(_ =>
                    new Vector3(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f)
                    * (dice.Next(2) == 0 ? 12 : 150)
                ),
        ];
        foreach (var eye in eyes)
        {
            // Stretches fills this buffer and returns how many entries it used; only that part may
            // be read.
            Span<(int First, int Count)> stretches = stackalloc (int, int)[Facings.MostStretches];
            List<string> drawn =
            [
                .. stretches[..facings.Stretches(eye, Farthest(eye), stretches)]
                    .ToArray()
                    .SelectMany(stretch => Triangles(mesh, stretch.First, stretch.Count))
                    .Select(Key),
            ];
            Assert.Equal(facings.Count(eye, Farthest(eye)), drawn.Count * 3);
            foreach (var triangle in Triangles(mesh, 0, mesh.Indices.Length))
            {
                var normal = MeshBuilder.NormalOf([triangle.A, triangle.B, triangle.C]);
                // The distance of the eye from the plane of the face, positive in front. From 0
                // down to -0.5 a face may be sent or not, which leaves room for grouping faces
                // coarsely.
                var front = Vector3.Dot(eye - triangle.A, normal);
                if (front > 0)
                    Assert.Contains(Key(triangle), drawn);
                // A flat side that plainly looks away is not sent, nor the underside of the deck seen from above it.
                else if (
                    front < -0.5f
                    && Farthest(eye) < 60
                    && MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z))) > 0.99999f
                )
                    Assert.DoesNotContain(Key(triangle), drawn);
            }
        }
    }

    [Fact]
    public void Seen_from_above_the_faces_that_look_up_are_sent_highest_first()
    {
        // Boards over the dark floor that shows through their gaps, and a post standing on them.
        var builder = new MeshBuilder();
        // The heights are given out of order, with 0 twice, so the order checked below has to come
        // from the sort.
        foreach (var (height, half) in (ReadOnlySpan<(float, float)>)[(-0.04f, 1), (0, 0.9f), (2, 0.2f), (0, 0.5f)])
            builder.Face(
                [
                    new(-half, height, -half),
                    new(-half, height, half),
                    new(half, height, half),
                    new(half, height, -half),
                ],
                Color.White
            );
        var mesh = builder.ToMesh();
        var facings = Facings.Sort(mesh);

        foreach (var eye in (ReadOnlySpan<Vector3>)[new(0.3f, 5, 0.2f), new(-0.5f, 1.7f, 0.4f)])
        {
            Span<(int First, int Count)> stretches = stackalloc (int, int)[Facings.MostStretches];
            var heights = stretches[..facings.Stretches(eye, 10, stretches)]
                .ToArray()
                .SelectMany(stretch => Triangles(mesh, stretch.First, stretch.Count))
                .Select(triangle => triangle.A.Y)
                .ToList();
            // Each square gives two triangles, so the two at height 0 give four entries. From 1.7
            // the top at 2 is seen from below and must be missing.
            float[] expected = eye.Y > 2 ? [2, 2, 0, 0, 0, 0, -0.04f, -0.04f] : [0, 0, 0, 0, -0.04f, -0.04f];
            Assert.Equal(expected, heights);
        }
    }

    [Fact]
    public void The_faces_under_a_floor_stay_at_the_end_and_are_sent_whole_or_not_at_all()
    {
        var mesh = Deck();
        // Twelve triangles of three indices, taken from the end of the index list; it is their
        // place there, not their shape, that makes them the covered ones.
        var covered = 12 * 3;
        var tail = Triangles(mesh, mesh.Indices.Length - covered, covered).Select(Key).ToList();
        var facings = Facings.Sort(mesh, covered);
        // Compared without ordering: the covered tail must keep its exact sequence, not just its
        // members.
        Assert.Equal(tail, Triangles(mesh, mesh.Indices.Length - covered, covered).Select(Key));

        var dice = new Random(3);
        Span<(int First, int Count)> stretches = stackalloc (int, int)[Facings.MostStretches];
        for (var i = 0; i < 200; i++)
        {
            var eye = new Vector3(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * 30;
            var farthest = Vector3.Distance(eye, mesh.Bounds.Center) + mesh.Bounds.Size.Length() / 2;
            List<string> Drawn(bool withCovered, Span<(int First, int Count)> stretches) =>
                [
                    .. stretches[..facings.Stretches(eye, farthest, stretches, withCovered)]
                        .ToArray()
                        .SelectMany(stretch => Triangles(mesh, stretch.First, stretch.Count))
                        .Select(Key),
                ];
            // Both calls share one buffer, which works because each result is copied into a list
            // before the next call overwrites it.
            var (all, some) = (Drawn(true, stretches), Drawn(false, stretches));
            Assert.Equal(all.Except(tail).Order(), some.Order());
            Assert.Empty(some.Intersect(tail));
            // The superset comes first: the whole tail is sent when asked for, even those faces
            // that look away from the eye.
            Assert.Subset(all.ToHashSet(), tail.ToHashSet());
            Assert.Equal(some.Count * 3, facings.Count(eye, farthest, covered: false));
        }
    }

    [Fact]
    public void Every_face_whose_back_is_to_the_light_casts_and_a_flat_side_that_the_light_falls_on_does_not()
    {
        var mesh = Deck();
        var covered = 12 * 3;
        var tail = Triangles(mesh, mesh.Indices.Length - covered, covered).Select(Key).ToList();
        var facings = Facings.Sort(mesh, covered);

        var dice = new Random(11);
        // Each direction points towards the light. The grazing ones test the lean of 0.004: for
        // the light (-1, 0, 0.002) a side facing exactly Z gets 0.002 and is lit, while the one
        // leaning towards X gets -0.004 + 0.002 = -0.002 and must cast.
        Vector3[] lights =
        [
            Vector3.UnitY,
            Vector3.Normalize(new(0.3f, 1, 0.2f)),
            // Grazing the flat sides, and the faces that lean a hair off them.
            Vector3.Normalize(new(1, 0.003f, 0)),
            Vector3.Normalize(new(0.004f, 1, 0)),
            .. ((ReadOnlySpan<float>)[1, -1])
                .ToArray()
                .SelectMany(sign =>
                    new[]
                    {
                        Vector3.Normalize(new(sign, 0, 0.002f)),
                        Vector3.Normalize(new(sign, 0, -0.002f)),
                        Vector3.Normalize(new(0.002f, 0, sign)),
                        Vector3.Normalize(new(-0.002f, 0, sign)),
                    }
                ),
            .. Enumerable
                .Range(0, 300)
                .Select(_ =>
                    Vector3.Normalize(
                        new Vector3(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f)
                    )
                ),
        ];
        Span<(int First, int Count)> stretches = stackalloc (int, int)[Facings.MostStretches];
        foreach (var light in lights)
        foreach (var withCovered in (ReadOnlySpan<bool>)[true, false])
        {
            var found = stretches[..facings.Unlit(light, stretches, withCovered)].ToArray();
            var cast = found.SelectMany(stretch => Triangles(mesh, stretch.First, stretch.Count)).Select(Key).ToList();
            // No triangle may be cast twice, as could happen if stretches overlapped.
            Assert.Equal(cast.Count, cast.Distinct().Count());
            Assert.Equal(cast.Count * 3, Facings.Total(found));
            Assert.Equal(withCovered, tail.All(cast.Contains));
            // The tail is left out here because it goes as a whole, whichever way its faces look.
            foreach (var triangle in Triangles(mesh, 0, mesh.Indices.Length - covered))
            {
                var normal = MeshBuilder.NormalOf([triangle.A, triangle.B, triangle.C]);
                // The cosine of the angle to the light. Above 0 and up to 0.01, about half a
                // degree, a face may be cast or not.
                var lit = Vector3.Dot(normal, light);
                // With the lit fronts culled, the rasteriser keeps every face that the light does not fall on.
                if (lit <= 0)
                    Assert.Contains(Key(triangle), cast);
                else if (
                    lit > 0.01f
                    && MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z))) > 0.99999f
                )
                    Assert.DoesNotContain(Key(triangle), cast);
            }
        }
    }
}
