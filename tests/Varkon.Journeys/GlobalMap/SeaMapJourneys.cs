/*
 * Plays the sea map in a game started without SeaMap.Compose, which the older journeys attach. It
 * goes the main way only: the map opens with the raft at its anchor, island 3 asks for rope, and
 * with the rope in the bag a swim leads there. SeaMap.Open and SeaMap.TapPoint do the opening and
 * the tapping.
 */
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
        Assert.Equal(2, game.Get<PinSystem>().Hooks.Count);
    }

    [Fact]
    public void An_island_names_what_it_asks_for_and_with_it_the_card_leads_there_along_a_route()
    {
        using var game = Game.StartAt("SawPlanks").Open();

        // The player has no rope yet, so this tap brings up the requirements; the same tap after
        // Give brings up the card.
        game.TapPoint(SeaMap.Island(3)).Until(game.IsOpen<RequestManagerNew>);
        var rope = game.Get<LocalizationManager>().Get("Rope", "Name").ToUpperInvariant();
        Assert.Contains(rope, game.Get<IslandConditionsViewNew>().Description);
        game.Press(Key.Escape).Wait(0.5).Give("Rope", 2);

        game.TapPoint(SeaMap.Island(3)).Until(game.IsOpen<SwimIslandManager>);
        var card = game.Get<SwimIslandView>();
        // 72 map units from the anchor: 36 s swimming, 18 s hurried.
        Assert.Equal(("00:36", "00:18"), (card.GoTime, card.HurryTime));
        Assert.Equal(["crab_color", "man_color"], card.Enemies.Icons);

        game.Click("Go").Wait(1);
        Assert.Equal(PositionType.InMove, game.Get<PlayerPositionManager>().GetState());
        Assert.Single(game.Get<PathsViewer>().Lines);
        Assert.True(game.ReadsKey("Islands.Sandbank2"));
        Assert.True(game.Sees("SpeedUp"));

        // The empty path list marks the end of the swim, and the tap that enters the island has to
        // wait for it.
        game.Until(() => game.Get<PathController>().Paths.Count == 0, 60).TapEnter().Wait(1.5);
        var island = game.Get<IslandsGenerator>()
            .IslandManagers.Single(manager => manager.GetModel().Index.Island == 3);
        // The player must stand at the island's own spawn point, within 1.5 units, and not merely
        // be counted as arrived.
        Assert.True(Vector3.Distance(island.IslandView!.Island!.PlayerSpawn.Position, game.Body.Position) < 1.5f);
        Assert.Equal(PositionType.Island, game.Get<PlayerPositionManager>().GetState());
        Assert.Equal(1, game.Counted("island.arrived.1_3"));
    }
}
