/*
 * Tells a story that the test itself adds to the Stories table. It has two steps, so the first
 * press of Next turns the page and the second closes the window. The text on screen tells the
 * pages apart: next page on the first, continue on the last.
 */
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Interaction;

/// <summary>An illustrated story, told a moment after it is asked for while the player has the plain HUD.</summary>
public sealed class OlderStoryJourneys
{
    [Fact]
    public void A_story_opens_after_its_wait_turns_its_pages_and_starts_again_from_its_first_page()
    {
        using var game = Start.AtCamp();
        Tables
            .Get<Stories>()
            .List.Add(
                new Storie
                {
                    Uid = "Trial",
                    Steps = [new() { Uid = "A", Icon = "Log" }, new() { Uid = "B", Icon = "Stone" }],
                }
            );
        var story = game.Get<StoriesSignals.Story>();

        story.Start.Fire("Trial");
        // Still closed after 1.3 s and open within 1 s more, so the wait lies between 1.3 and 2.3
        // s.
        game.Wait(1.3);
        Assert.False(game.IsOpen<StorieWindowManager>());
        game.Until(game.IsOpen<StorieWindowManager>, 1);
        Assert.True(game.ReadsKey("Dialog.NextPage"));

        game.Click("Next");
        Assert.True(game.ReadsKey("Buttons.Continue"));
        game.Click("Next");
        Assert.False(game.IsOpen<StorieWindowManager>());

        story.Start.Fire("Trial");
        game.Until(game.IsOpen<StorieWindowManager>, 3);
        // The last page seen was the second, so this text proves a return to the first.
        Assert.True(game.ReadsKey("Dialog.NextPage"));
    }
}
