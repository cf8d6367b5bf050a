/*
 * Plays the opening story from a new game to a chosen quest, then checks that supplies used up
 * early and a restart do not block the way out. The tests share Crate, which finds a crate that is
 * present, and Left, which reads what the gathering quest still asks for.
 */
namespace Varkon.Journeys.Quests;

/// <summary>Nothing grows back at the crash site, so the way out must not hang on what the player still has.</summary>
public sealed class GullyJourneys
{
    [Fact]
    public void Fibre_stripped_and_thrown_away_before_the_gathering_quest_neither_stalls_it_nor_the_repair()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs();
        // The list is copied first because bushes are destroyed along the way, and twenty blows
        // cap each bush so that a stubborn one cannot hang the test.
        foreach (var bush in SceneObject.FindAll<ResComponentMarker>().Where(res => res.Uid == "FiberBush").ToList())
            for (var blows = 0; blows < 20 && !bush.IsDestroyed && bush.BlowCount > 0; blows++)
                game.WalkTo(bush.SceneObject).AimAt(bush.SceneObject).Act().Wait(0.6);
        Assert.Equal(12, game.Carried("Fiber"));
        game.Get<StackContainer>().Remove(new ThingType("Fiber"), 12);

        var story = new Story(game);
        story.Play(until: "TutorialCollectResources").Wait(1);
        // The last count is already 0 although no fibre is carried any more: what was gathered
        // before the quest still counts.
        Assert.Equal([6, 4, 0], Left(game));

        game.Restart().SkipDialogs().Wait(1);
        Assert.Equal([6, 4, 0], Left(game));
        story.Play(until: "FlyAway");
        Assert.True(QuestsChecker.IsQuestCompleted("RepairRaft"));
    }

    [Fact]
    public void A_looted_crate_does_not_come_back_after_a_restart_and_the_next_one_waits()
    {
        using var game = new Story(Game.New()).Play(until: "GetDropStart_Loc").SkipDialogs().Wait(1);
        game.WalkTo(Crate("Tutorial_drop_loc_start_01")!.SceneObject)
            .Use(Crate("Tutorial_drop_loc_start_01")!.SceneObject)
            .Click("CollectAll")
            .BackToHud()
            .Wait(1);
        Assert.NotNull(Crate("Tutorial_drop_loc_start_02"));

        game.Restart().SkipDialogs().Wait(2);

        Assert.Null(Crate("Tutorial_drop_loc_start_01"));
        Assert.NotNull(Crate("Tutorial_drop_loc_start_02"));
    }

    /// <summary>
    /// A crate that is in the scene but disabled counts as absent, so null covers both cases.
    /// </summary>
    private static DropContainerComponent? Crate(string uid) =>
        SceneObject.FindAll<DropContainerComponent>().Find(crate => crate.Uid == uid && crate.Enabled);

    /// <summary>
    /// Counts come in the order the quest's save holds them.
    /// </summary>
    private static int[] Left(Game game) =>
        [
            .. game.Get<IModernQuestSaver>()
                .Get("TutorialCollectResources")!
                .SaveValue.Remaining.Select(left => left.Count),
        ];
}
