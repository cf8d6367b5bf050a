/*
 * Checks that CheckObstacle reports an obstacle while at least one rock is in its box. Entries and
 * exits are passed in by hand.
 */
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class RockLookoutTests
{
    /// <summary>With two rocks ahead, the first one's leaving is no clear way.</summary>
    [Fact]
    public void The_way_is_clear_only_once_every_rock_has_left_the_box()
    {
        using var run = Runtime.Headless();
        var lookout = new CheckObstacle();
        Collider Rock(string tag) => new SceneObject(tag) { Tag = tag }.Add(new BoxCollider());
        var (first, second, sand) = (Rock("Rock"), Rock("Rock"), Rock("Sand"));

        // The tag decides: sand is no obstacle.
        lookout.OnTriggerEnter(sand);
        Assert.False(lookout.IsObstacle);
        lookout.OnTriggerEnter(first);
        lookout.OnTriggerEnter(second);
        lookout.OnTriggerExit(first);
        // One rock has left, but the second still blocks the way.
        Assert.True(lookout.IsObstacle);
        lookout.OnTriggerExit(second);
        Assert.False(lookout.IsObstacle);
    }
}
