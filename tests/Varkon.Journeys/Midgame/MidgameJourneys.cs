using Survival.Locations;
using Survival.Quests;

namespace Varkon.Journeys.Midgame;

public sealed class MidgameJourneys
{
    [Theory]
    [InlineData(Saves.BeforeRepairWorkbench, "RepairWatchtower")]
    [InlineData(Saves.BeforeMeatDryer, "MakeLeather")]
    public void The_kept_saves_go_on_with_their_quest_and_the_story_after_it(string quest, string until)
    {
        using var game = Saves.Continue(quest);
        Assert.True(QuestsChecker.IsQuestRun(quest));

        new Story(game).Play(until: until);
    }

    [Fact]
    public void The_late_save_ends_the_story_once_the_landing_zone_is_raised_twice()
    {
        using var game = Saves.Continue(Saves.BeforeUpgradeLandingZone);
        Assert.True(QuestsChecker.IsQuestRun(Saves.BeforeUpgradeLandingZone));
        // What the two upgrades take, as a player brings it from the groves and the stations.
        game.Give("Stone", 12).Give("Plank", 20).Give("Brick", 6).Give("Rope", 4);

        new Story(game).Play();

        Assert.True(QuestsChecker.IsQuestCompleted(Saves.BeforeUpgradeLandingZone));
        Assert.Equal(3, game.Get<IBaseBuildingsManager>().GetBuildingLevel("LandingZone"));
    }

    /// <summary>Each of the landing zone's raises says what it brings: the last said nothing at all.</summary>
    [Theory]
    [InlineData(1, "Bonus.HomePlus1")]
    [InlineData(2, "Bonus.Harbour")]
    public void Each_raise_of_the_landing_zone_says_what_it_brings(int level, string bonus)
    {
        using var game = Game.StartAt("UpgradeLandingZone", buildings: new() { ["LandingZone"] = level }).Wait(1);
        var ring = game.Thing("LandingZoneZone");

        game.WalkTo(ring, within: 0.6f).Press(Key.E).Wait(1).Click("UpgradeBuilding").Wait(1);

        Assert.True(game.ReadsKey(bonus), $"the window for level {level + 1} does not say what it brings");
    }

    [Fact]
    public void The_landing_zone_ring_lies_a_few_steps_from_the_gate_and_is_pointed_at_with_an_arrow_over_it()
    {
        using var game = Saves.Continue(Saves.BeforeUpgradeLandingZone).Wait(1);
        var ring = game.Thing("LandingZoneZone");
        var gate = game.Thing("LandingExit").Transform.Position;

        var fromGate = Vector3.Distance(gate with { Y = 0 }, ring.Transform.Position with { Y = 0 });
        Assert.True(fromGate < 8, $"the ring lies {fromGate:0.0} m from where the player steps off the raft");
        var arrow = game.Nearest<JumpingArrow>().Transform.Position;
        Assert.True(Vector3.Distance(arrow with { Y = 0 }, ring.Transform.Position with { Y = 0 }) < 0.5f);
        // Turned away from it, the round pointer still leads there, and says in words that it is behind: its arrow
        // at the screen's foot, pointing down, was read as "here".
        game.AimAt(game.Body.CameraPosition + (game.Body.CameraPosition - ring.Transform.Position) with { Y = 0 });
        Assert.True(game.Wait(0.5).Sees("QuestPointer"));
        Assert.True(game.Sees("QuestPointerBehind"), "the pointer does not say the ring is behind");
        game.AimAt(ring.Transform.Position with { Y = game.Body.CameraPosition.Y });
        Assert.True(game.Wait(0.5).Sees("QuestPointer"));
        Assert.False(game.Sees("QuestPointerBehind"), "the pointer says behind with the ring ahead");

        game.WalkTo(ring, within: 0.6f).Press(Key.E).Wait(1);
        Assert.True(game.ReadsKey("LandingZone.Name"), "the ring opens the landing zone");
    }

    /// <summary>
    /// In the ring the arrow over it stood at the player's knees, and filled the bottom third of the screen; a lever's
    /// a step away stood over the HUD's buttons. Near the eye it is not drawn, and it comes back a few steps off.
    /// </summary>
    [Fact]
    public void The_arrow_over_a_target_is_not_drawn_close_to_the_eye()
    {
        using var game = Game.StartAt("UpgradeLandingZone").Wait(1);
        var arrow = game.Nearest<JumpingArrow>().SceneObject;
        var ring = arrow.Transform.Position with { Y = 0 };
        bool Drawn() => arrow.GetAllInChildren<Renderer>().Count > 0;

        game.Teleport(ring + new Vector3(0, 1, -6)).AimAt(arrow.Transform.Position).Wait(0.3);
        Assert.True(Drawn(), "the arrow is not drawn a few steps off");
        game.Teleport(ring + new Vector3(0, 1, -0.3f)).Wait(0.3);
        Assert.False(Drawn(), "the arrow is drawn at the player's knees");
        game.Teleport(ring + new Vector3(0, 1, -6)).Wait(0.3);
        Assert.True(Drawn(), "the arrow did not come back");
    }
}
