/*
 * Routes a click on a shop cell by the cell's type: to the store, a box purchase, the superbox
 * window or a video. Cells that must first earn their purchase take two kinds of click, one that
 * shows a video and one that collects. The local functions Spend and Rest close the video
 * purchases by restarting the count, starting the stop timer and redrawing.
 */
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Sends a click on a cell down the right road: the store, a box's window or the videos.</summary>
public sealed class AdvancedShopCellBuyer(
    AdvancedShopManager shop,
    AdvancedShopVideoCounterManager videos,
    AdvancedShopLootBoxesBuyer lootboxes,
    FundedBoxShop fundedBox,
    IAdvancedShopDefinedVideoCellManager definedPrizes,
    IStopTimers stopTimers,
    WindowsController windows
)
{
    /// <summary><paramref name="redraw"/> runs when the cell's count of videos or its timer has changed.</summary>
    public void OnBuy(AdvancedShopCellValue cell, Action redraw)
    {
        var uid = cell.PurchaseUid;
        // Only video-paid cells are held back by a running stop timer; other cells go straight to
        // the switch.
        if ((cell.CostsOneVideo || cell.CostsSeveralVideos) && stopTimers.IsStart(uid))
            return;
        switch (cell.Type)
        {
            case AdvancedShopCellType.LootBox:
                lootboxes.BuyLootBox(uid);
                break;
            case AdvancedShopCellType.FundedBox:
                fundedBox.BuyFundedBox(redraw);
                break;
            case AdvancedShopCellType.SuperBox:
                windows.Open<SuperboxManagerBase, SuperboxWindowValue>(new(TypeSuperbox.Ordinary));
                break;
            case AdvancedShopCellType.HorizontalVideo or AdvancedShopCellType.SmallCellVideo:
                shop.BuyForVideo(uid, Rest, "Shop");
                break;
            case AdvancedShopCellType.DefinedHorizontalVideo:
                shop.BuyForVideo(uid, Rest, "shop", definedPrizes.GetMyItem(uid));
                break;
            // The guard covers both kinds, so the two cases below are reached only once IsEarned
            // is true.
            case AdvancedShopCellType.VideoLootBox or AdvancedShopCellType.VideoBig when !videos.IsEarned(uid):
                videos.Show(uid, redraw);
                break;
            case AdvancedShopCellType.VideoLootBox:
                // Spend is handed over as a callback here, while VideoBig calls it directly after
                // BuyFree.
                lootboxes.BuyFreeLootBox(uid, Spend);
                break;
            case AdvancedShopCellType.VideoBig:
                shop.BuyFree(uid);
                Spend();
                break;
            default:
                shop.Buy(uid);
                break;
        }

        void Spend()
        {
            videos.Restart(uid);
            Rest();
        }

        void Rest()
        {
            // Started before the redraw, so redraw runs after the timer's start.
            stopTimers.Start(uid);
            redraw();
        }
    }
}
