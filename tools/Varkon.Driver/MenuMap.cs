using Survival.Locations;

namespace Varkon.Driver;

/// <summary>Opens the older world map of the menu, and taps and drags on it as a player would.</summary>
public static class MenuMap
{
    public static Game OpenMenuMap(this Game game)
    {
        game.Get<MenuMapStarter>().Show();
        return game.Until(game.IsOpen<MapManager>, 10).Until(() => !game.Get<MapCameraManager>().IsPlaying).Wait(0.5);
    }

    /// <summary>Taps the marker that floats over a place, where the map camera shows it.</summary>
    public static Game TapMarker(this Game game, string uid) =>
        game.ClickScreen(game.Widget<MarkerView>($"Marker{uid}").Button.ScreenRect.Center).Wait(0.2);

    /// <summary>Taps the place itself, on the map.</summary>
    public static Game TapPlace(this Game game, string uid) => game.ClickScreen(OnScreen(MenuMapScene.PlaceOf(uid) + Vector3.UnitY * 4)).Wait(0.2);

    /// <summary>Waits until the camera has finished its flight.</summary>
    public static Game Landed(this Game game) =>
        game.Until(() => !game.Get<MapCameraManager>().IsPlaying, 5).Wait(0.3);

    private static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).AsVector2();
}
