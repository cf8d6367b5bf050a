/*
 * Checks two kinds of creature: one that acts in numbered steps, played by the private
 * DrillManager on top of BaseEnemyManager, and a monster put together from MonsterBrain and
 * MonsterBehaviour. The Drill helper builds a body whose clips raise end events; each event
 * reports Done, which moves the manager to its next step and calls ActionStart again. The Monster
 * helper moves the player to open sand and sets up the monster beside him, so positions aboard
 * must be read before it is called.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class OlderCreatureJourneys
{
    [Fact]
    public void A_creature_of_steps_walks_and_bites_in_turn_as_its_clips_say_each_action_is_over()
    {
        using var game = Game.StartAt("SawPlanks").Hush().Wait(1);
        var drill = Drill(game, "Drill");
        game.Wait(3);

        // A step reports its end after 0.45 s, so a round lasts about 0.9 s and some three bites
        // begin in 3 s. The wide range leaves room for frame timing.
        Assert.InRange(drill.Rounds, 2, 12);
        // Pausing the mover alone must halt the whole sequence: the second that follows is longer
        // than either 0.5 s clip, yet neither Rounds nor Step may move.
        drill.GetObject.Require<UniversalMove>().Pause();
        var (rounds, step) = (drill.Rounds, drill.Step);
        game.Wait(1);
        Assert.Equal((rounds, step), (drill.Rounds, drill.Step));
    }

    /// <summary>
    /// With 50 health, the blow takes 25. Healing 24.75 reaches 49.75, which is rounded up to the
    /// full 50; healing 22.5 reaches 47.5 and stays there.
    /// </summary>
    [Theory]
    [InlineData(0.495f, 1)]
    [InlineData(0.45f, 0.95f)]
    public void A_heal_to_almost_full_health_makes_it_whole(float healed, float share)
    {
        using var game = Game.StartAt("SawPlanks").Hush().Wait(1);
        var drill = Drill(game, "Drill");
        var most = drill.GetModel.MaxHP;

        drill.DoDamage(most * 0.5f);
        // Healing is damage with a negative sign.
        drill.DoDamage(-most * healed);

        Assert.Equal(most * share, drill.CurrentHealth, 0.01f);
    }

    /// <summary>
    /// All three rows build the same body and manager with the same health, so the uid alone
    /// decides the kind of experience and whether a second blow counts as another death.
    /// </summary>
    [Theory]
    [InlineData("DrillBot", ExpType.Enemy, 1)]
    [InlineData("Drill", ExpType.Monster, 1)]
    [InlineData("DrillZombieCommando", ExpType.Monster, 2)]
    public void A_second_blow_after_death_kills_again_only_a_zombie_commando(string uid, ExpType kind, int deaths)
    {
        using var game = Game.StartAt("SawPlanks").Hush().Wait(1);
        List<ExpType> earned = [];
        game.Get<AddExperience>().Listen(earned.Add);
        var drill = Drill(game, uid);

        drill.DoDamage(drill.GetModel.MaxHP);
        drill.DoDamage(drill.GetModel.MaxHP);

        Assert.Equal(Enumerable.Repeat(kind, deaths), earned);
        Assert.True(drill.GetObject.Require<DropContainerComponent>().Enabled);
    }

    [Fact]
    public void A_call_for_more_from_a_step_without_such_a_turn_goes_back_to_the_first_step()
    {
        using var game = Game.StartAt("SawPlanks").Hush().Wait(1);
        var drill = Drill(game, "Drill");
        // Waits for the bite, the step that has no turn for AddAction. The result is read straight
        // after the event, before a clip can end and move the step on.
        game.Until(() => drill.Step == 1, 2);

        game.Get<EnemyActionDone>().Fire(drill.GetUid, TypeEndAction.AddAction);
        Assert.Equal(0, drill.Step);
        // A Done meant for another uid must be ignored; if this drill took it, Step would go from
        // 0 to 1.
        game.Get<EnemyActionDone>().Fire("someone else", TypeEndAction.Done);
        Assert.Equal(0, drill.Step);
    }

    [Fact]
    public void The_earlier_monster_hunts_a_target_on_sand_and_tunnels_under_what_it_cannot_cross()
    {
        using var game = Outing.To("Loc_SaltFlats").Hush();
        var monster = Monster(game, out var behaviour, out var brain);
        var body = monster.Transform;
        var start = body.Position;
        game.Wait(2);

        Assert.True(behaviour.PlayerOnSand);
        Assert.True(
            Flat(body.Position - game.Body.Position) < Flat(start - game.Body.Position) - 0.5f,
            $"Flat(body.Position - game.Body.Position) is {Flat(body.Position - game.Body.Position)}, Flat(start - game.Body.Position) - 0.5f is {Flat(start - game.Body.Position) - 0.5f}"
        );

        // A built floor between them: the way ahead is no longer sand, though the player still stands on it.
        var between = (body.Position + game.Body.Position) / 2;
        // The floor is 1.2 m shorter than the gap, leaving about 0.6 m of sand at either end, so
        // both still stand on sand. Atan2(0, 1) is 0, so the box is not turned and its long side
        // lies along X, the line on which the monster was placed.
        SceneManager.Active.Add(
            new SceneObject("Floor")
            {
                new BoxCollider { Size = new(Flat(body.Position - game.Body.Position) - 1.2f, 0.3f, 12) },
            }
                .On("Default", "Build")
                .Placed(between with { Y = body.Position.Y + 0.1f }, float.RadiansToDegrees(MathF.Atan2(0, 1)))
        );
        var events = new List<string>();
        game.Get<CharacteristicChanged>().Listen(events.Add);
        // It has to dive and then come up again; the check within 8 m below shows that it surfaced
        // near the player.
        game.Until(() => behaviour.IsUnderGround, 10).Until(() => !behaviour.IsUnderGround, 6);

        Assert.Contains(MonsterBehaviour.MonsterDown, events);
        Assert.True(
            Flat(body.Position - game.Body.Position) < 8,
            $"Flat(body.Position - game.Body.Position) is {Flat(body.Position - game.Body.Position)}"
        );
        Assert.True(behaviour.HasTree);
        Assert.True(brain.Damage(1) is false && brain.Alive);
    }

    [Fact]
    public void The_earlier_monster_removes_itself_when_its_target_never_comes_back_to_the_sand()
    {
        using var game = Outing.To("Loc_SaltFlats").Hush();
        // Remembered before Monster moves the player to the sand, since this is the place he is
        // sent back to.
        var aboard = game.Body.Position;
        Monster(game, out var behaviour, out _);
        game.Wait(1).Teleport(aboard);

        game.Until(() => !behaviour.HasTree, 20);
        Assert.True(behaviour.IsUnderGround);
    }

    /// <summary>Stands the player on open sand well away from the raft, and the monster near.</summary>
    private static SceneObject Monster(Game game, out MonsterBehaviour behaviour, out MonsterBrain brain)
    {
        var raft = game.Get<FlyView>().Position;
        game.StandAt(raft.X, raft.Z - 30);
        var spot = PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(14, 0, 0));
        var root = ResourceManager.GetPrefab(ResourceFolders.Enemy, "Monster")!.Build();
        // The parts sit on the prefab's first child, not on its root, so the child is positioned
        // and fitted out while the root is what joins the scene.
        var body = root.Transform.GetChild(0).SceneObject;
        body.Transform.Position = spot + Vector3.Up * 0.1f;
        SceneManager.Active.Add(root);
        // The live monster walks and digs by its own mind; the earlier brain needs the movers it was made with.
        if (body.Get<MoverMonster>() is null)
            body.Add(new MoverMonster());
        if (body.Get<Digger>() is null)
            body.Add(new Digger());
        var model = game.Get<EnemyModels>().GetModel("Monster", 1)!;
        var animator = new MonsterAnimatorManager(body);
        brain = new MonsterBrain(body, model, animator);
        behaviour = body.Add(new MonsterBehaviour());
        behaviour.Init(animator, body.GetAll<IMortal>().First());
        return body;
    }

    private static DrillManager Drill(Game game, string uid)
    {
        // The end event comes at 0.45 s, ahead of the clip's end at 0.5 s, so the next step can be
        // triggered before the graph falls back to Idle.
        var walk = new AnimationClip("Walk", 0.5f).Event(0.45f, UniversalMove.EndEvent);
        var bite = new AnimationClip("Bite", 0.5f).Event(0.45f, UniversalAttack.EndEvent);
        var graph = new StateGraph().State(new AnimationClip("Idle", 1) { Loop = true }).State(walk).State(bite);
        graph.FromAny().To("Walk", 0).On("Walk");
        graph.FromAny().To("Bite", 0).On("Bite");
        graph.From("Walk", "Bite").To("Idle", 0).AtEnd();
        var body = new SceneObject(uid)
        {
            new Animator(graph),
            new UniversalMove(),
            new UniversalAttack(),
            new BaseDamageableView(),
            new DropContainerComponent("Crab") { Enabled = false },
        };
        SceneManager.Active.Add(body.Placed(game.Body.Position + new Vector3(20, 0, 0)));
        var drill = game.Get<Injector>().Create<DrillManager>();
        // The manager needs its body and model before StartEnemy sets the steps going.
        drill.Initialiaze(body, new() { Uid = uid, MaxHP = 50 });
        drill.StartEnemy();
        return drill;
    }

    private static float Flat(Vector3 way) => (way with { Y = 0 }).Length();

    /// <summary>Walks, then bites, and round again.</summary>
    private sealed class DrillManager(
        EnemyActionDone actionDone,
        EnemyCreate enemyCreate,
        EnemyDestroy enemyDestroy,
        AddExperience experience,
        EnemyFabric fabric,
        AnalyticsManager analytics
    ) : BaseEnemyManager(actionDone, enemyCreate, enemyDestroy, experience, fabric, analytics)
    {
        public int Rounds { get; private set; }

        public override void ActionStart()
        {
            // Filled on the first call only, as ActionStart runs again for each step. The pairs
            // make a ring: step 0 leads to 1, and 1 back to 0.
            if (Sequence.Count == 0)
                Sequence.AddRange([new(0, 1), new(1, 0)]);
            // Keeps a dying creature from starting another clip.
            if (Dying)
                return;
            if (Step == 0)
                MoveComponent?.StartAnimation("Walk", () => Report(TypeEndAction.Done));
            else
            {
                // Counts a round when its bite begins, not when it ends.
                Rounds++;
                AttackComponent?.StartAnimation("Bite", () => Report(TypeEndAction.Done));
            }
        }
    }
}
