namespace Varkon.Journeys.Quests;

public sealed class TutorialJourneys
{
    [Fact]
    public void The_crash_plays_without_the_hud_and_then_looking_and_walking_are_taught_one_at_a_time()
    {
        using var game = Game.Launch().Click("Play");
        game.Until(() => SceneObject.FindAll<TimelinePlayer>().Any(scene => scene.IsPlaying)).Wait(3);
        Assert.False(game.Sees("Backpack"));

        game.UntilQuest("MoveCamera").Wait(2);
        var start = game.Body.Position;
        Assert.True(game.Sees("Backpack") && game.ReadsKey("Alert.Tutorial.1"));
        Assert.True(Vector3.Distance(game.Hold(Key.W, 1).Body.Position, start) < 0.05f);

        new Story(game).Play(until: "MovePlayer").Wait(2);
        var facing = game.Body.CameraForward;
        Input.MovePointer(new(300, 0));
        Assert.True(Vector3.Distance(game.Wait(0.5).Body.CameraForward, facing) < 0.01f);
        Assert.True(game.ReadsKey("Alert.Tutorial.2") && !game.ReadsKey("Alert.Tutorial.1"));
    }

    [Fact]
    public void The_round_pointer_leads_to_the_axe_until_it_is_taken()
    {
        using var game = Game.New();
        var story = new Story(game);
        story.Play(until: "MovePlayer").Hold(Key.S, 2).UntilQuest("GetAxe").SkipDialogs().Wait(2);

        Assert.True(game.AimAt(game.Body.CameraPosition - Vector3.UnitZ).Sees("QuestPointer"));
        story.Play(until: "BreakWall");
        Assert.False(game.Sees("QuestPointer"));
        Assert.Equal(1, game.Carried("BigAxe"));
    }

    [Fact]
    public void Gathered_counts_outlive_a_restart_and_no_cut_scene_is_repeated()
    {
        using var game = new Story(Game.New()).Play(until: "TutorialCollectResources");
        var bush = game.Nearest<ResComponentMarker>(resource => resource.Uid == "FiberBush").SceneObject;
        game.SkipDialogs().WalkTo(bush).AimAt(bush).Act().Until(() => game.Carried("Fiber") > 0).Wait(2);
        var gathered = game.Carried("Fiber");

        game.Restart().SkipDialogs();

        Assert.False(game.Within(3, () => SceneObject.FindAll<TimelinePlayer>().Any(scene => scene.IsPlaying)));
        Assert.Equal(gathered, game.Carried("Fiber"));
        Assert.True(game.Reads($"{gathered}/6") && game.Reads("0/4"));
    }
}
