using System.Numerics;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Quests;
using Survival.Route;
using Survival.Startup;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The windows that the story raises on its way (the Keeper's cache, a quest's explanation, the request for a rating)
/// and those of a station at work, a photo, the HUD's bubbles and the menu, each opened as it comes up in play.
/// </summary>
internal static class StoryWindowsInPlay
{
    private static HandedWindows.Visit[] Visits(DesktopHost window) =>
        [
            new(
                host => Game.StartAt("FindSeeds", attach: host.Attach).SkipDialogs().BackToHud(),
                [("Keeper's cache (item giver)", OpenKeepersCache)]
            ),
            new(
                host =>
                    Game.StartAt("DrinkWater", "Loc_Start", attach: host.Attach)
                        .Give("Bottle")
                        .SkipDialogs()
                        .BackToHud(),
                [("Quest explained (hunger, thirst and health)", DrinkABottle)]
            ),
            new(
                host => Game.StartAt("RefuelBurner", attach: host.Attach).Give("Log", 3).SkipDialogs().BackToHud(),
                [("Quest explained (the burner)", RefuelTheBurner)]
            ),
            new(
                host => Game.StartAt("LearnEngine", attach: host.Attach).SkipDialogs().BackToHud(),
                [("Quest explained (the engine)", WindTheEngine)]
            ),
            new(
                host => Game.StartAt("AncientSanctuary", attach: host.Attach).SkipDialogs().BackToHud(),
                [("Quest explained (the sanctuary)", EnterTheSanctuary)]
            ),
            new(
                host => Game.StartAt("CollectForWarehouse", buildings: Built, attach: host.Attach),
                [("Quest explained (building the warehouse)", ComeBackToTheQuest)]
            ),
            new(
                host => Game.StartAt("CollectForWarehouse", attach: host.Attach).SkipDialogs().BackToHud(),
                [("Sanctuary (one skull)", OpenTheSanctuary), ("Sanctuary (its gate open)", OpenTheGate)]
            ),
            new(
                host => Game.StartAt("RepairWorkbench", attach: host.Attach).SkipDialogs().BackToHud(),
                [("Rate us", RepairTheWorkbench)]
            ),
            new(
                host =>
                    // Past the campfire, which a station waits for before it takes more than one order at a time.
                    Game.StartAt("GrillMeat", buildings: Built, attach: host.Attach)
                        .Give("Fiber", 9)
                        .Give("Dublon", 100)
                        .SkipDialogs()
                        .BackToHud(),
                [
                    ("Speed up (rope at the workbench)", OrderARope),
                    (
                        "Another place in the queue",
                        game =>
                        {
                            game.Get<OnBack>().Fire();
                            game.Wait(0.5).Click("Start").Wait(0.8);
                        }
                    ),
                    ("Cancel the order (the second rope)", CancelTheSecondRope),
                ]
            ),
            new(
                host =>
                    Game.StartAt("CollectForWarehouse", buildings: Built, attach: host.Attach)
                        .Give("Fiber", 3)
                        .Give("Plank", 8)
                        .Give("Stone", 6)
                        .Give("Dublon", 100)
                        .SkipDialogs()
                        .BackToHud(),
                [
                    ("Too much at once (every process taken)", StartPastTheLimit),
                    ("Upgrade under way (the workbench)", UpgradeTheWorkbench),
                ]
            ),
            new(
                host =>
                    Game.StartAt("CollectForWarehouse", buildings: Built, attach: host.Attach)
                        .SkipDialogs()
                        .BackToHud(),
                [
                    ("Hint (the health bar)", game => game.Click("Health").Wait(0.8)),
                    ("Hint with a button (hunger)", ExplainHunger),
                    ("Photo", game => TakeAPhoto(game, window)),
                    ("Not enough device storage", AskForDeviceStorage),
                    ("Alert (buying with no connection)", game => Alert(game, "NoInternet")),
                    ("Alert (no video to show)", game => Alert(game, "NoVideo")),
                ]
            ),
            new(
                host => Game.Launch(host.Attach),
                [
                    ("Main menu", game => game.Wait(3)),
                    (
                        "The sandbox's page (from the menu)",
                        game => game.Click("Sandbox").Until(game.IsOpen<DownloadSiblingWindowManager>).Wait(0.8)
                    ),
                    // Asked once on the menu, where the player's country wants consent.
                    ("Privacy (on the menu)", OpenOnTheMenu<PrivacyUpdateWindowManager>),
                    (
                        "No connection (the menu, offline)",
                        game =>
                        {
                            game.Get<OnBack>().Fire();
                            game.Wait(0.5)
                                .Get<WindowsController>()
                                .Open<NoInternetManager, NoInternetManager.Data>(new());
                            game.Until(game.IsOpen<NoInternetManager>).Wait(0.8);
                        }
                    ),
                ]
            ),
        ];

    private static Dictionary<string, int> Built =>
        new()
        {
            ["Workbench1"] = 1,
            ["Warehouse1"] = 1,
            ["Watchtower"] = 1,
            ["LandingZone"] = 1,
        };

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits(host));

    /// <summary>Steps up to the cache behind the gate, which hands over the first seeds.</summary>
    private static void OpenKeepersCache(Game game)
    {
        var cache = game.Nearest<InteractionObjectComponent>(found => found.Uid == "KeeperCache").SceneObject;
        game.Teleport(cache.Transform.Position + new Vector3(0, 0.3f, -1.8f))
            .AimAt(cache.Transform.Position)
            .Wait(1)
            .Press(Key.E)
            .Until(() => game.CanClick("CollectAll"))
            .Wait(1.5);
    }

    /// <summary>Drinks for the first time, which ends the quest; what keeps the player alive is explained next.</summary>
    private static void DrinkABottle(Game game)
    {
        game.Press(Key.Tab).Wait(1);
        var bottle = Elements.Find("Backpack_Bottle")!;
        game.Click(bottle).Wait(0.3).Click("Use").Wait(0.5);
        game.Get<OnBack>().Fire();
        game.Until(game.IsOpen<QuestDescriptionWindowManager>, 10).Wait(1);
    }

    /// <summary>Burns the first log, which ends the quest; the burner is explained once its panel is closed.</summary>
    private static void RefuelTheBurner(Game game)
    {
        game.Use("Burner").Opened().Click("Fill").Click("Burn").Wait(0.5);
        game.Get<OnBack>().Fire();
        game.Until(game.IsOpen<QuestDescriptionWindowManager>, 10).Wait(1);
    }

    /// <summary>Turns the engine's crank until it is full, which ends the quest and explains flight energy.</summary>
    private static void WindTheEngine(Game game)
    {
        var crank = game.Nearest<AbstractSwitcher>(lever => lever.Type == TypeSwitchers.FlightEnergyUp).SceneObject;
        game.WalkTo(crank, 1.1f).AimAt(crank).Wait(0.3);
        var energy = game.Get<FlightEnergyManager>();
        for (var turns = 0; turns < 60 && !energy.IsEnergyMax(); turns++)
            game.Press(Key.E).Wait(0.6);
        game.Until(game.IsOpen<QuestDescriptionWindowManager>, 10).Wait(1);
    }

    /// <summary>Steps into the sanctuary's door for the first time, which explains the skulls before its window.</summary>
    private static void EnterTheSanctuary(Game game)
    {
        var door = game.Nearest<SanctuaryEnterPlaceComponent>(place => place.Uid == "Enter");
        game.WalkTo(door.Transform.Position).Wait(0.5).Act().Until(game.IsOpen<QuestDescriptionWindowManager>).Wait(1);
    }

    /// <summary>The sanctuary's window with one skull handed in, after its help page.</summary>
    private static void OpenTheSanctuary(Game game)
    {
        game.Get<Survival.Shop.TreasuresCollectorSaver>().AddOne();
        game.Get<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary.Take", BaseBuildingEnterPlaceState.Downtime);
        game.Get<Survival.Shop.TreasureMainWindowStarter>().OpenWindow();
        game.Wait(0.5).Press(Key.Escape).Until(game.IsOpen<Survival.Shop.TreasuresMainWindowManager>).Wait(1);
    }

    private static void OpenTheGate(Game game) => game.Click("Open").Wait(4.5);

    /// <summary>A game continued in the middle of the gathering lists again what the warehouse needs.</summary>
    private static void ComeBackToTheQuest(Game game) =>
        game.Restart().Until(game.IsOpen<QuestDescriptionWindowManager>, 20).Wait(1);

    /// <summary>Repairs the workbench, which ends its quest; at the base the game then asks for a rating.</summary>
    private static void RepairTheWorkbench(Game game)
    {
        game.Give("Log", 4).Give("Stone", 4);
        HandedWindows.Enter(game, "Workbench1Zone").Press(Key.E).Opened();
        game.Click("Fill").Click("Done");
        for (var tries = 0; tries < 40 && !game.IsOpen<RateUsWindowManager>(); tries++)
            game.Wait(0.5).SkipDialogs();
        game.Until(game.IsOpen<RateUsWindowManager>, 10)
            .Until(() => SceneObject.FindAny<UpgradeAnimationComponent>() is null, 20)
            .Wait(1);
    }

    /// <summary>Starts a rope at the workbench and asks to hurry it.</summary>
    private static void OrderARope(Game game)
    {
        HandedWindows.Enter(game, "Workbench1Zone").Act().Until(game.IsOpen<CraftUpgradableManager>).Wait(0.6);
        game.Click("RopeRecipe").Wait(0.3).Click("Start").Wait(0.5);
        game.Click("Slot0/Cell").Until(game.IsOpen<SpeedUpPopupManager>).Wait(0.8);
    }

    /// <summary>
    /// Starts a rope with no process to spare, which offers one more. The limit is taken down to nothing, as if every
    /// station that the player can tend were already at work.
    /// </summary>
    private static void StartPastTheLimit(Game game)
    {
        game.Get<ProcessesSettings>().Start = 0;
        HandedWindows.Enter(game, "Workbench1Zone").Act().Until(game.IsOpen<CraftUpgradableManager>).Wait(0.6);
        game.Click("RopeRecipe").Wait(0.3).Click("Start").Until(game.IsOpen<ProcessesExtendedWindowManager>).Wait(0.8);
    }

    /// <summary>Upgrades the workbench and comes back to it while the upgrade runs, which offers to hurry it.</summary>
    private static void UpgradeTheWorkbench(Game game)
    {
        HandedWindows.Enter(game, "Workbench1Zone").Act().Until(game.IsOpen<CraftUpgradableManager>).Wait(0.6);
        game.Click("Upgrade").Click("UpgradeStation/Upgrade").Wait(0.5);
        HandedWindows
            .Enter(game, "Workbench1Zone")
            .Act()
            .Until(game.IsOpen<StationUpgradeSpeedUpWindowManager>)
            .Wait(0.8);
    }

    /// <summary>Pays for a second place in the queue, which takes a second rope, and asks to cancel that one.</summary>
    private static void CancelTheSecondRope(Game game)
    {
        game.Click("Buy").Wait(0.8);
        game.Click("Slot1/Cell").Until(game.IsOpen<CancelProductionWindowManager>).Wait(0.8);
    }

    /// <summary>Grows hungry, which brings up the hunger icon; clicking it explains it and offers food.</summary>
    private static void ExplainHunger(Game game)
    {
        game.BackToHud().Get<ICharacteristicManager>().Change("Hunger", new(EffectType.to, 35, 100));
        game.Until(() => game.Sees("EffectHunger"), 30).Wait(1).Click("EffectHunger").Wait(0.8);
    }

    /// <summary>
    /// Takes a picture in photo mode, which offers to keep it. The photo is drawn with the next frame the window
    /// paints, and the sheet paints only when it shoots, so frames are drawn here until the photo is handed over.
    /// </summary>
    private static void TakeAPhoto(Game game, DesktopHost window)
    {
        game.BackToHud().Press(Key.P).Until(game.IsOpen<PhotoModeManager>).Wait(1).Press(Key.Space);
        game.Until(() =>
            {
                window.Draw(game.Run);
                return game.IsOpen<TwoButtonManager>();
            })
            .Wait(1);
    }

    /// <summary>What the content download asks for when the disk has too little room for it.</summary>
    private static void OpenOnTheMenu<TWindow>(Game game)
        where TWindow : AbstractWindowManager
    {
        game.Get<OnBack>().Fire();
        game.Wait(0.5).Get<WindowsController>().Open<TWindow>();
        game.Until(game.IsOpen<TWindow>).Wait(0.8);
    }

    /// <summary>The alert that the store and the adverts raise when they cannot serve, with the reason they give.</summary>
    private static void Alert(Game game, string reason)
    {
        game.BackToHud().Get<WindowsController>().Open<AlertAttentionPopupManager, string>(reason);
        game.Until(game.IsOpen<AlertAttentionPopupManager>).Wait(0.8);
    }

    private static void AskForDeviceStorage(Game game)
    {
        game.BackToHud()
            .Get<WindowsController>()
            .Open<NotEnoughStorageSpaceWindowManager, NotEnoughStorageSpaceWindowManager.Data>(
                new() { NeedSpace = ProxyDownloadManager.NEED_SPACE, Uid = "NotEnoughSpaceForBundles" }
            );
        game.Until(game.IsOpen<NotEnoughStorageSpaceWindowManager>).Wait(0.8);
    }
}
