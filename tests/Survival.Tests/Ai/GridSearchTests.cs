/*
 * Checks the two grid searches and the maps they can run on, using grids small enough to follow by
 * hand. AStar.FindPath looks for a way to a given cell and Deikstra.FindClosest for the nearest
 * cell of a given value; both return the cells with start and goal included, or null when there is
 * no way. MapHelper turns building parts into such a grid, whose Shift is the world cell of node
 * (0, 0). Nodes are indexed by x first, so each inner row of a literal is one x.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Survival.Ai;
using Survival.Building;

namespace Survival.Tests.Ai;

public sealed class GridSearchTests
{
    /// <summary>
    /// Steps run along the axes, so the way from corner to corner takes five cells. Several ways
    /// are that short, and this fixes which of them is returned.
    /// </summary>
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

    /// <summary>
    /// A cell that is neither 0 nor the wanted value blocks the way: with 0 in the middle the 2 is
    /// reached in three cells, with 1 there it is cut off.
    /// </summary>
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

    [Fact]
    public void A_search_from_its_own_goal_is_one_cell_and_a_goal_beyond_the_grid_is_none()
    {
        Assert.Equal([new(1, 1)], AStar.FindPath(new sbyte[3, 3], new(1, 1), new(1, 1)));
        Assert.Null(AStar.FindPath(new sbyte[3, 3], new(0, 0), new(5, 0)));
        Assert.Equal(
            [new(0, 0)],
            Deikstra.FindClosest(
                new sbyte[,]
                {
                    { 2 },
                },
                new(0, 0),
                2
            )
        );
        // The start holds 1, neither free nor wanted, so nothing is found although the 2 lies
        // right beside it.
        Assert.Null(
            Deikstra.FindClosest(
                new sbyte[,]
                {
                    { 1 },
                    { 2 },
                },
                new(0, 0),
                2
            )
        );
    }

    [Fact]
    public void A_raft_map_has_a_free_border_and_a_part_in_no_list_blocks_its_cell_for_good()
    {
        using var run = Runtime.Headless();
        List<string>[] priorities =
        [
            ["WoodenFoundation"],
            ["WoodenFence"],
        ];
        List<ConstructionInstance> parts =
        [
            Part("WoodenFoundation", new(3.7f, 0, 4.2f)),
            Part("Flagpole", new(5, 0, 4)),
            Part("WoodenFence", new(5.5f, 0, 4)),
            Part("WoodenFence", new(3, 0, 4)),
            Part("WoodenFence", new(9, 2, 9)),
        ];

        var map = MapHelper.GenerateMap(parts, priorities);

        // Fractions are cut off, so the parts lie at x 3 to 5 and z 4; one border cell on each
        // side gives x 2 to 6 and z 3 to 5. The fence at height 2 does not widen the map.
        Assert.Equal((new Vector2Int(2, 3), new Vector2Int(5, 3)), (map.Shift, map.Size));
        // Node (1, 1) is world cell (3, 4), shared by the foundation at 3.7 and a fence, and shows
        // the fence's 2. Node (3, 1) is cell (5, 4), where the flagpole's -1 outlasts the fence
        // added after it.
        Assert.Equal([2, -1], new[] { map.Nodes[1, 1], map.Nodes[3, 1] }.Select(value => (int)value));
        Assert.Equal(0, map.Nodes[0, 0]);
        // A priority is the list's index plus one, or 255 for a name in no list; held in an sbyte,
        // 255 reads as -1, which blocks.
        Assert.Equal(
            (2, 255),
            (MapHelper.GetPriority("WoodenFence", priorities), MapHelper.GetPriority("Flag", priorities))
        );
        Assert.Equal(
            (new Vector2Int(-1, -1), new Vector2Int(2, 2)),
            MapHelper.GenerateMap([], priorities) is var empty ? (empty.Shift, empty.Size) : default
        );
        // ItInMap takes a world cell and gives a node: (7, 4) less the shift is (5, 1), one past
        // the width of 5, while (6, 4) gives (4, 1). GetAnyClosest answers in world cells instead.
        Assert.Null(MapHelper.ItInMap(map, new(7, 4)));
        Assert.Equal(new Vector2Int(4, 1), MapHelper.ItInMap(map, new(6, 4)));
        Assert.Equal(new Vector2Int(2, 4), MapHelper.GetAnyClosest(map, new(-40, 4)));

        // Growing to (0, 8) moves the shift from x 2 to 0 and stretches z to 3 to 8. Old values
        // move along with it, so node (1, 1) is now (3, 1).
        var grown = MapHelper.ResizeMapToPoint(map, new(0, 8));
        Assert.Equal((new Vector2Int(0, 3), new Vector2Int(7, 6)), (grown.Shift, grown.Size));
        Assert.Equal(2, grown.Nodes[3, 1]);
    }

    private static ConstructionInstance Part(string element, Vector3 at) =>
        new SceneObject(element).Add(new ConstructionInstance().Set(new Section { Element = element, Position = at }));
}
