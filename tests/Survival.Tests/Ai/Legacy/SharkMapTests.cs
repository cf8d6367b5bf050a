/*
 * Checks which building part the shark's map picks as its goal. The map is given the parts and the
 * shark's position when it is made, and the tests then read only Goal and GetRealPath from it.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Survival.Ai;
using Survival.Building;

namespace Survival.Tests.Ai;

public sealed class SharkMapTests
{
    /// <summary>
    /// The parts lie at x 0 to 2 and the shark at x 8. In the second row the thatch at the far end
    /// wins over the nearer fence; plain wooden foundations alone give no goal and an empty path.
    /// </summary>
    [Theory]
    [InlineData(new[] { "WoodenFoundation", "WoodenFoundation", "WoodenFence" }, "WoodenFence")]
    [InlineData(new[] { "ThatchFoundation", "WoodenFoundation", "WoodenFence" }, "ThatchFoundation")]
    [InlineData(new[] { "WoodenFoundation", "WoodenFoundation", "WoodenFoundation" }, null)]
    public void The_shark_makes_for_the_most_wanted_part_it_can_reach_through_water(string[] row, string? goal)
    {
        using var run = Runtime.Headless();
        var parts = row.Select((element, x) => Part(element, new(x, 0, 0))).ToList();

        var map = new MapShark(parts, new Vector3(8, 0, 0.5f));

        Assert.Equal(goal, map.Goal?.Get<ConstructionInstance>()?.Element);
        Assert.Equal(goal is not null, map.GetRealPath().Count > 0);
    }

    [Fact]
    public void Of_several_parts_in_the_end_cell_a_foundation_is_the_goal_only_when_alone()
    {
        using var run = Runtime.Headless();
        // The thatch at x 1 and the flagpole at 1.2 share a cell, so the flagpole, being no
        // foundation, is taken.
        List<ConstructionInstance> parts =
        [
            Part("WoodenFoundation", new(0, 0, 0)),
            Part("ThatchFoundation", new(1, 0, 0)),
            Part("Flagpole", new(1.2f, 0, 0)),
        ];

        var map = new MapShark(parts, new Vector3(6, 0, 0.5f));

        Assert.Equal("Flagpole", map.Goal?.Get<ConstructionInstance>()?.Element);
    }

    private static ConstructionInstance Part(string element, Vector3 at) =>
        new SceneObject(element).Add(new ConstructionInstance().Set(new Section { Element = element, Position = at }));
}
