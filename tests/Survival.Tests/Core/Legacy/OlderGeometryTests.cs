/*
 * Checks the legacy angle, line and polygon helpers, the quad tree and the screen measure against
 * numbers worked out by hand. xUnit builds a new instance for each test, so the headless runtime
 * in the field starts before a test and is disposed after it. The math and tree tests call their
 * helpers directly, while the screen test also needs the runtime's active scene for its camera.
 * Spot is the smallest object the tree accepts: a point that reports its own position.
 */
using System.Drawing;
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

/// <summary>The older helpers of angles, the quad tree and the screen's measure.</summary>
public sealed class OlderGeometryTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Angles_and_clamps_give_the_worked_examples()
    {
        Assert.Equal(
            (90f, 270f, 180f),
            (
                MathUtils.PointDirection(0, 0, 0, 1),
                MathUtils.PointDirection(0, 0, 0, -1),
                MathUtils.PointDirection(0, 0, -1, 0)
            )
        );
        Assert.Equal((10f, 10), (MathUtils.Range(5f, 10f, 1f), MathUtils.Range(5, 10, 1)));
        // The expected values are what is left to a half turn, signed like the difference: 180 -
        // 120 = 60 and -(180 - 100) = -80.
        Assert.Equal(60, MathUtils.GetAngle(0, 120), 3);
        Assert.Equal(-80, MathUtils.GetAngle(0, -100), 3);
        // The third argument caps the step, so a target 80 away moves the angle by 10 only,
        // towards either side.
        Assert.Equal((10f, -10f), (MathUtils.SetAngle(0, 80, 10), MathUtils.SetAngle(0, -80, 10)));
        // Two parallel lines one unit apart never meet, and the out value is then zero.
        Assert.False(MathUtils.LineIntersect(out var none, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitX));
        Assert.Equal(Vector3.Zero, none);
        // The crossing (2, 0, 0) lies one unit behind the second line's start, so lines are
        // endless both ways and not segments.
        Assert.True(MathUtils.LineIntersect(out var met, Vector3.Zero, Vector3.UnitX, new(2, 1, 0), Vector3.UnitY));
        Assert.Equal(new Vector3(2, 0, 0), met);

        Assert.Equal(90, Geometry.GetAngleBetweenVectors(Vector3.UnitZ, Vector3.UnitX), 3);
        Assert.Equal(-90, Geometry.GetAngleBetweenVectors(Vector3.UnitZ, -Vector3.UnitX), 3);
        Assert.Equal(180, Geometry.GetAngleBetweenVectors(Vector3.UnitZ, -Vector3.UnitZ), 3);

        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.True(MathUtils.ContainsPoint(square, new(0.5f, 0.5f)));
        Assert.False(MathUtils.ContainsPoint(square, new(1.5f, 0.5f)));
    }

    [Fact]
    public void A_full_node_splits_once_and_its_leaves_at_the_last_depth_hold_any_number()
    {
        var tree = new QuTree<Spot>(new RectangleF(0, 0, 10, 10), maxSize: 2, maxDepth: 1);
        tree.Insert(new(1, 1));
        tree.Insert(new(6, 1));
        // Two objects still fit in maxSize 2, so the root has no cells yet and answers -1.
        Assert.Equal(-1, tree.GetCellToInsertObject(new(1, 1)));

        tree.Insert(new(1, 6));
        // With (1, 1) these make six in one cell, far over maxSize, but maxDepth 1 forbids a
        // second split.
        foreach (var _ in Enumerable.Range(0, 5))
            tree.Insert(new(2, 2));

        Assert.Equal(
            (1, 0, 2),
            (
                tree.GetCellToInsertObject(new(1, 1)),
                tree.GetCellToInsertObject(new(6, 1)),
                tree.GetCellToInsertObject(new(1, 6))
            )
        );
        Assert.Equal(6, tree.Count(new RectangleF(0, 0, 5, 5)));
        Assert.Equal(8, tree.RetrieveObjectsInArea(new RectangleF(0, 0, 10, 10))?.Count);
        Assert.Single(tree.Retrieve(6, 1)!);
        Assert.Null(tree.Retrieve(20, 20));
        // A point outside the root's bounds is dropped: the count stays 3 + 5 = 8 even over an
        // area that covers it.
        tree.Insert(new(20, 20));
        Assert.Equal(8, tree.Count(new RectangleF(-50, -50, 100, 100)));
    }

    [Fact]
    public void The_screen_is_measured_once_from_the_lower_left_pixel_of_the_camera()
    {
        Screen.Resize(1280, 720);
        var camera = Scene
            .Active.Add(new SceneObject("Camera"))
            .Add(new Camera { Orthographic = true, OrthographicSize = 5 });
        Assert.False(ScreenUtil.IsInit);

        ScreenUtil.Init(camera);

        Assert.True(ScreenUtil.IsInit);
        // OrthographicSize is half the height, so the bottom is -5 and the left edge is -5 * 1280
        // / 720, about -8.889.
        Assert.Equal(-5 * 16 / 9f, ScreenUtil.X, 3);
        Assert.Equal(-5, ScreenUtil.Y, 3);
    }

    private sealed record Spot(float X, float Y) : IQuadTreeObject
    {
        public Vector2 GetPosition() => new(X, Y);
    }
}
