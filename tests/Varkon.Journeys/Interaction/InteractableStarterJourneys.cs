using Survival.Ui;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Interaction;

/// <summary>The starter that turns statistics keys into highlights, which nothing in the game asks for.</summary>
public sealed class InteractableStarterJourneys
{
    [Fact]
    public void A_key_that_starts_a_row_highlights_its_element_and_the_key_that_ends_it_takes_the_highlight_away()
    {
        using var game = Start.AtCamp();
        game.Get<InteractableStarterData>()
            .Data.AddRange([
                new()
                {
                    StartKey = "trial.on",
                    EndKey = "trial.both",
                    SelectorPath = "Main.Action",
                },
                new()
                {
                    StartKey = "trial.both",
                    EndKey = "trial.never",
                    SelectorPath = "Main.Nothing",
                },
                new()
                {
                    StartKey = "trial.never",
                    EndKey = "trial.off",
                    SelectorPath = "Main.Action",
                },
            ]);
        var selecter = game.Get<InteractableView>().Selecter;
        var statistics = game.Get<StatisticsAdd>();

        // Nothing listens until it is told to.
        statistics.Fire("trial.on", 1);
        game.Wait(0.5);
        Assert.Null(selecter.Target);

        var starter = game.Get<InteractableStarter>();
        starter.Listen();
        starter.Listen();
        statistics.Fire("trial.on", 1);
        game.Wait(0.5);
        Assert.Same(game.Widget<UISimpleButton>("Action"), selecter.Target);

        // A key that ends one row and starts another only starts: the highlight stays.
        statistics.Fire("trial.both", 1);
        game.Wait(0.5);
        Assert.Same(game.Widget<UISimpleButton>("Action"), selecter.Target);

        statistics.Fire("trial.off", 1);
        game.Wait(0.5);
        Assert.Null(selecter.Target);
    }
}
