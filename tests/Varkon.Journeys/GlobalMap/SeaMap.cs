namespace Varkon.Journeys.GlobalMap;

/// <summary>Opens the older sea map, and taps its points as a player would.</summary>
internal static class SeaMap
{
    public static Game Open(this Game game)
    {
        game.Get<MapComplexStarter>().Show();
        return game.Until(game.IsOpen<MapComplexManager>).Wait(1);
    }

    /// <summary>Taps the map button of a point where the map camera shows it.</summary>
    public static Game TapPoint(this Game game, MapPoint point)
    {
        var map = game.Get<MapIslandGenerator>();
        var at = map.GetTransform(point, PlacementType.Center).Position;
        var screen = map.GetCamera().WorldToScreenPoint(at);
        return game.ClickScreen(new(screen.X, screen.Y)).Wait(0.5);
    }

    public static MapPoint Island(int number) => new(MapPointType.Island, number);
}
