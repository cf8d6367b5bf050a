/*
 * Checks that NonStopZoneDetector counts the zones a raft part is in, by calling its trigger
 * methods directly instead of moving colliders.
 */
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class NoLandingTests
{
    /// <summary>Zones may overlap: the part is out of them only once it has left every one.</summary>
    [Fact]
    public void A_raft_part_in_two_overlapping_zones_detects_until_it_has_left_both()
    {
        using var run = Runtime.Headless();
        var detector = new NonStopZoneDetector();
        var changes = 0;
        detector.Listen(() => changes++);
        Collider Zone(string tag) => new SceneObject(tag) { Tag = tag }.Add(new BoxCollider { IsTrigger = true });
        var (first, second, sand) = (Zone("NonStop"), Zone("NonStop"), Zone("Sand"));

        detector.OnTriggerEnter(sand);
        Assert.False(detector.IsDetect);
        detector.OnTriggerEnter(first);
        detector.OnTriggerEnter(second);
        detector.OnTriggerExit(first);
        Assert.True(detector.IsDetect);
        detector.OnTriggerExit(second);
        Assert.False(detector.IsDetect);
        // Two entries and two exits make four. Listeners are told even when IsDetect stays the
        // same, while the sand zone tells them nothing.
        Assert.Equal(4, changes);
    }
}
