/*
 * Follows the rating prompt from the quest that raises it to the feedback form, and checks when it
 * comes back. RateUsShow is the signal that asks for the prompt, and RateUsController keeps a
 * stored count that decides whether it opens. Tests that need a certain count write it to the save
 * before firing.
 */
namespace Varkon.Journeys.Startup;

public sealed class RatingJourneys
{
    [Fact]
    public void Repairing_the_workbench_asks_for_a_rating_once_and_its_form_ticks_other_as_you_type()
    {
        using var game = Game.StartAt("RepairWorkbench");
        List<string> prompts = [];
        bool? tickedBeforeTyping = null,
            tickedAfterTyping = null;
        var story = new Story(game)
        {
            OnWindow = window =>
            {
                // Story reports other windows here too; those are left to it, and the prompt is
                // answered in place while Play is still running.
                if (window != nameof(RateUsWindowManager))
                    return;
                prompts.Add(window);
                game.Click("Feedback").Until(game.IsOpen<SendMailManager>);
                tickedBeforeTyping = game.Sees("other/Tick");
                game.Click("SendMailWindow/Text").Type("Sand");
                tickedAfterTyping = game.Sees("other/Tick");
                game.Click("Send").Wait(0.5);
            },
        };

        story.Play(until: "CraftRope");

        Assert.Equal([nameof(RateUsWindowManager)], prompts);
        Assert.Equal((false, true), (tickedBeforeTyping, tickedAfterTyping));
        // Typing ticked "other", so its text travels in that field while the four unticked
        // subjects send 0.
        Assert.StartsWith(
            "graphics=0&gameplay=0&errors=0&interface=0&other=Sand&",
            File.ReadAllText(Path.Combine(App.DataFolder, "feedback.txt"))
        );

        game.Restart().BackToHud();
        game.Get<RateUsShow>().Fire();
        game.Wait(1);
        Assert.False(game.IsOpen<RateUsWindowManager>());
    }

    [Fact]
    public void A_prompt_closed_without_a_choice_is_not_offered_again()
    {
        using var game = Game.StartAt("SawPlanks");
        game.BackToHud().Get<IDataService>().SetInt(RateUsController.SHOW_COUNT_KEY, 0);
        game.Get<RateUsShow>().Fire();
        game.Until(game.IsOpen<RateUsWindowManager>).Click("RateUs/Close").Until(game.IsOpen<HudPanelManager>);

        // The first prompt raised the count from 0 to 1, and 1 is no multiple of three, so this
        // request opens nothing.
        game.Get<RateUsShow>().Fire();

        Assert.True(game.Wait(1).IsOpen<HudPanelManager>());
        Assert.Equal(1, game.Get<RateUsController>().ShowCounter);
    }

    /// <summary>
    /// A prompt that opens adds one to the count, and a refused one leaves it. So 99, the last
    /// multiple of three below a hundred, opens and stores 100, while 2 stays 2.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(3, true, 4)]
    [InlineData(99, true, 100)]
    [InlineData(2, false, 2)]
    [InlineData(100, false, 100)]
    public void The_prompt_is_queued_on_every_third_count_below_a_hundred_and_raises_it(
        int stored,
        bool shows,
        int after
    )
    {
        using var game = Game.StartAt("SawPlanks");
        game.BackToHud().Get<IDataService>().SetInt(RateUsController.SHOW_COUNT_KEY, stored);

        game.Get<RateUsShow>().Fire();

        Assert.Equal(shows, game.Wait(1).IsOpen<RateUsWindowManager>());
        Assert.Equal(after, game.Get<RateUsController>().ShowCounter);
    }
}
