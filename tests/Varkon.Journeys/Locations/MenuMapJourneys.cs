/*
 * Launches a game composed of the menu map module alone, shows the map and checks where its camera
 * and active place settle.
 */
namespace Varkon.Journeys.Locations;

public sealed class MenuMapJourneys
{
    [Fact]
    public void The_map_opens_flown_in_to_the_raft()
    {
        using var game = Open(Game.Launch(Compose));

        var camera = game.Get<MapCameraManager>();
        Assert.Equal(CameraShot.Close, camera.Shot);
        Assert.Equal("Zavu", game.Get<MapManager>().Active?.Uid);
    }

    private static void Compose(Runtime run) => VarkonGame.Compose(new MenuMapModule());

    private static Game Open(Game game)
    {
        game.Get<MenuMapStarter>().Show();
        // The extra wait comes after the map opens, so the checks see the camera settled.
        return game.Until(game.IsOpen<MapManager>, 10).Wait(2);
    }
}
