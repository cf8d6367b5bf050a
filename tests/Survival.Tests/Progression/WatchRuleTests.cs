/*
 * Checks which watch offers stay in the shop for a given number of videos already shown. The count
 * goes into a mock data service under the saver's own key, and CheckVideoShow then edits the offer
 * list in place.
 */
namespace Survival.Tests.Progression;

public sealed class WatchRuleTests
{
    [Theory]
    [InlineData(0, "watch_pack_3,watch_pack_10,watch_video")]
    [InlineData(1, "watch_pack_3,watch_pack_10,watch_video")]
    [InlineData(2, "watch_pack_3,watch_single,watch_pack_10")]
    [InlineData(5, "watch_pack_3,watch_single,watch_pack_10")]
    public void A_single_watch_is_given_for_the_first_two_videos_and_sold_after_them(int videosShown, string offered)
    {
        using var run = Runtime.Headless();
        List<IAPItem> offers =
        [
            Offer("watch_pack_3", 3, 2.99f),
            Offer("watch_single", 1, 0.99f),
            Offer("watch_pack_10", 10, 7.99f),
            Offer("watch_video", 1, 0),
        ];

        var data = new MockDataService();
        data.SetInt(WatchBuyForVideoSaver.SAVE_KEY, videosShown);
        // Null stands in for the services this rule must do without; the saver alone brings in the
        // video count.
        var shop = new WatchBuyManager(
            null!,
            null!,
            new GoodsDataBase(),
            null!,
            null!,
            new WatchBuyForVideoSaver(data),
            null!,
            null!,
            null!
        );

        // Both watch_single and watch_video give one watch, and one of them is taken out: with 1
        // video shown the paid one goes, with 2 the free one. The rest keep their order.
        shop.CheckVideoShow(offers);

        Assert.Equal(offered.Split(','), offers.Select(offer => offer.Uid));
    }

    private static IAPItem Offer(string uid, int amount, float cost) =>
        new()
        {
            Uid = uid,
            Cost = cost,
            Rewards = [new Valuable(new(), amount)],
        };
}
