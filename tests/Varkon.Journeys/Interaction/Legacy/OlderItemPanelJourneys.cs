/*
 * Plays the hermit's panel, whose cells are filled by dragging from the pockets, and the notice of
 * a finished lock. Both need OlderItemPanelsModule composed in as the game starts. The hermit's
 * two tests begin with BringingToTheHermit, which hands out the items, places him and opens his
 * panel, and then use Pocket to find the cell to drag from.
 */
namespace Varkon.Journeys.Interaction;

/// <summary>The hermit's panel of cells, which only its trial composes: what he asks for is dragged into it.</summary>
public sealed class OlderItemPanelJourneys
{
    /// <summary>
    /// Gives back a running game for the caller to dispose, with the hermit's panel already on
    /// screen.
    /// </summary>
    private static Game BringingToTheHermit()
    {
        var game = Game.StartAt("CollectForWarehouse", attach: _ => VarkonGame.Compose(new OlderItemPanelsModule()))
            .SkipDialogs()
            .BackToHud()
            .Give("Log", 3)
            .Give("Rope", 1)
            .Give("Stone", 1);
        var hermit = HermitTrial.Place(game.Body.Position + new Vector3(0, 0.5f, 2.5f)).Transform.Position;
        // Using him lists what he wants; the panel to bring it in is opened by hand.
        game.Wait(0.5).AimAt(hermit).Wait(0.5).Press(Key.E).Until(game.IsOpen<BackpackManager>, 3);
        Assert.True(game.Reads("The hermit"));
        game.BackToHud().Get<WindowsController>().Window<BackpackManager, string>().Fire("NpcBackpack");
        return game.Until(() => game.Sees("NpcBackpack/Cell1"), 3);
    }

    /// <summary>
    /// Looked up anew for each drag, so the tests don't depend on where the items happen to lie.
    /// </summary>
    private static int Pocket(Game game, string uid) =>
        game.Get<PlayerBackpacksManager>().GetLargeBackpack().GetFirstIndex(uid);

    [Fact]
    public void The_hermit_takes_what_he_asked_for_once_every_cell_is_filled_and_hands_back_the_rest()
    {
        using var game = BringingToTheHermit();
        List<string> told = [];
        game.Get<StatisticsHappened>().Listen((key, _) => told.Add(key));

        game.Drag($"Pockets/Cell{Pocket(game, "Log")}", "NpcBackpack/Cell0").Wait(0.3);
        // Cell1 is still empty here, so nothing may be taken yet.
        Assert.Empty(told.Where(key => key.StartsWith("Take.")));
        game.Drag($"Pockets/Cell{Pocket(game, "Rope")}", "NpcBackpack/Cell1").Wait(1);

        // A missing Take.Hermit gives index -1 and falls below the range. The upper end asks for a
        // log added after the taking, which is the rest handed back: of 3 logs 1 returns, so he
        // keeps 2.
        Assert.InRange(told.IndexOf("Take.Hermit"), 0, told.LastIndexOf("item.add.Log") - 1);
        Assert.Equal((1, 0), (game.Carried("Log"), game.Carried("Rope")));
        Assert.DoesNotContain(game.Get<InteractionManager>().MyComponents, hermit => hermit.Uid == HermitTrial.Uid);
    }

    [Fact]
    public void Cells_full_of_the_wrong_things_list_what_is_still_missing()
    {
        using var game = BringingToTheHermit();

        game.Drag($"Pockets/Cell{Pocket(game, "Log")}", "NpcBackpack/Cell0").Wait(0.3);
        // The stone fills the cell in the rope's stead, so the rope stays in the pockets.
        game.Drag($"Pockets/Cell{Pocket(game, "Stone")}", "NpcBackpack/Cell1");

        game.Until(game.IsOpen<NoHaveItemManager>, 3);
        Assert.True(game.Reads("Still missing"));
        Assert.Equal(1, game.Carried("Rope"));
    }

    [Fact]
    public void A_finished_locks_notice_shows_what_it_paid_and_closes_with_its_button()
    {
        using var game = Game.StartAt(
                "CollectForWarehouse",
                attach: _ => VarkonGame.Compose(new OlderItemPanelsModule())
            )
            .SkipDialogs()
            .BackToHud();

        game.Get<WindowsController>()
            .Open<LongUnlockDonePopupManager, LongUnlockDonePopupManager.LongUnlockDoneData>(
                new("The well is dug", "Water for the whole camp.", 25)
            );
        game.Until(game.IsOpen<LongUnlockDonePopupManager>, 2);
        Assert.True(game.Reads("The well is dug") && game.Reads("25"));

        game.Click("Ok").Until(game.IsOpen<HudPanelManager>, 2);
    }
}
