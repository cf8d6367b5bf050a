/*
 * Composes the retired quest steps beside the game and runs each one alone, by calling StartQuest
 * and then, where it leaves something behind, EndQuest. No quest leads to them here, so each fact
 * sets up what its step expects to find, such as fallen logs or a built chest. The checks look for
 * what the step adds to the scene and for its removal at the end. Game steps are let pass before a
 * removal is checked.
 */
using Varkon.Journeys.Player;

namespace Varkon.Journeys.Quests;

/// <summary>The quest steps that the game no longer binds, composed beside it and started by hand.</summary>
public sealed class RetiredStepJourneys
{
    /// <summary>
    /// The place decides what the step can find around it: the resource location for logs and prey,
    /// the base for the deck.
    /// </summary>
    private static Game Start(string place) =>
        Game.StartAt(BodyJourneys.Quiet, place, attach: _ => VarkonGame.Compose(new RetiredQuestStepsModule()));

    private static int ArrowsOver<T>()
        where T : Component =>
        SceneObject.FindAll<T>().Count(owner => owner.SceneObject.GetInChildren<JumpingArrow>() is not null);

    [Fact]
    public void The_log_step_marks_the_ten_fallen_logs_nearest_the_raft_and_takes_its_arrows_down_at_its_end()
    {
        using var game = Start(StoryLocations.Resources);
        // The resource location grows palms; the step looks for fallen logs, which this trial lays out.
        var location = SceneObject.FindAll<ResComponentMarker>().First().SceneObject.Transform.Parent!;
        var raft = game.Get<FlyView>().Position;
        var logs = Enumerable
            .Range(1, 12)
            .Select(place =>
            {
                var log = new SceneObject($"FallenLog{place}")
                {
                    new ResComponentMarker { Uid = "FallenLog", BlowCount = 2 },
                };
                // The parent is set first and the position after it, so the place is given in
                // world terms. Log 1 lies 4 from the raft, log 12 lies 48.
                log.Transform.SetParent(location, false);
                log.Transform.Position = raft + new Vector3(4 * place, 0, 0);
                return log;
            })
            .ToList();
        var step = game.Get<MainQuestsCollectLog>();

        step.StartQuest();
        game.Wait(0.5);
        Assert.Equal(1, game.Counted("show.collect.log.dialog"));
        // The logs are listed by growing distance, so the ten nearest come first and the two at 44
        // and 48 stay bare.
        Assert.Equal(
            [.. Enumerable.Repeat(true, 10), false, false],
            logs.Select(log => log.GetInChildren<JumpingArrow>() is not null)
        );

        step.EndQuest();
        // The arrows are looked for two steps later, since a removal need not show at once.
        game.Step(2);
        Assert.DoesNotContain(logs, log => log.GetInChildren<JumpingArrow>() is not null);
    }

    [Theory]
    [InlineData("GetLeather", "WolfTutorial")]
    [InlineData("GetMeat", "SnakeTutorial")]
    public void A_hunt_puts_its_creature_with_an_arrow_near_the_landed_raft_and_takes_it_away_at_its_end(
        string quest,
        string creature
    )
    {
        using var game = Start(StoryLocations.Resources);
        // The step is found by its quest's name among the registered ones; Single fails if none or
        // two answer to it.
        var step = game.Get<List<ITutorialExe>>().Single(exe => exe.Quest == quest);
        static bool IsPrey(IndependentEnemyManager enemy) =>
            enemy.SceneObject.GetInChildren<JumpingArrow>() is not null;
        static int Prey() => SceneObject.FindAll<IndependentEnemyManager>().Count(IsPrey);
        // The count before the start is kept because only the difference matters: one more prey
        // with an arrow, and back to this number at the end.
        int before = Prey();

        step.StartQuest();
        game.Wait(0.5);
        Assert.Equal(before + 1, Prey());
        Assert.Contains(
            SceneObject.FindAll<IndependentEnemyManager>(),
            enemy => IsPrey(enemy) && Vector3.Distance(enemy.Transform.Position, game.Get<FlyView>().Position) < 60
        );

        step.EndQuest();
        game.Step(2);
        Assert.Equal(before, Prey());
        // Taking the creature away must leave no logged error that names it.
        Assert.DoesNotContain(Log.Errors, entry => entry.Message.Contains(creature));
    }

    [Fact]
    public void The_drop_step_puts_a_crate_on_the_deck_and_takes_it_away_with_its_marker()
    {
        using var game = Start(StoryLocations.Base);
        var step = game.Get<TutorialDropContainerExe>();

        step.StartQuest();
        game.Wait(0.5);
        var crate = SceneObject
            .FindAll<DropContainerComponent>()
            .Single(drop => drop.Uid == RetiredQuestStepsModule.Drop);
        // Being a child of the raft's transform keeps the crate on the deck wherever the raft
        // stands.
        Assert.True(crate.SceneObject.Transform.IsChildOf(game.Get<FlyView>().Transform));
        Assert.True(game.ReadsKey("Alert.Tutorial.3"));

        step.EndQuest();
        game.Step(2);
        // The kept reference is asked, so another crate in the scene could not blur the answer.
        Assert.True(crate.IsDestroyed);
    }

    [Fact]
    public void The_chest_step_puts_canned_food_in_a_chest_that_has_none()
    {
        using var game = Start(StoryLocations.Base);
        var deck = game.Get<NewBuildView>().Transform;
        // TransformPoint turns a point of the deck into a world point, so the player stands on the
        // deck whatever its position and turn.
        game.Teleport(deck.TransformPoint(new(0.5f, 1, 0)));
        var cell = new Cell();
        cell.Set(game.Get<Items>().Get("Chest"), 1);
        // The chest is built by the game's own steps, and their order counts: choose the place,
        // craft from the cell, confirm, then aim and act until the replacing mode is over.
        game.Get<FindConstructionPlace>().Fire("Chest");
        game.Get<CraftBuilding>().Fire(cell, () => { });
        game.Get<ReplaceSignals>().CraftBuilding.Fire();
        game.Wait(0.5).AimAt(deck.TransformPoint(new(2, 0, 2))).Act().Until(() => !ReplaceSignals.IsReplace);
        var chest = game.Get<StationManager>().FindStations("Chest").First().StorageInput!;
        // Makes sure the chest starts without canned food, or the sum at the end would not show
        // what the step added.
        Assert.DoesNotContain(chest.Cells, cell => cell.Contains("Canned"));

        game.Get<TutorialGetItemsFromChest>().StartQuest();

        // Adds up the quantities over the cells, so it does not matter how the three cans are
        // stacked. The step fills the chest within the call, with no wait between.
        Assert.Equal(3, chest.Cells.Where(cell => cell.Contains("Canned")).Sum(cell => cell.Quantity));
    }
}
