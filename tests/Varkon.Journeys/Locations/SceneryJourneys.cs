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
}
