using Ostrel.Engine.Platform;
using Ostrel.Engine.Rendering;
using Survival;
using Survival.Core;
using Survival.Inventory;
using Survival.Shop;
using Varkon.Desktop;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>
/// The older offers, composed into a game as a context that binds them would: the offers that start on reaching a
/// place, the one-item offer on a shortage and the way to the shop.
/// </summary>
internal static class OlderOffersWindowsInPlay
{
    private static readonly HandedWindows.Visit[] Visits =
    [
        new(
            host =>
                Game.StartAt(
                        "SawPlanks",
                        attach: run =>
                        {
                            host.Attach(run);
                            VarkonGame.Compose(new OlderOffersModule());
                        }
                    )
                    .SkipDialogs()
                    .BackToHud(),
            [
                ("One-item offer (a key short)", OfferOneKey),
                ("Older time offer (on reaching Georgetown)", game => Arrive(game.BackToHud(), "Loc_Georgetown")),
                (
                    "Older video offer (on reaching the canyon)",
                    game => Arrive(game.Press(Key.Escape).Wait(0.5), "Loc_Canyon")
                ),
                ("Way to the shop", ShowTheWayToTheShop),
            ]
        ),
    ];

    public static IEnumerable<(string Name, Texture Picture)> Shots(DesktopHost host) =>
        HandedWindows.Shots(host, Visits);

    private static void OfferOneKey(Game game)
    {
        game.BackToHud()
            .Get<OneItemOfferStarter>()
            .IfNotEnoughItemsThenBuyOneItemOffer([new(new ThingType("Key"), 1)], null);
        game.Until(game.IsOpen<OneItemOfferManager>).Wait(0.8);
    }

    private static void ShowTheWayToTheShop(Game game)
    {
        game.BackToHud().Get<Survival.Ui.WindowsController>().Open<GotoShopManager>();
        game.Until(game.IsOpen<GotoShopManager>).Wait(0.8);
    }

    /// <summary>The location's arrival, which starts the older offer that waits for it.</summary>
    private static void Arrive(Game game, string location)
    {
        game.Get<StatisticsAdd>().Fire("location.enter." + location, 1);
        game.Wait(0.8);
    }
}
