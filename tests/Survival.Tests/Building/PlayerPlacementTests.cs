/*
 * Checks a saved player position against a list of floors, of which the first is far away, so the
 * search has to go on to the second.
 */
namespace Survival.Tests.Building;

public sealed class PlayerPlacementTests
{
    /// <summary>
    /// Against the floor at (4, 2), offsets of 0.7 and 0.7 pass although the distance is about
    /// 0.99, so each axis is measured alone. The height of 9 plays no part.
    /// </summary>
    [Theory]
    [InlineData(4.7f, 2.7f, true)]
    [InlineData(3.3f, 1.3f, true)]
    [InlineData(4.75f, 2f, false)]
    [InlineData(4f, 1.25f, false)]
    [InlineData(4.7f, 2.8f, false)]
    public void A_saved_place_counts_as_on_a_floor_strictly_within_three_quarters_of_its_centre(
        float x,
        float z,
        bool onFloor
    ) =>
        Assert.Equal(
            onFloor,
            PlayerPositionOnRaft.CheckPlayerPositionFree(new(x, 9, z), [Floor(new(-6, 0, -6)), Floor(new(4, 0, 2))])
        );

    private static NewBuildFullValue Floor(Vector3 position) =>
        new(new() { Uid = "Floor", Position = position }, null, NewConstructionTypes.Floor);
}
