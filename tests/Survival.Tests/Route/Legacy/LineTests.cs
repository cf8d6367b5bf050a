/*
 * Checks that Line.Draw turns two points into a width and an angle.
 */
using Ostrel.Engine;
using Survival.Route;
using Line = Survival.Route.Line;

namespace Survival.Tests.Route;

public sealed class LineTests
{
    /// <summary>
    /// The angle lies between +X and the way from the second point to the first: for (0, 0) and (3,
    /// 4) that is (-3, -4), whose cosine is -3/5, so 126.87.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 10, 180)]
    [InlineData(10, 0, 0, 0, 10, 0)]
    [InlineData(0, 0, 3, 4, 5, 126.87)]
    [InlineData(0, 4, 3, 0, 5, 126.87)]
    public void A_line_spans_its_two_points_at_the_unsigned_angle_from_the_second(
        float x1,
        float y1,
        float x2,
        float y2,
        float width,
        float angle
    )
    {
        using var run = Runtime.Headless();
        var line = new Line(Color.White);

        line.Draw(x1, y1, x2, y2);

        Assert.Equal(width, line.Width ?? 0, 3);
        Assert.Equal(angle, line.Angle, 1);
    }

    [Fact]
    public void A_line_between_equal_points_keeps_its_angle()
    {
        using var run = Runtime.Headless();
        var line = new Line(Color.White) { Angle = 30 };

        line.Draw(5, 5, 5, 5);

        // An unset width becomes -1 and fails here.
        Assert.Equal(0, line.Width ?? -1, 3);
        Assert.Equal(30, line.Angle, 1);
    }
}
