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
    [InlineData(SceneNames.RESOURCES)]
    public void A_lone_wolf_bites_in_front_of_a_player_looking_ahead_and_is_slow_to_kill(string place)
    {
        using var game = Outing.To(place);
        var wolf = LoneWolf(game);
        var bites = BitesOf(game, wolf);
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

    /// <summary>
    /// A player side-stepping round a wolf that stands to bite, turning to it only between steps, is bitten from the
    /// side and from below the view as often as from in front; the red mark at the screen's edge shows each time
    /// the side the bite came from, as a player turning to it would then find the wolf.
    /// </summary>
    [Fact]
    public void A_wolf_circled_by_side_steps_is_shown_on_the_side_it_bites_from()
    {
        using var game = Outing.To("Loc_Oasis");
        var wolf = LoneWolf(game);
        List<(string Flashed, string Came, float Bearing)> bites = [];
        game.Get<DamageWithPosition>().Listen((_, _, _) => bites.Add((Flashed(), SideOf(wolf), BearingOf(wolf))));
        game.StandBy(wolf, 9).Wait(0.5);
        game.Until(() => bites.Count > 0, 20, "the wolf to bite");
        for (var round = 0; round < 16 && game.Vital("Health") > 0; round++)
        {
            game.Face(wolf.Transform.Position with { Y = game.Body.CameraPosition.Y }).Wait(0.3);
            game.Hold(round % 8 < 4 ? Key.A : Key.D, 0.6).Wait(0.6);
        }
        // Then it turns its back, as one walking away would.
        game.Face(game.Body.Position + (game.Body.Position - wolf.Transform.Position) with { Y = 0 }).Wait(4);

        foreach (var (flashed, came, bearing) in bites)
            output.WriteLine($"  bitten from {bearing:0} degrees off the view ({came}), marked {flashed}");
        Assert.Contains(bites, bite => bite.Came != "DamageFront");
        Assert.All(
            bites,
            bite => Assert.True(bite.Flashed == bite.Came, $"bitten from {bite.Came}, marked {bite.Flashed}")
        );

        string Flashed() =>
            string.Join(",", new[] { "DamageFront", "DamageLeft", "DamageBack", "DamageRight" }.Where(game.Sees));

        // Which edge a player would look to: the bearing of the wolf against the way the view faces.
        string SideOf(IndependentEnemyManager from) =>
            BearingOf(from) switch
            {
                <= 45 => "DamageFront",
                >= 135 => "DamageBack",
                _ => Vector3.Dot(from.Transform.Position - game.Body.Position, Camera.Main!.Transform.Right) > 0
                    ? "DamageRight"
                    : "DamageLeft",
            };

        float BearingOf(IndependentEnemyManager from)
        {
            var (way, ahead) = (
                Vector3.Normalize((from.Transform.Position - game.Body.Position) with { Y = 0 }),
                Vector3.Normalize(Camera.Main!.Transform.Forward with { Y = 0 })
            );
            return float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(way, ahead), -1, 1)));
        }
    }

    /// <summary>
    /// A wolf standing at its biting distance with a sack between its jaws and the player walks round to a clear
    /// bite, at that distance, where the player watching it sees it come: it neither stands idle until the player
    /// steps, nor creeps in under the camera.
    /// </summary>
    [Fact]
    public void A_wolf_with_a_sack_in_the_way_walks_round_it_and_bites_in_view()
    {
        using var game = Outing.To("Loc_Oasis");
        var wolf = LoneWolf(game);
        var bites = BitesOf(game, wolf);
        game.StandBy(wolf, 9).Wait(0.5);
        game.Until(() => bites.Count > 0, 20, "the wolf to bite");

        // The sack is put down between them, in the way of every bite.
        var sack = game.Nearest<DropContainerComponent>(crate => crate.Uid.EndsWith("Sack", StringComparison.Ordinal));
        var (player, stand) = (game.Body.Position, wolf.Transform.Position);
        sack.Transform.Position = PlaceForMonster.GetPositionOnSand(Vector3.Lerp(player, stand, 0.45f));
        game.Wait(0.2);
        Assert.True(
            Collisions.Linecast(
                wolf.Transform.Position + Vector3.Up * 0.35f,
                game.Body.Position,
                out _,
                ~LayerMask.Of("Player", "Enemy", "Ignore Raycast").Bits,
                triggers: false
            ),
            "the sack is not in the way"
        );
        var blocked = bites.Count;
        var (nearest, since) = (float.MaxValue, Time.Now);
        for (var end = Time.Now + 8; Time.Now < end && bites.Count == blocked; )
        {
            // The player keeps an eye on it as it goes round, down the slope too.
            game.Face(wolf.Transform.Position).Wait(1f / 60);
            nearest = MathF.Min(nearest, ((wolf.Transform.Position - game.Body.Position) with { Y = 0 }).Length());
        }

        Assert.True(
            bites.Count > blocked,
            $"the wolf stood {Vector3.Distance(wolf.Transform.Position, stand):0.00} m from where it was and did not bite for 8 s"
        );
        var (away, seen) = bites[blocked];
        output.WriteLine(
            $"bitten past the sack {Time.Now - since:0.0} s after it was put down, from {away:0.00} m, the head seen at {seen}; nearest {nearest:0.00} m"
        );
        Assert.True(
            seen is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f },
            $"bitten by a head seen at {seen}"
        );
        Assert.True(nearest > 2.1f, $"it came within {nearest:0.00} m");
    }

    /// <summary>Each bite the player takes: how far off the wolf stood, and where its head was in the view.</summary>
    private static List<(float Away, Vector3 Seen)> BitesOf(Game game, IndependentEnemyManager wolf)
    {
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
        return bites;
    }

    /// <summary>
    /// A skull picked up while a wolf bites: the Keeper's line about the next one and the turn toward it wait until
    /// the wolf is dead and the blows have stopped. Meanwhile the clicks go to the fight, not to her box, and the view
    /// stays on the wolf; her line comes after, and the view turns once it is closed.
    /// </summary>
    [Fact]
    public void A_skull_taken_while_a_wolf_bites_holds_the_keepers_line_and_the_turn_until_the_fight_is_over()
    {
        using var game = Game.StartAt("SearchFourArtefacts", SceneNames.RESOURCES).Wait(2).Hush().Wield("Spear");
        var wolf = LoneWolf(game);
        var bites = 0;
        game.Get<DamageWithPosition>().Listen((_, _, _) => bites++);
        game.StandBy(wolf, 9).Wait(0.5);
        game.Until(() => bites > 0, 20, "the wolf to bite");
        game.Face(wolf.Transform.Position with { Y = game.Body.CameraPosition.Y });

        game.Get<AbstractResHit>().Fire(Skull("SearchArtifacts4.1"), 1);
        game.Wait(2);
        Assert.False(game.IsOpen<ModernDialogWindowManager>(), "her line opened while the wolf bit");
        Assert.True(
            Bearing(wolf.Transform.Position) < 60,
            $"the view turned {Bearing(wolf.Transform.Position):0} degrees off the wolf"
        );
        game.Act();

        game.Defeat(wolf);
        game.Until(game.IsOpen<ModernDialogWindowManager>, FightWatch.CalmSeconds + 3, "her line after the fight");
        var next = Skull("SearchArtifacts4.2").Transform.Position;
        var offTheSkull = Bearing(next);
        game.Wait(2);
        Assert.True(Math.Abs(Bearing(next) - offTheSkull) < 5, "the view turned behind her box");
        game.Get<OnBack>().Fire();
        game.Wait(2.5);
        Assert.True(Bearing(next) < 15, $"the view stayed {Bearing(next):0} degrees off the next skull after her line");

        static TreasureComponentMarker Skull(string place) =>
            SceneObject
                .FindAll<TreasureComponentMarker>()
                .Single(skull => skull.Place?.SceneObject.Get<TutorialTreasurePlace>()?.Uid == place);

        // Degrees between the way the view faces and the way to a point, on the level.
        float Bearing(Vector3 point)
        {
            var (way, ahead) = (
                Vector3.Normalize((point - game.Body.Position) with { Y = 0 }),
                Vector3.Normalize(Camera.Main!.Transform.Forward with { Y = 0 })
            );
            return float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(way, ahead), -1, 1)));
        }
    }

    private static IndependentEnemyManager LoneWolf(Game game)
    {
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        SceneObject
            .FindAll<IndependentEnemyManager>()
            .FindAll(other => other != wolf)
            .ForEach(other => other.SceneObject.Destroy());
        return wolf;
    }
}
