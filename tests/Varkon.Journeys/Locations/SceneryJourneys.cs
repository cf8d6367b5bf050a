namespace Varkon.Journeys.Locations;

public sealed class SceneryJourneys
{
    [Theory]
    [InlineData(SceneNames.Base)]
    [InlineData("Loc_Georgetown")]
    public void Shrubs_cacti_and_coral_stop_the_player_instead_of_letting_him_through(string place)
    {
        using var game = Outing.To(place);
        var arrival = game.Body.Position;
        var nearest = LocationBuilder
            .LandOf(place)
            .Standing.Select(thing => thing.Placement.Translation)
            .OrderBy(foot => Vector2.Distance(new(foot.X, foot.Z), new(arrival.X, arrival.Z)))
            .Take(6);
        var walked = 0;
        foreach (var foot in nearest)
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            game.StandAt(foot.X + side.X * 2.5f, foot.Z + side.Z * 2.5f)
                .AimAt(foot with { Y = game.Body.CameraPosition.Y });
            // A start on a rock or a roof above the thing walks over it, not into it.
            if (game.Body.Position.Y - foot.Y > 1)
                continue;
            walked++;
            Input.SetKey(Key.W, true);
            for (var step = 0; step < 2 * Time.StepsPerSecond; step++)
                Assert.True(
                    ((game.Step().Body.Position - foot) with { Y = 0 }).Length() > 0.2f,
                    $"the player walked through the thing at {foot} from {side}"
                );
            Input.SetKey(Key.W, false);
        }
        Assert.True(walked >= 16, $"only {walked} of the 24 walks started on the ground beside the thing");
    }

    /// <summary>
    /// The stone walls round the tower's legs have ledges outside: walking at them and jumping, a player climbed them,
    /// dropped inside, and could not jump back out over walls taller than a jump.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Walking_and_jumping_at_the_watchtower_never_takes_the_player_in_among_its_legs(int level)
    {
        using var game = Game.StartAt("CollectForWarehouse", SceneNames.Base, new() { ["Watchtower"] = level });
        var tower = game.Thing("Watchtower").Transform;
        for (var side = 0; side < 16; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / 16);
            game.StandAt(tower.Position.X + 6 * sin, tower.Position.Z + 6 * cos);
            Input.SetKey(Key.W, true);
            for (var step = 0; step < 4 * Time.StepsPerSecond; step++)
            {
                // A jump as soon as the last one allows.
                Input.SetKey(Key.Space, step % 50 == 5);
                if (step % 6 == 0)
                    game.Face(tower.Position with { Y = game.Body.CameraPosition.Y });
                var feet = tower.InverseTransformPoint(game.Step().Body.Position);
                Assert.False(
                    MathF.Max(MathF.Abs(feet.X), MathF.Abs(feet.Z)) < 1.5f,
                    $"from side {side} the player got in among the legs, to {feet} of the tower"
                );
            }
            Input.SetKey(Key.W, false);
            Input.SetKey(Key.Space, false);
        }
    }
}
