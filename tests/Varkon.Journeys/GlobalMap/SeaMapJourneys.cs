namespace Varkon.Journeys.GlobalMap;

public sealed class SeaMapJourneys
{
    [Fact]
    public void The_sea_map_opens_with_the_raft_at_home_and_its_energy()
    {
        using var game = Game.StartAt("SawPlanks").Open();

        Assert.True(game.ReadsKey("Anchors.1"));
        Assert.True(game.Reads("100/100"));
        Assert.Equal(PositionType.Anchor, game.Get<PlayerPositionManager>().GetState());
    }
}
