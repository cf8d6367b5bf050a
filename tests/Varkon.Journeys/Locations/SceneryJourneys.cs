namespace Varkon.Journeys.Locations;

public sealed class SceneryJourneys
{
    [Theory]
    [InlineData(SceneNames.BASE)]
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
        using var game = Game.StartAt("CollectForWarehouse", SceneNames.BASE, new() { ["Watchtower"] = level });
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

    /// <summary>
    /// A heap of junk at the camp is walked round, not into: its boards, barrel and wheel reach past the block round
    /// its middle, and a player who walked at one stood with the camera among its planks and its wheel.
    /// </summary>
    [Fact]
    public void Walking_at_a_heap_of_junk_at_the_camp_stops_the_eye_outside_what_it_is_made_of()
    {
        using var game = Outing.To(SceneNames.BASE, "ICleaner");
        List<string> inside = [];
        foreach (var uid in (string[])["Trash1", "Trash2", "Trash3", "Trash4"])
        {
            var heap = game.Nearest<BaseBuildingComponent>(found => found.Uid == uid).SceneObject;
            var model = heap.GetInChildren<BaseBuildingStateComponent>()!.SceneObject;
            var middle = heap.Transform.Position;
            // Its corners above a step's height, where they stand round a walker's body and eye.
            var corners = model
                .GetAllInChildren<MeshRenderer>()
                .SelectMany(renderer =>
                    renderer
                        .Mesh!.Vertices.ToArray()
                        .Select(corner => Vector3.Transform(corner.Position, renderer.Transform.LocalToWorld) - middle)
                )
                .Where(corner => corner.Y > 0.3f)
                .ToList();
            foreach (var way in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                game.StandAt(middle.X + way.X * 5, middle.Z + way.Z * 5);
                Input.SetKey(Key.W, true);
                for (var step = 0; step < 3 * Time.StepsPerSecond; step++)
                {
                    if (step % 6 == 0)
                        game.Face(middle with { Y = game.Body.CameraPosition.Y });
                    game.Step();
                }
                Input.SetKey(Key.W, false);
                // How far its parts reach on the line walked, a body's breadth either side of it.
                var reach = corners
                    .Where(corner => MathF.Abs(Vector3.Dot(corner, new Vector3(way.Z, 0, -way.X))) < 0.6f)
                    .Max(corner => Vector3.Dot(corner, way));
                var off = Vector3.Dot(game.Body.CameraPosition - middle, way);
                if (off < reach)
                    inside.Add(
                        $"{uid} from {way}: the eye {off:0.00} m from its middle, its parts reach {reach:0.00} m"
                    );
            }
        }

        Assert.True(inside.Count == 0, string.Join("\n", inside));
    }

    /// <summary>
    /// A player pressed against the sanctuary's stones who steps sideways slides along them: the gaps between its
    /// spire and its pillars caught the body, and strafing along the wall barely moved him.
    /// </summary>
    [Fact]
    public void Strafing_along_the_sanctuarys_stones_slides_past_them()
    {
        using var game = Outing.To(SceneNames.BASE, "ICleaner");
        var sanctuary = game.Thing("Sanctuary").Transform;
        List<string> caught = [];
        for (var side = 0; side < 16; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / 16 + 0.1f);
            var middle = sanctuary.Position;
            game.StandAt(middle.X + 7 * sin, middle.Z + 7 * cos);
            Input.SetKey(Key.W, true);
            for (var step = 0; step < 3 * Time.StepsPerSecond; step++)
            {
                if (step % 6 == 0)
                    game.Face(middle with { Y = game.Body.CameraPosition.Y });
                game.Step();
            }
            Input.SetKey(Key.W, false);
            var pressed = game.Body.Position;
            Input.SetKey(Key.D, true);
            game.Wait(1.5);
            Input.SetKey(Key.D, false);
            var slid = Vector2.Distance(new(pressed.X, pressed.Z), new(game.Body.Position.X, game.Body.Position.Z));
            // Free, a strafe of that long goes 7.5 m; round a corner of the stones, a little less.
            if (slid < 5)
                caught.Add($"from side {side}, at {sanctuary.InverseTransformPoint(pressed)}: slid {slid:0.0} m");
        }

        Assert.True(caught.Count == 0, string.Join("\n", caught));
    }

    /// <summary>
    /// The braces between a camp lookout's legs slope gently enough to walk up: jumping at them, a player climbed in
    /// among the legs and stood inside the frame, where its beams filled the view and whatever bit him stood unseen.
    /// </summary>
    [Fact]
    public void Walking_and_jumping_at_a_camp_lookout_never_takes_the_player_in_among_its_legs()
    {
        using var game = Game.StartAt("SearchFourArtefacts", SceneNames.RESOURCES).Wait(2).Hush();
        SceneObject.FindAll<IndependentEnemyManager>().ForEach(enemy => enemy.SceneObject.Destroy());
        // So many jumps wake the sand, whose bites would end the walks before they are done.
        SaveGameManager.SandboxEnabled = true;
        var lookout = game.Thing("Lookout").Transform;
        for (var side = 0; side < 32; side++)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / 32 + 0.05f);
            game.StandAt(lookout.Position.X + 6 * sin, lookout.Position.Z + 6 * cos);
            // Aimed at the middle of a face and off it, towards the legs.
            var aim = lookout.Position + new Vector3(cos, 0, -sin) * (side % 4 - 1.5f) * 1.2f;
            Input.SetKey(Key.W, true);
            for (var step = 0; step < 4 * Time.StepsPerSecond; step++)
            {
                Input.SetKey(Key.Space, step % 50 == 5);
                if (step % 6 == 0)
                    game.Face(aim with { Y = game.Body.CameraPosition.Y });
                var feet = lookout.InverseTransformPoint(game.Step().Body.Position);
                // Up on the deck by the ladder is where a climber belongs; on the ladder he is off the ground too.
                if (feet.Y > 5 || game.Body.TouchLadder)
                    continue;
                Assert.False(
                    MathF.Max(MathF.Abs(feet.X), MathF.Abs(feet.Z)) < 2,
                    $"from side {side} the player got in among the legs, to {feet} of the lookout"
                );
                // The ground round it is levelled, where the body's middle stands under a metre up.
                Assert.False(
                    game.Body.Grounded && feet.Y > 2,
                    $"from side {side} the player stood on a brace, at {feet} of the lookout"
                );
            }
            Input.SetKey(Key.W, false);
            Input.SetKey(Key.Space, false);
        }
    }

    /// <summary>
    /// A player who walks up to a skull by its smoke, or round the camp beside it, stands outside the smoke: a column
    /// as wide at the sand as a tent filled the whole view of one standing at the skull with red, while a bandit
    /// beside it struck unseen.
    /// </summary>
    [Fact]
    public void The_eye_of_a_player_at_a_skull_or_round_its_camp_is_outside_every_puff_of_the_smoke()
    {
        using var game = Game.StartAt("SearchFourArtefacts", SceneNames.RESOURCES).Wait(2).Hush();
        var smoke = SceneObject.FindAll<TutorialSmoke>().Single(smoke => smoke.Uid == "SearchArtifacts4.1");
        var skull = SceneObject
            .FindAll<TutorialTreasurePlace>()
            .Single(place => place.Uid == "SearchArtifacts4.1")
            .Transform.Position;
        var axis = smoke.Transform.Position;
        var emitter = smoke.SceneObject.GetAllInChildren<ParticleEmitter>().Single();
        game.Wait(15);

        var away = Vector2.Distance(new(skull.X, skull.Z), new(axis.X, axis.Z));
        foreach (var turn in Enumerable.Range(0, 8).Select(step => step * MathF.PI / 4))
        {
            var side = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
            game.StandAt(axis.X + side.X * away, axis.Z + side.Z * away)
                .Face(axis with { Y = game.Body.CameraPosition.Y });
            var eye = game.Body.CameraPosition;
            var forward = Vector3.Normalize((axis - eye) with { Y = 0 });
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
            var mesh = emitter.Shape(new Viewpoint(eye, right, Vector3.UnitY, forward), out var toWorld)!;
            var vertices = mesh.Vertices.ToArray();
            for (var card = 0; card + 3 < vertices.Length; card += 4)
            {
                var corners = vertices[card..(card + 4)].Select(v => Vector3.Transform(v.Position, toWorld)).ToList();
                var middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / 4;
                var radius = Vector3.Distance(corners[0], middle) / MathF.Sqrt(2);
                Assert.True(
                    Vector3.Distance(eye, middle) > radius,
                    $"{away:0.0} m off the smoke's foot, the eye stood {Vector3.Distance(eye, middle):0.0} m from the middle of a puff {radius:0.0} m in radius"
                );
            }
        }
    }
}
