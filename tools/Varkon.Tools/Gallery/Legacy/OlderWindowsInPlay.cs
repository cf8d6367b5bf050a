/*
 * Plays through the older quests, stations, diary and inventory offer in one game per language,
 * naming a picture after each step. Start composes the modules these windows come from and hands
 * out the goods the steps use up. The steps share one game, so progress carries over: a batch
 * started at the smokehouse is later shown ready, and logs given early come before those that lead
 * to the second quest. Open and OpenQuests return the game so that a step can go on clicking in
 * the window they opened.
 */
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Progression;
using Survival.Quests;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The windows of the older quests and of the slot and continuous stations, which only their trial ground composes:
/// each filled by playing it, in English and in Russian.
/// </summary>
internal static class OlderWindowsInPlay
{
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, [Visit(Language.English, "en"), Visit(Language.Russian, "ru")]);

    private static HandedWindows.Visit Visit(Language language, string tag) =>
        new(
            host => Start(host, language),
            [
                ($"Older quest button on the HUD ({tag})", StartAQuest),
                ($"Older quest window ({tag})", game => OpenQuests(game, "OlderStockUp")),
                (
                    $"Smokehouse, a recipe chosen ({tag})",
                    game => Open(game.BackToHud(), "Smokehouse").Click("DriedMeatRecipe").Wait(0.6)
                ),
                ($"Smokehouse at work ({tag})", game => game.Click("Make").Wait(1.5)),
                ($"Smokehouse, a slot to open ({tag})", game => game.Click("Make").Wait(0.8)),
                (
                    $"Smokehouse, hurrying a batch ({tag})",
                    game => game.Press(Key.Escape).Wait(0.4).Click("Slot0/SpeedUp").Wait(0.8)
                ),
                ($"Smokehouse, a batch ready ({tag})", ReadyAtTheSmokehouse),
                ($"Older quest window, a station to show ({tag})", ShowTheSmokehouseQuest),
                ($"Bonfire, meat dragged in ({tag})", DragMeatToTheBonfire),
                ($"Bonfire at work ({tag})", game => game.Click("Cook").Wait(1.5)),
                ($"Bonfire, opening a slot ({tag})", game => game.Click("Slot1/FirstBuy").Wait(0.8)),
                ($"Spinning wheel, its recipes ({tag})", game => Open(game.BackToHud(), "SpinningWheel")),
                ($"Spinning wheel at work ({tag})", SpinRope),
                ($"Herb patch ({tag})", game => Open(game.BackToHud(), "HerbPatch").Wait(31)),
                ($"Festive tree, decorated ({tag})", DecorateTheTree),
                ($"Festive tree, the gifts ({tag})", game => game.Click("TakeAll").Wait(0.8)),
                ($"Older diary, a theme's first page ({tag})", ReadTheOlderDiary),
                ($"Inventory tab for sale ({tag})", OfferAnInventoryTab),
            ]
        );

    private static Game Start(DesktopHost host, Language language)
    {
        var game = Game.StartAt(
                "SawPlanks",
                attach: run =>
                {
                    // The modules are composed inside the attach callback, while the game is
                    // starting, so their windows can be asked for once StartAt returns.
                    host.Attach(run);
                    VarkonGame.Compose(new OlderQuestsModule());
                    VarkonGame.Compose(new EndQuestHintModule());
                    VarkonGame.Compose(new SlotStationsModule());
                    VarkonGame.Compose(new OlderDiaryModule());
                    VarkonGame.Compose(new InventoryOffersModule());
                }
            )
            .SkipDialogs()
            .BackToHud();
        game.Get<ILocalizationLanguage>().CurrentLanguage = language;
        // These goods supply later steps: the meat is dragged to the bonfire, the fiber to the
        // spinning wheel, and the cloth and rope to the festive tree. Lower a count and a drag
        // further down may find no cell to start from.
        foreach (var (uid, count) in new[] { ("RawMeat", 4), ("Fiber", 6), ("Cloth", 1), ("Rope", 2), ("Dublon", 200) })
            game.Give(uid, count);
        return game.Wait(0.5);
    }

    private static void OfferAnInventoryTab(Game game)
    {
        // The offer is fired straight at the window with its price, and OnBuy is empty, so buying
        // would run nothing here.
        game.BackToHud()
            .Get<WindowsController>()
            .Window<InventoryTabOpenManager, InventoryTabOpenValue>()
            .Fire(new() { Cost = 150, OnBuy = () => { } });
        game.Wait(1.2);
    }

    /// <summary>The sea's records and the camp's, taken; the sea opened, so its records are read as the page shows.</summary>
    private static void ReadTheOlderDiary(Game game)
    {
        var saver = game.BackToHud().Get<DiarySaver>();
        // Each record is activated and then marked as used before the diary opens, so the window
        // is built with them already in place.
        foreach (var uid in (string[])["Arrival", "Tower", "Oasis", "Canyon", "Harbour", "Flats", "Fort"])
        {
            saver.Activate(uid);
            saver.Use(uid);
        }
        game.Get<WindowsController>().Open<OlderDiaryWindowManager>();
        game.Wait(0.8).Click("Sea").Wait(0.8);
    }

    /// <summary>
    /// Leaves the screen as it finds it, so callers go back to the HUD before opening another
    /// station.
    /// </summary>
    private static Game Open(Game game, string station)
    {
        game.Get<StationManager>().Open(station, null);
        return game.Wait(0.8);
    }

    private static Game OpenQuests(Game game, string quest)
    {
        game.Get<WindowsController>()
            .Open<QuestsManager, QuestsManager.OpenQuestPanelValue>(new QuestsManager.OpenQuestPanelValue(quest));
        return game.Wait(0.8);
    }

    /// <summary>The first look into the backpack wakes the quest; logs count towards it.</summary>
    private static void StartAQuest(Game game) =>
        game.Press(Key.Tab).Wait(0.5).Press(Key.Escape).Wait(0.5).Give("Log", 3).Wait(3);

    private static void ReadyAtTheSmokehouse(Game game)
    {
        // Escape closes the hurrying popup first. Two minutes of game time are then skipped away
        // from the station, and the smokehouse is opened anew to show the batch as ready.
        game.Press(Key.Escape).Wait(0.3).BackToHud().Skip(TimeSpan.FromMinutes(2));
        Open(game, "Smokehouse").Wait(1);
    }

    /// <summary>The second quest starts when the first is done, and its show button leads to the smokehouse.</summary>
    private static void ShowTheSmokehouseQuest(Game game)
    {
        game.BackToHud();
        var quests = game.Get<QuestManager>();
        // Two more looks into the backpack and five more logs, on top of the three from
        // StartAQuest, move the first quest on. The wait ends when the quest manager holds
        // "OlderSmokehouse", and only then is that quest's panel opened.
        foreach (var look in Enumerable.Range(0, 2))
            game.Press(Key.Tab).Wait(0.3).Press(Key.Escape).Wait(0.3);
        game.Give("Log", 5).Until(() => quests.Has("OlderSmokehouse"), 10).Wait(2);
        OpenQuests(game, "OlderSmokehouse");
    }

    private static void DragMeatToTheBonfire(Game game)
    {
        Open(game.BackToHud(), "Bonfire");
        // The cell is found by item, since earlier steps may have changed the backpack; an index
        // of 2 drags from "Pockets/Cell2". The meat stays in Input0 for the next step, which
        // clicks Cook.
        var cell = game.Get<PlayerBackpacksManager>().GetLargeBackpack().GetFirstIndex("RawMeat");
        game.Drag($"Pockets/Cell{cell}", "Input0").Wait(0.8);
    }

    private static void SpinRope(Game game)
    {
        // Needs the wheel left open by the step before, and the recipe is chosen before the fiber
        // goes in. The wait of 3 lets the picture catch the wheel at work.
        game.Click("RecipeRope").Wait(0.5);
        var cell = game.Get<PlayerBackpacksManager>().GetLargeBackpack().GetFirstIndex("Fiber");
        game.Drag($"Pockets/Cell{cell}", "Input0").Wait(3);
    }

    private static void DecorateTheTree(Game game)
    {
        Open(game.BackToHud(), "FestiveTree");
        var backpack = game.Get<PlayerBackpacksManager>().GetLargeBackpack();
        game.Drag($"Pockets/Cell{backpack.GetFirstIndex("Cloth")}", "Input0").Wait(0.3);
        // The rope's cell is looked up only after the cloth has been moved, so the index fits the
        // backpack as it then stands. The tree stays open for the click on TakeAll.
        game.Drag($"Pockets/Cell{backpack.GetFirstIndex("Rope")}", "Input1").Wait(0.8);
    }
}
