/*
 * Writes bad positions into the player's record, asks for a free position and checks where the
 * record, and finally the moving player, end up.
 */
namespace Varkon.Journeys.Building;

public sealed class PlacementJourneys
{
    [Fact]
    public void A_player_saved_under_or_off_the_raft_is_set_back_on_a_free_floor()
    {
        using var game = Game.StartAt("RepairFarm");
        var record = game.Get<PlayerManager>().GetPlayerJson();
        var placement = game.Get<PlayerPositionOnRaft>();
        var floors = game.Get<NewBuildProxyHelper>()
            .GetFreeWaterConstructions()
            .Where(part => part.Type == NewConstructionTypes.Floor)
            .Select(part => part.Value.Position)
            .ToList();
        // A floor away from the middle shows that its own X and Z are kept: only Y goes from -3 to
        // 1.
        var floor = floors.First(place => place is not { X: 0, Z: 0 });

        record.Position = floor with { Y = -3 };
        placement.SetOnFreePosition();
        Assert.Equal(floor with { Y = 1 }, record.Position);

        // No floor lies below this point, so the first listed one is expected.
        record.Position = new(40, 1, 40);
        placement.SetOnFreePosition();
        Assert.Equal(floors[0] + Vector3.UnitY, record.Position);
        Assert.Equal(record.Position, game.Get<Movement>().Transform.LocalPosition);
    }
}
