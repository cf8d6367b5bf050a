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
    public static Game TapPlace(this Game game, string uid) =>
        game.ClickScreen(OnScreen(MenuMapScene.PlaceOf(uid) + Vector3.UnitY * 4)).Wait(0.2);

    /// <summary>Taps a button that floats over a place, which the map's tap layer passes on.</summary>
    public static Game TapMapButton(this Game game, string name) =>
        game.ClickScreen(InterfaceSystem.Current.FindAll(name).First().ScreenRect.Center).Wait(0.2);

    /// <summary>Taps the map where nothing stands.</summary>
    public static Game TapBeside(this Game game) =>
        game.ClickScreen(new(Screen.Width * 0.3f, Screen.Height * 0.15f)).Wait(0.2);

    /// <summary>Waits until the camera has finished its flight.</summary>
    public static Game Landed(this Game game) => game.Until(() => !game.Get<MapCameraManager>().IsPlaying, 5).Wait(0.3);

    private static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).AsVector2();
}
