/*
 * Leaves the planned course of the story and checks that it can still go on. The long facts use
 * Story to play a new game up to a quest, do something early, lose an item, die or restart, and
 * then play further; reaching the later quest is itself part of the proof. The others start at a
 * quest directly, with building levels or a location that the quest would not normally meet.
 */
namespace Varkon.Journeys.Quests;

/// <summary>A player who does things early, loses them, dies or quits at a bad moment can still go on.</summary>
public sealed class OffTheScriptJourneys
{
    [Fact]
    public void An_analyzer_built_ahead_counts_and_quitting_in_the_landing_fade_leads_to_the_base()
    {
        using var game = Game.New();
        var story = new Story(game);
        story.Play(until: "BuildFoundations").Give("Scrap", 3).Give("Log", 2);
        // Built while an earlier quest is running. The statistic is counted all the same, and the
        // story played on from here meets the analyzer's quest with it already done.
        story.Build("Radar");
        Assert.Equal(1, game.Counted("craft.item.Radar"));

        story.Play(until: "Landing").Get<StatisticsAdd>().Fire("fly.switcher.click", 1);
        // The restart comes as soon as the quest after the landing is reached, while the screen is
        // still fading.
        game.UntilQuest("AfterLanding").Restart();

        Assert.Equal("Loc_Base", game.Get<MapLocationManager>().CurrentLocation);
        // Playing on shows that the reload left a story that can continue, not just the right
        // location.
        story.Play(until: "ICleaner");
    }

    // The landing zone comes to the quest at level 1 and is raised twice; a reload between the two raises keeps
    // the quest open, and a zone at the top already counts at once.
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_landing_zone_raised_once_still_owes_its_second_raise_after_a_reload(int level, bool running)
    {
        using var game = Game.StartAt("UpgradeLandingZone", buildings: new() { ["LandingZone"] = level }).Wait(1);

        // Starting from level 1, level 2 has had one of its two raises and leaves the quest
        // running; level 3 has had both and closes it.
        Assert.Equal(running, QuestsChecker.IsQuestRun("UpgradeLandingZone"));
    }

    // A repair is saved a moment before its quest hears of it: a reload then must not ruin the building again.
    [Theory]
    [InlineData("RepairFarm", "Farm")]
    [InlineData("RepairWorkbench", "Workbench1")]
    public void A_building_repaired_just_before_a_reload_stays_repaired(string quest, string building)
    {
        using var game = Game.StartAt(quest, buildings: new() { [building] = 1 }).Wait(1);

        // Level 0 is the ruined building, so a quest that started over and ruined it again would
        // be caught here.
        Assert.NotEqual(0, game.Get<IBaseBuildingsManager>().GetBuildingLevel(building));
    }

    [Fact]
    public void What_the_crash_site_needs_comes_back_when_it_is_lost()
    {
        using var game = Game.New();
        var story = new Story(game);
        // Lost items come back once the backpack has been opened and closed, so each check below
        // does that first.
        story.Play(until: "BreakWall").Press(Key.Tab).Wait(1).BackToHud();
        Assert.Equal(1, game.Carried("BigAxe"));

        game.Get<StackContainer>().Remove(new ThingType("BigAxe"), 1);
        Assert.Equal(0, game.Carried("BigAxe"));
        Assert.Equal(1, game.Press(Key.Tab).Wait(1).BackToHud().Carried("BigAxe"));

        // However many stones were carried, all are taken away, so the 4 found afterwards were
        // given anew.
        story.Play(until: "RepairRaft").Get<StackContainer>().Remove(new ThingType("Stone"), game.Carried("Stone"));
        game.Press(Key.Tab).Wait(1).BackToHud();
        Assert.Equal(4, game.Carried("Stone"));
    }

    [Fact]
    public void A_skill_learnt_before_its_quest_counts()
    {
        using var game = Game.StartAt("SearchArtifacts");
        // The level is added while the earlier quest still runs; only then does the statistic
        // below end that quest and bring on the one about the skill.
        game.Get<SkillsUpSaver>().AddLevel("IronStomach");

        game.Get<StatisticsAdd>().Fire("get.prize.for.treasure", 1);

        game.UntilQuest("LearnPerk", 5);
    }

    [Fact]
    public void Dying_with_the_skull_still_brings_it_home()
    {
        using var game = Game.New();
        var story = new Story(game);
        // A blow of 1000 is meant to kill outright at the quest where the skull is carried.
        story.Play(until: "StrangeRelic").Get<Damage>().Fire(true, "Wolf", 1000);

        // The game over scene must be loaded before its button is pressed, and the game scene
        // loaded again before the story goes on.
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER))
            .Click("Free", 15)
            .Until(() => SceneManager.IsLoaded(SceneNames.GAME))
            .Settle();

        story.Play(until: "SearchFourArtefacts");
        Assert.True(QuestsChecker.IsQuestCompleted("AncientSanctuary"));
    }

    [Fact]
    public void A_new_game_has_the_start_kit_and_everything_to_repair_again()
    {
        using var game = new Story(Game.New()).Play(until: "CraftRope");
        // The workbench must be saved as repaired first; otherwise the 0 after the new game would
        // prove no reset.
        Assert.Equal(1, game.Get<GameDataSaver>().Get("repair.Workbench1"));

        game.Press(Key.O).Click("NewGame").Click("Yes").Settle();

        // The start kit is one hook and two bottles. No log may be left over from the game before.
        Assert.Equal((1, 2, 0), (game.Carried("Hook"), game.Carried("Bottle"), game.Carried("Log")));
        Assert.Equal(0, game.Get<GameDataSaver>().Get("repair.Workbench1"));
        // A new Story plays the fresh game from its beginning up to the repair, which must be
        // asked for again.
        new Story(game).Play(until: "RepairWorkbench").Wait(2);
        Assert.True(QuestsChecker.IsQuestRun("RepairWorkbench"));
    }

    [Fact]
    public void A_free_item_for_a_full_backpack_sends_what_it_displaces_to_the_mail()
    {
        using var game = Game.StartAt("EatCanned");
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack();
        // The cans of the start are taken out, so that the free one really has to be added.
        backpack.Remove(new ThingType("Canned"), backpack.Count("Canned"));
        var cells = backpack.Storage.Cells;
        // One stone goes into each open, empty cell. Cells already filled keep their things, and
        // no cell is left for the can.
        for (var i = 0; i < cells.Length; i++)
            if (!cells[i].IsBlocked && cells[i].Thing is null)
                backpack.Set(new ThingType("Stone"), 1, i);
        // The first cell is noted before the call, since that is where the can goes and its
        // contents must turn up in the mail in the same quantity.
        var (displaced, quantity) = (cells[0].Thing!.Uid.Uid, cells[0].Quantity);
        var notices = 0;
        // Counts the storage's change notices, so that a cell changed without telling its
        // listeners is caught.
        backpack.Storage.Listen(() => notices++);

        game.Get<CheckAndAddFreeResources>().CheckAndAdd();

        Assert.True(cells[0].Contains("Canned"));
        Assert.True(notices > 0, $"notices is {notices}");
        Assert.Contains(
            game.Get<MailManager>().GetMessages(),
            message => message.Item == displaced && message.Quantity == quantity
        );
    }

    /// <summary>
    /// A player who flew to the skull mountain before the journey there was asked for could not arrive again: the map
    /// stays shut there until the skull is found, so being there already counts as the arrival.
    /// </summary>
    [Fact]
    public void The_journey_to_the_mountain_counts_for_a_player_who_is_there_already()
    {
        // The player is put at the mountain while the story still stands at the first flight,
        // before the journey has been asked for.
        using var game = Game.StartAt("FirstTakeOff", "Loc_Resources").Wait(2);
        game.Get<StatisticsAdd>().Fire("fly.switcher.click", 1);
        game.UntilQuest("FlyToLoc").Wait(2);

        Assert.True(QuestsChecker.IsQuestCompleted("FlyToLoc"));
    }

    [Fact]
    public void The_skulls_of_skull_mountain_lie_on_the_ground_beside_their_smoke()
    {
        using var game = Game.StartAt("SearchFourArtefacts", "Loc_Resources").Wait(2);
        var heights = SceneObject
            .FindAll<TutorialTreasurePlace>()
            .Select(place =>
            {
                var skull = place.CreateSkull(game.Get<ITreasuresCreator>()).Transform.Position;
                // The ray starts 20 above the skull and reaches 20 below it, so it finds the
                // ground even when the skull is sunk in it. Rocks and other colliders on the way
                // are passed over; only the height field counts.
                var ground = Collisions
                    .RaycastAll(skull + Vector3.Up * 20, Vector3.Down, 40, triggers: false)
                    .Single(hit => hit.Collider is HeightFieldCollider)
                    .Point.Y;
                return (place.Uid, Above: skull.Y - ground);
            })
            .ToList();

        Assert.Equal(5, heights.Count);
        // Zero as the lower bound rules out a skull beneath the ground, and 0.5 one that hangs in
        // the air.
        Assert.All(heights, skull => Assert.InRange(skull.Above, 0, 0.5f));
    }
}
