using Ostrel.Engine;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class GridSearchTests
{
    [Fact]
    public void Of_equally_short_ways_the_one_found_first_wins() =>
        Assert.Equal(
            [new(0, 0), new(1, 0), new(1, 1), new(2, 1), new(2, 2)],
            AStar.FindPath(new sbyte[3, 3], new(0, 0), new(2, 2))
        );

    [Fact]
    public void A_wall_leaves_no_way() =>
        Assert.Null(
            AStar.FindPath(
                new sbyte[,]
                {
                    { 0 },
                    { -1 },
                    { 0 },
                },
                new(0, 0),
                new(2, 0)
            )
        );

    [Fact]
    public void The_nearest_value_is_reached_only_across_free_cells()
    {
        Assert.Equal(
            3,
            Deikstra
                .FindClosest(
                    new sbyte[,]
                    {
                        { 0 },
                        { 0 },
                        { 2 },
                    },
                    new(0, 0),
                    2
                )
                ?.Count
        );
        Assert.Null(
            Deikstra.FindClosest(
                new sbyte[,]
                {
                    { 0 },
                    { 1 },
                    { 2 },
                },
                new(0, 0),
                2
            )
        );
    }
}
