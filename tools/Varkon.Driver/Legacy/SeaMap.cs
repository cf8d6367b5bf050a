using Survival;
using Survival.Ai;
using Survival.GlobalMap;

namespace Varkon.Driver;

/// <summary>Opens the older sea map, and taps its points as a player would.</summary>
public static class SeaMap
{
    /// <summary>Adds the older sea map and the creatures of its islands to a run, before it starts.</summary>
    public static void Compose(Runtime run)
    {
        VarkonGame.Compose(new SeaMapModule());
        VarkonGame.Compose(new IslandCreaturesModule());
    }

    public static Game Open(this Game game)
    {
        game.Get<MapComplexStarter>().Show();
        return game.Until(game.IsOpen<MapComplexManager>).Wait(1);
    }

    /// <summary>Taps the map button of a point where the map camera shows it.</summary>
    public static Game TapPoint(this Game game, MapPoint point) =>
        game.TapAt(game.Get<MapIslandGenerator>().GetTransform(point, PlacementType.Center).Position);

    /// <summary>Taps the enter button that stands at the end of a finished swim.</summary>
    public static Game TapEnter(this Game game) =>
        game.Until(() => game.Get<MapIslandGenerator>().IsEnterShown, 5)
            .TapAt(game.Get<MapIslandGenerator>().Enter.Transform.Position);

    /// <summary>Swims to an island at the normal pace and lands there.</summary>
    public static Game SwimTo(this Game game, int island)
    {
        game.TapPoint(Island(island)).Until(game.IsOpen<SwimIslandManager>).Click("Go");
        return game.UntilArrived().TapEnter().Until(() => game.IsOnIsland(island), 5).Wait(1);
    }

    /// <summary>Waits until no swim or raft passage is under way.</summary>
    public static Game UntilArrived(this Game game) =>
        game.Until(() => game.Get<PathController>().Paths.Count == 0, 120).Wait(0.5);

    public static bool IsOnIsland(this Game game, int island) =>
        game.Find<SpawingObjectsManagerForIsland>()?.GetModel() is { } model
        && model.Index.Island == island
        && game.Get<PlayerPositionManager>().GetState() == PositionType.Island;

    /// <summary>The manager of one of the islands standing round the raft.</summary>
    public static IslandManager IslandAt(this Game game, int island) =>
        game.Get<IslandsGenerator>().IslandManagers.Single(manager => manager.GetModel().Index.Island == island);

    public static MapPoint Island(int number) => new(MapPointType.Island, number);

    public static MapPoint Anchor(int number) => new(MapPointType.PlayerAnchor, number);

    private static Game TapAt(this Game game, Vector3 world)
    {
        var screen = game.Get<MapIslandGenerator>().GetCamera().WorldToScreenPoint(world);
        return game.ClickScreen(new(screen.X, screen.Y)).Wait(0.5);
    }
}
