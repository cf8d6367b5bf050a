/*
 * Pictures four item panels in each of two languages by driving a game through one errand. Shots
 * hands HandedWindows two visits, and each visit pairs Start, which prepares the game, with a list
 * of named steps. The steps share that game and lean on their order: asking the hermit opens the
 * backpack, the log and then the stone are dragged from the pockets into his cells, and the lock's
 * notice goes back to the HUD first.
 */
using System.Numerics;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The item panels that only their trial composes, filled by playing the hermit's errand: what he asks for, the panel
/// of cells it is brought into, the window of what is still missing, and the notice of what a finished lock paid; in
/// English and in Russian.
/// </summary>
internal static class OlderItemPanelsInPlay
{
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, [Visit(Language.English, "en"), Visit(Language.Russian, "ru")]);

    private static HandedWindows.Visit Visit(Language language, string tag) =>
        new(
            host => Start(host, language),
            [
                ($"Hermit, what he asks for ({tag})", AskTheHermit),
                ($"Hermit's cells, a log brought ({tag})", BringALog),
                ($"Hermit's cells, the wrong thing brought ({tag})", BringAStone),
                ($"Lock done, what it paid ({tag})", ShowWhatALockPaid),
            ]
        );

    private static Game Start(DesktopHost host, Language language)
    {
        var game = Game.StartAt(
                "CollectForWarehouse",
                attach: run =>
                {
                    host.Attach(run);
                    VarkonGame.Compose(new OlderItemPanelsModule());
                }
            )
            .SkipDialogs()
            .BackToHud()
            .Give("Log", 3)
            .Give("Stone", 2);
        // Set once the game is up; ShowWhatALockPaid reads the same property back to choose its
        // wording.
        game.Get<ILocalizationLanguage>().CurrentLanguage = language;
        return game.Wait(0.5);
    }

    private static void AskTheHermit(Game game)
    {
        // The hermit stands relative to the player, and the aim uses his placed position, so E is
        // pressed while looking at him.
        var hermit = HermitTrial.Place(game.Body.Position + new Vector3(0, 0.5f, 2.5f)).Transform.Position;
        game.Wait(0.5).AimAt(hermit).Wait(0.5).Press(Key.E).Until(game.IsOpen<BackpackManager>, 3).Wait(0.8);
    }

    private static void BringALog(Game game)
    {
        game.BackToHud().Get<WindowsController>().Window<BackpackManager, string>().Fire("NpcBackpack");
        // Cell1 is awaited although the log goes into Cell0, because the next step drops the stone
        // there.
        game.Until(() => game.Sees("NpcBackpack/Cell1"), 3);
        game.Drag($"Pockets/Cell{Pocket(game, "Log")}", "NpcBackpack/Cell0").Wait(0.8);
    }

    private static void BringAStone(Game game) =>
        game.Drag($"Pockets/Cell{Pocket(game, "Stone")}", "NpcBackpack/Cell1")
            .Until(game.IsOpen<NoHaveItemManager>, 3)
            .Wait(0.8);

    private static void ShowWhatALockPaid(Game game)
    {
        // The notice takes finished text as its data, so the language is chosen here.
        var ru = game.Get<ILocalizationLanguage>().CurrentLanguage == Language.Russian;
        game.BackToHud()
            .Get<WindowsController>()
            .Open<LongUnlockDonePopupManager, LongUnlockDonePopupManager.LongUnlockDoneData>(
                ru
                    ? new("Колодец вырыт", "Теперь воды хватит на весь лагерь.", 25)
                    : new("The well is dug", "Water for the whole camp from now on.", 25)
            );
        game.Until(game.IsOpen<LongUnlockDonePopupManager>, 2).Wait(0.8);
    }

    /// <summary>
    /// Looked up afresh for each drag, as an index of 4 becomes "Pockets/Cell4"; the item must
    /// still be in the large backpack.
    /// </summary>
    private static int Pocket(Game game, string uid) =>
        game.Get<PlayerBackpacksManager>().GetLargeBackpack().GetFirstIndex(uid);
}
