/*
 * Starts a game in a given place with the watchtower at level 1, and adds steps that chain on it
 * to clear windows, place the player and fight.
 */
namespace Varkon.Journeys.Locations;

/// <summary>Short cuts shared by the journeys that go out into the locations.</summary>
internal static class Outing
{
    public static Game To(
        string place,
        string quest = "CollectForWarehouse",
        Action<Runtime>? attach = null,
        IEnumerable<string>? expected = null
    ) => Game.StartAt(quest, place, new() { ["Watchtower"] = 1 }, attach, expected);

    /// <summary>Closes whatever greets the player on arrival.</summary>
    public static Game Hush(this Game game)
    {
        // Waiting before each count gives windows time to open or close; it ends with one left, or
        // after 12 rounds without failing.
        for (var i = 0; i < 12 && game.Wait(0.5).Windows.Count() > 1; i++)
            game.Get<OnBack>().Fire();
        return game;
    }

    public static Game StandAt(this Game game, float x, float z) =>
        game.Teleport(PlaceForMonster.GetPositionOnSand(new(x, 0, z)) + Vector3.Up * 1.1f);

    /// <summary>
    /// The player lands on the lower Z side: a thing at Z 10 and a distance of 3 give Z 7.
    /// </summary>
    public static Game StandBy(this Game game, Component thing, float distance) =>
        game.StandAt(thing.Transform.Position.X, thing.Transform.Position.Z - distance);

    public static Game Defeat(this Game game, IndependentEnemyManager enemy)
    {
        // Walks up and aims again before each blow, in case the enemy has moved; 60 blows cap the
        // fight.
        for (var blow = 0; blow < 60 && !enemy.IsDead; blow++)
            game.WalkTo(enemy.SceneObject, 1.9f).AimAt(enemy.SceneObject).Act().Wait(0.6);
        Assert.True(enemy.IsDead);
        return game;
    }

    public static bool Alerts(this Game game, string alert) => game.ReadsKey($"Alert.{alert}");
}
