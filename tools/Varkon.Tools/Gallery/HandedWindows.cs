using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.GlobalMap;
using Survival.GunFight;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Progression;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The windows that are handed what they show (a chest, a station, a dialog, a ruin's repair), opened as a player
/// opens them: by walking up to the thing and using it, in a game started at the point of the story where it stands.
/// </summary>
internal static class HandedWindows
{
    /// <summary>A game to start, and the windows to open in it one after another.</summary>
    internal sealed record Visit(Func<DesktopHost, Game> Start, (string Name, Action<Game> Open)[] Windows);

    private static readonly Visit[] Visits =
    [
        new(
            host => Game.StartAt("RepairWorkbench", attach: host.Attach).SkipDialogs().BackToHud(),
            [
                ("Repair lock (workbench ruin)", game => Enter(game, "Workbench1Zone").Press(Key.E).Opened()),
                ("Hint on a lock cell (missing log)", HintMissingLog),
                ("Burner", game => game.BackToHud().Use("Burner").Opened()),
                ("Burner upgrade", game => game.Click("Upgrade").Wait(0.8)),
                ("Content delivery's plate on the HUD", DeliveryPlate),
            ]
        ),
        new(
            host =>
                Game.StartAt("CollectForWarehouse", buildings: Built, attach: host.Attach)
                    .Give("Gear", 3)
                    .SkipDialogs()
                    .BackToHud(),
            [
                (
                    "Workbench",
                    game => Enter(game, "Workbench1Zone").Act().Until(game.IsOpen<CraftUpgradableManager>).Wait(0.6)
                ),
                ("Workbench, rope chosen", game => game.Click("RopeRecipe").Wait(0.6)),
                ("Offer when short of fibre", game => game.Click("Start").Wait(0.8)),
                (
                    "Workbench at work",
                    game =>
                    {
                        game.Get<OnBack>().Fire();
                        game.Wait(0.5).Give("Fiber", 3).Click("Start").Wait(0.8);
                    }
                ),
                ("Building upgrade (watchtower)", game => Enter(game, "WatchtowerZone").Act().Wait(1)),
                ("Upgrade conditions (watchtower)", game => game.Click("UpgradeBuilding").Wait(1)),
                ("Item description (held in the backpack)", DescribeCarried),
                ("Chest (on the raft)", PlaceAndOpenChest),
                (
                    "Removing a part (the chest)",
                    game => game.BackToHud().Press(Key.B).AimAt(game.Thing("Chest")).Act().Press(Key.X).Wait(0.8)
                ),
                ("Fallen", Fall),
                ("Back on your feet (woken at the camp)", WakeAtTheCamp),
                ("Player's body", OpenOwnBody),
                ("Warehouse", StoreAllInWarehouse),
            ]
        ),
        new(
            host =>
                Game.StartAt("CollectForWarehouse", buildings: Built, attach: host.Attach).SkipDialogs().BackToHud(),
            [("Watches (fallen with none left)", FallWithNoWatch)]
        ),
        new(
            host => Game.StartAt("CollectForWarehouse", "Loc_Oasis", Built, host.Attach).Give("Hide", 2).SkipDialogs(),
            [
                ("Dialog (trader)", game => TalkToTrader(game).Until(game.IsOpen<ModernDialogWindowManager>).Wait(2)),
                (
                    "Trader's exchange",
                    game => TalkToTrader(game.SkipDialogs()).Until(() => game.CanClick("Trade")).Wait(0.8)
                ),
                ("Crate (seed sack)", OpenSeedSack),
            ]
        ),
        new(
            host =>
                Game.StartAt("CollectForWarehouse", "Loc_SaltFlats", Built, host.Attach).Give("Key", 2).SkipDialogs(),
            [
                ("Locked chest", OpenLockedChest),
                ("Locked chest, unlocked", game => game.Click("Lockpick").Opened().Wait(0.5)),
                ("Opening an arms crate", OpenArmsCrate),
                ("Arms crate", game => game.Opened()),
            ]
        ),
        new(
            host =>
                Game.StartAt("SawPlanks", buildings: Built, attach: host.Attach)
                    .Give("Dublon", 400)
                    .SkipDialogs()
                    .BackToHud(),
            [
                ("Skill (veteran)", game => game.Press(Key.Tab).Click("Skills").Click("Veteran").Wait(0.8)),
                ("Skill learnt", game => game.Click("BuySkill").Wait(1.5)),
                ("Experience for coins", game => game.Click("SkillAnimation/Close").Click("BuySkill").Wait(0.8)),
                (
                    "Checkout (timber pack)",
                    game =>
                        game.BackToHud()
                            .Click("Shop")
                            .Wait(0.5)
                            .Click("Resources")
                            .Wait(0.5)
                            .Click("PackTimber")
                            .Wait(0.8)
                ),
                (
                    "Purchase",
                    game =>
                        game.Click("SandboxStore/Buy").Until(game.IsOpen<AdvancedShopPurchasePopupManager>).Wait(0.8)
                ),
                ("Mail", game => game.Click("Ok").Until(game.IsOpen<AdvancedShopMailPanelManager>).Wait(0.8)),
                ("More pockets", game => game.BackToHud().Press(Key.Tab).Click("Extend").Wait(0.8)),
            ]
        ),
        new(
            host => Game.StartAt("CollectForWarehouse", "Loc_Oasis", Built, host.Attach).Give("Log", 5).SkipDialogs(),
            [
                ("Burner, lit", game => game.BackToHud().Use("Burner").Opened().Click("Fill").Click("Burn").Wait(0.8)),
                ("Helm", TakeTheHelm),
            ]
        ),
        new(
            host =>
                Game.StartAt("CollectForWarehouse", buildings: Built, attach: host.Attach).SkipDialogs().BackToHud(),
            [
                ("Map", game => game.Press(Key.M).Until(() => GlobalMapLoadSystem.IsMapNow).Settle().Wait(1.2)),
                ("Travel (to the oasis)", ChooseTheOasis),
            ]
        ),
        new(
            host => Game.Launch(host.Attach).EnterStage(1).Wait(1),
            [
                ("Gun fight paused", game => game.Press(Key.Escape).Until(game.IsOpen<GunFightPauseManager>).Wait(0.8)),
                (
                    "Gun fight counting down",
                    game => game.Wait(1).Press(Key.Escape).Until(game.IsOpen<CountdownManager>).Wait(1)
                ),
            ]
        ),
    ];

    private static Dictionary<string, int> Built =>
        new()
        {
            ["Workbench1"] = 1,
            ["Warehouse1"] = 1,
            ["Watchtower"] = 2,
            ["LandingZone"] = 1,
        };

    /// <summary>
    /// The windows that open by themselves but show nothing unless a thing of the world is being used (the lottery
    /// drum needs its station), or, for the map's own panels, unless the map has been flown to.
    /// </summary>
    public static readonly Type[] Covered =
    [
        typeof(CloseDropPopupManager),
        typeof(GlobalMapWindowManager),
        typeof(LotteryBoxWindowManager),
    ];

    /// <summary>Each window as the player sees it once it is open, one game at a time.</summary>
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) => Shots(host, Visits);

    /// <summary>Each window of the visits as the player sees it once it is open, one game at a time.</summary>
    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host, IEnumerable<Visit> visits)
    {
        foreach (var visit in visits)
        {
            Game? game = null;
            try
            {
                game = visit.Start(host);
            }
            catch (Exception error)
            {
                Console.WriteLine($"{visit.Windows[0].Name} and the rest could not be reached: {error.Message}");
            }
            if (game is null)
                continue;
            using (game)
                foreach (var (name, open) in visit.Windows)
                {
                    Texture? picture = null;
                    try
                    {
                        open(game);
                        picture = WindowSheets.Shoot(host, game.Run);
                    }
                    catch (Exception error)
                    {
                        Console.WriteLine($"{name} did not open: {error.Message}");
                    }
                    if (picture is not null)
                        yield return (name, picture);
                }
        }
    }

    /// <summary>Waits for the backpack window to come up beside its panel, and to finish popping in.</summary>
    internal static Game Opened(this Game game) => game.Until(game.IsOpen<BackpackManager>, 10).Wait(0.6);

    internal static Game Enter(Game game, string zone) =>
        game.BackToHud().WalkTo(game.Thing(zone).Transform.Position).Wait(0.5);

    private static Game StandAt(Game game, float x, float z) =>
        game.Teleport(PlaceForMonster.GetPositionOnSand(new(x, 0, z)) + Vector3.Up * 1.1f);

    /// <summary>Taps the logs that the ruin still lacks, which names them above their cell.</summary>
    /// <summary>
    /// The plate as a delivery that has run a while shows it: half of the archive, at a steady speed. Past the tutorial
    /// the progress window opens by itself the first time; it is closed, and the plate stays.
    /// </summary>
    private static void DeliveryPlate(Game game)
    {
        var plate = game.BackToHud().Get<DownloadProgressUIManager>();
        var info = new ProgressInfo(ProgressState.Downloading, 48 << 20) { ID = 1000 };
        for (var step = 1; step <= 12; step++)
        {
            info.Current = step * (2 << 20);
            plate.RefreshProgress(info);
            game.Wait(0.1);
            if (game.IsOpen<ProgressPanelManager>())
                game.Click("DownloadProgressPanel/Close").Wait(0.3);
        }
        game.Wait(0.2);
    }

    private static void HintMissingLog(Game game)
    {
        var cell = SceneObject
            .FindAll<HintStatusComponent>()
            .First(hint => hint.Uid == "Log")
            .SceneObject.Require<Widget>()
            .ScreenRect;
        Input.PlacePointer(cell.Center);
        game.Step().Hold(Key.MouseLeft, 0.1).Wait(0.6);
    }

    private static Game TalkToTrader(Game game)
    {
        var stall = game.Nearest<InteractionObjectComponent>(thing => thing.Uid == "Trader").Transform.Position;
        return game.BackToHud().Teleport(stall - Vector3.UnitZ * 2.5f).AimAt(stall).Wait(0.5).Press(Key.E);
    }

    private static void OpenSeedSack(Game game)
    {
        game.BackToHud();
        var sack = game.Nearest<DropContainerComponent>(found => found.Uid == "SeedSack");
        StandAt(game, sack.Transform.Position.X, sack.Transform.Position.Z - 3).Use(sack.SceneObject).Opened();
    }

    /// <summary>Walks up to the arms crate and opens it, which covers the moment it takes; halfway through.</summary>
    private static void OpenArmsCrate(Game game)
    {
        game.BackToHud();
        var crate = game.Nearest<DropContainerComponent>(found => found.Uid == "ArmyCrate");
        StandAt(game, crate.Transform.Position.X, crate.Transform.Position.Z - 2.5f).Use(crate.SceneObject);
        game.Until(() => game.Get<Opening>().Visible).Wait(0.7);
    }

    private static void OpenLockedChest(Game game)
    {
        var chest = game.Nearest<DropContainerComponent>(found => found.Uid == "LockedChest");
        StandAt(game, chest.Transform.Position.X + 2.5f, chest.Transform.Position.Z)
            .Use(chest.SceneObject)
            .Until(() => game.CanClick("Lockpick"))
            .Wait(0.5);
    }

    /// <summary>Holds the pointer on a bottle in the backpack, which describes it until a moment after release.</summary>
    private static void DescribeCarried(Game game)
    {
        game.BackToHud().Press(Key.Tab).Wait(1);
        var bottle = Elements.Find("Backpack_Bottle")!.ScreenRect.Center;
        Input.PlacePointer(bottle);
        game.Step().Hold(Key.MouseLeft, 0.8);
    }

    /// <summary>Takes up a part of the raft as the crafting window hands one over, and sets it down on the deck.</summary>
    internal static Game SetDownOnDeck(this Game game, string uid)
    {
        var deck = game.BackToHud().Get<NewBuildView>().Transform;
        game.Teleport(deck.TransformPoint(new(0.5f, 1, 0)));
        var part = new Cell();
        part.Set(game.Get<Items>().Get(uid), 1);
        game.Get<FindConstructionPlace>().Fire(uid);
        game.Get<CraftBuilding>().Fire(part, () => { });
        game.Get<ReplaceSignals>().CraftBuilding.Fire();
        return game.Wait(0.5).AimAt(deck.TransformPoint(new(2, 0, 2))).Act().Until(() => !ReplaceSignals.IsReplace);
    }

    /// <summary>Sets a chest down on the deck, puts some rope in and opens it.</summary>
    private static void PlaceAndOpenChest(Game game)
    {
        game.SetDownOnDeck("Chest")
            .Get<ChestsBackpack>()
            .GetAllChests()[^1]
            .Cells[0]
            .Put(game.Get<Items>().Get("Rope")!, 3);
        game.Wait(0.5).AimAt(game.Thing("Chest")).Press(Key.E).Opened();
    }

    /// <summary>Takes back what the body held and stores it all in the warehouse.</summary>
    private static void StoreAllInWarehouse(Game game) =>
        Enter(game.Click("CollectAll"), "Warehouse1Zone").Act().Opened().Click("PutAll").Wait(0.6);

    /// <summary>Rises on the lit burner and takes the helm, which opens the flight's own controls.</summary>
    private static void TakeTheHelm(Game game)
    {
        game.BackToHud().Wait(1.5).Use("BurnerSwitcher").Until(() => game.Get<FlyView>().IsOnMaxAltitude, 60);
        game.Use("FlightStartSwitcher").Until(() => game.Get<FlyView>().IsFlightEnable).Wait(1);
    }

    /// <summary>On the map, looks at the oasis and picks it, which asks what the flight will cost.</summary>
    private static void ChooseTheOasis(Game game)
    {
        game.Get<MoveGlobalMapCameraToSignal>().Fire("Loc_Oasis");
        game.Wait(1.1).Click("Loc_Oasis/Select").SkipDialogs().Until(game.IsOpen<TravelWindowManager>).Wait(0.8);
    }

    /// <summary>Falls to a wolf, which asks how to come back.</summary>
    private static void Fall(Game game)
    {
        StandAt(game.Press(Key.Escape).BackToHud(), 0, 20).Get<Damage>().Fire(true, "Wolf", 1000);
        game.Until(() => game.CanClick("Free")).Wait(1);
    }

    /// <summary>Falls with every watch spent and asks to turn back time, which offers watches instead.</summary>
    private static void FallWithNoWatch(Game game)
    {
        var watches = game.Get<WatchManager>();
        watches.Add(-watches.Watch);
        Fall(game);
        game.Click("Paid").Until(game.IsOpen<WatchBuyManager>).Wait(0.8);
    }

    /// <summary>Wakes at the camp for free, which offers a video to refill health, hunger and thirst.</summary>
    private static void WakeAtTheCamp(Game game) =>
        game.Click("Free", 20)
            .Until(() => SceneManager.IsLoaded(SceneNames.BASE))
            .Settle()
            .Until(game.IsOpen<VideoToRefillWindowManager>)
            .Wait(0.8);

    /// <summary>Back at the base, opens the body that was left behind.</summary>
    private static void OpenOwnBody(Game game)
    {
        game.BackToHud();
        var body = game.Nearest<PlayerDropPrefab>();
        game.Use(body.SceneObject).Opened();
    }
}
