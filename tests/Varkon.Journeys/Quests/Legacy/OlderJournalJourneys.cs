/*
 * Fills the older quest panel by hand with one finished and one new line, and checks which button
 * each line offers by pressing whatever is visible.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Quests;

/// <summary>The older quest list in the journal.</summary>
public sealed class OlderJournalJourneys
{
    [Fact]
    public void The_older_quest_list_offers_take_on_a_done_line_and_show_on_one_with_a_place_to_go()
    {
        using var game = Game.StartAt("RepairWatchtower", attach: _ => VarkonGame.Compose(new OlderQuestsModule()));
        // These three calls only have to run without throwing; nothing below reads what they
        // change.
        game.Get<UIHudQuestPanel>().Add("A", Icons.Star);
        game.Get<UINewHudQuestPanel>().SetCounter(1, 2);
        game.Get<UIQuestsView>().Unlisten();
        var panel = game.Get<UINewQuestsPanel>();
        List<string> clicks = [];

        panel.Set([
            new() { State = QuestsNewManager.State.Done },
            new()
            {
                State = QuestsNewManager.State.New,
                Conditions =
                [
                    new()
                    {
                        Icon = Icons.Star,
                        Max = 1,
                        Key = "craft.item.Rope",
                    },
                ],
            },
        ]);
        panel.Listen(index => clicks.Add($"take {index}"), index => clicks.Add($"show {index}"));
        // Buttons are pressed in tree order, so the recorded clicks prove both the order of the
        // lines and that neither answers to both take and show.
        foreach (var button in panel.Descendants().OfType<UISimpleButton>().Where(button => button.Visible))
            button.Click();

        Assert.Equal(["take 0", "show 1"], clicks);
    }
}
