using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class WolfJourneys(ITestOutputHelper output)
{
    /// <summary>
    /// A player who stops to watch a wolf come, looking straight ahead, sees every bite: the wolf's head is in the view,
    /// not under the camera. And one level-1 wolf left to bite a fresh player takes long enough over it to be answered:
    /// 20 s is time to hear the first bite, turn to it, and kill it with a spear (three blows) or bare fists (a dozen),
    /// missing a few.
    /// </summary>
    [Theory]
    [InlineData("Loc_Oasis")]
    [InlineData(SceneNames.Resources)]
    public void A_lone_wolf_bites_in_front_of_a_player_looking_ahead_and_is_slow_to_kill(string place)
    {
        using var game = Outing.To(place);
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        SceneObject
            .FindAll<IndependentEnemyManager>()
            .FindAll(other => other != wolf)
            .ForEach(other => other.SceneObject.Destroy());
        var head = wolf.SceneObject.Tree().Single(part => part.Tag == "EnemyHead").Transform;
        List<(float Away, Vector3 Seen)> bites = [];
        game.Get<Damage>()
            .Listen(
                (_, _, _) =>
                    bites.Add(
                        (
                            ((wolf.Transform.Position - game.Body.Position) with { Y = 0 }).Length(),
                            Camera.Main!.WorldToViewportPoint(head.Position)
                        )
                    )
            );
        var full = game.Vital("Health");
        game.StandBy(wolf, 9).Wait(0.5);

        var (firstBite, end) = (-1f, Time.Now + 150);
        while (game.Vital("Health") > 0 && Time.Now < end)
        {
            // Turns only, and stays level, as a new player does who keeps the crosshair on the horizon.
            game.Face(wolf.Transform.Position with { Y = game.Body.CameraPosition.Y }).Wait(1f / 60);
            if (firstBite < 0 && bites.Count > 0)
                firstBite = Time.Now;
        }
        var lasted = Time.Now - firstBite;

        output.WriteLine($"full health {full}: {bites.Count} bites in {lasted:0.0} s");
        foreach (var (away, seen) in bites)
            output.WriteLine($"  from {away:0.00} m, the head seen at {seen.X:0.00}, {seen.Y:0.00}");
        Assert.True(bites.Count > 2, $"{bites.Count} bites");
        Assert.All(
            bites,
            bite =>
                Assert.True(
                    bite.Seen is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f },
                    $"bitten by a head seen at {bite.Seen}, {bite.Away:0.00} m away"
                )
        );
        Assert.True(game.Vital("Health") <= 0, $"health {game.Vital("Health")} of {full} after 150 s");
        Assert.True(lasted > 20, $"a full {full} health lasted {lasted:0.0} s");
    }
}
