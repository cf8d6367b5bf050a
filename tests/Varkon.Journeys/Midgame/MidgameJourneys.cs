using Survival.Locations;
using Survival.Progression;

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
    public void Dried_meat_taken_for_a_new_level_shows_the_quest_card_and_the_level_banner_in_turn()
    {
        using var game = Saves.Continue(Saves.BeforeMeatDryer);
        new Story(game).Play(until: "CookMeat");
        var experience = game.Get<ExperienceManager>();
        var level = experience.PlayerLevel;
        game.Give("Experience", experience.NeedExpForGetLevel(level + 1) - 1);
        Assert.Equal(level, experience.PlayerLevel);

        game.Use("MeatDryer").Wait(0.6).Click("DriedMeatRecipe").Click("Start");
        game.Skip(TimeSpan.FromSeconds(50)).Click("Take").Wait(1.5).Press(Key.Escape);

        var (card, banner) = (false, false);
        for (var step = 0; step < 12 * Time.StepsPerSecond; step++)
        {
            game.Step(1);
            var (cardNow, bannerNow) = (game.Sees("RewardCard"), game.Sees("LevelBanner"));
            Assert.False(cardNow && bannerNow, $"both shown {step} steps after the window closed");
            (card, banner) = (card || cardNow, banner || bannerNow);
        }
        Assert.Equal((true, true, level + 1), (card, banner, experience.PlayerLevel));
    }
}
