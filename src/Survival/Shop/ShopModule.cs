/*
 * Registers the shop's views and pickables as asset factories and decides which installers bind
 * its services. The market's tables and services come from the project installers, while the scene
 * installers are chosen by scene name. The game scene gets the full set, the main menu and
 * game-over scenes get only the dublons, and any other scene gets none.
 */
using Survival.Locations;

namespace Survival.Shop;

/// <summary>The currency, the store, the offers, the skull hunt and the daily gifts.</summary>
public sealed class ShopModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Pickables/Skull", () => SkullTemplate.Create("Skull"));
        assets.Add("Pickables/TutorialSkull", () => SkullTemplate.Create("TutorialSkull"));
        assets.Add("WindowOffer/TimeOfferView", () => new TimeOfferView());
        assets.Add("WindowOffer/TimeOfferWindow", () => new Older.TimeOfferWindow());
        assets.Add("WindowOffer/TimeOfferVideoWindow", () => new Older.TimeOfferVideoWindow());
        // The loop variable is new on each pass, so each factory keeps its own icon name even
        // though it runs after the loop has moved on.
        foreach (var icon in TimeOfferIconView.Icons)
            assets.Add($"WindowOffer/{icon}", () => TimeOfferIconView.Icon(icon));
        SanctuaryParts.Answer(() => [new SanctuaryImageView(), new SanctuaryGears()]);
    }

    public override IEnumerable<Installer> ProjectInstallers() => [new MarketSettings(), new MarketInstaller()];

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene switch
        {
            SceneNames.GAME =>
            [
                new DublonsInstaller(),
                new StopTimersInstaller(),
                new AdvancedShopInstaller(),
                new OffersInstaller(),
                new PendingPurchasesInstaller(),
                new TimeOfferInstaller(),
                new TimeOfferInstallerUI(),
                new TreasuresInstaller(),
                new DailyRewardsInstaller(),
                new DailyRewardsUIInstaller(),
            ],
            SceneNames.MAIN_MENU or SceneNames.GAME_OVER => [new DublonsInstaller()],
            _ => [],
        };

    /// <summary>
    /// Bound only in the game scene, because handing out a pending purchase needs the box, offer
    /// and shop managers that its constructor takes.
    /// </summary>
    private sealed class PendingPurchasesInstaller : Installer
    {
        public override void InstallBindings() => Container.Single<PendingPurchases>();
    }
}
