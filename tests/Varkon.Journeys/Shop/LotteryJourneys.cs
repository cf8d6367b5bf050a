/*
 * Plays the lottery drum through as one story: build the station, take a first prize, wait out the
 * rest and pay coins for a later draw. The steps share one game and depend on each other, because
 * the balance, the carried items and the station's timestamp left by one step are what the next is
 * checked against. Build has to come first, since the drum is opened by the uid it places.
 */
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

public sealed class LotteryJourneys
{
    [Fact]
    public void The_drum_gives_a_prize_for_a_video_rests_and_asks_coins_for_the_next()
    {
        using var game = Camp.Start().WithDublons(20);
        Build(game, "LotteryBox");
        // Every item the drum can hold: its list is drawn from these, with the game's own draws.
        var prizes = game.Get<DropContainersData>()
            .Get("LotteryBox")
            .Content.DropByTypes.SelectMany(group => group.Items)
            .Select(entry => entry.Name)
            .Distinct()
            .ToList();
        // The draw is random, so the total over the possible prizes is compared, not the count of
        // one item.
        var before = prizes.Sum(game.Carried);

        game.Use("LotteryBox").Until(game.IsOpen<LotteryBoxWindowManager>).Click("Draw").Click("Again", 15);
        Assert.True(
            prizes.Sum(game.Carried) > before,
            $"prizes.Sum(game.Carried) is {prizes.Sum(game.Carried)}, before is {before}"
        );
        // The balance is still the opening 20, so nothing up to here was paid in coins.
        Assert.Equal(20, game.Dublons());
        var drum = game.Get<StationManager>().Current!;
        var started = drum[StationEntries.Timestamp];

        game.Until(() => game.Sees("Pause"));
        game.Skip(2.Minutes()).Click("Draw").Until(game.IsOpen<MainBoxPrizeOpenManager>);
        // The draw after the two minutes costs 5: 20 - 5 = 15.
        Assert.Equal(15, game.Dublons());
        // The cycle began with the first prize; a later one within it does not start it again.
        Assert.Equal(started, drum[StationEntries.Timestamp]);
    }

    private static void Build(Game game, string uid)
    {
        var deck = game.Get<NewBuildView>().Transform;
        var part = new Cell();
        part.Set(game.Get<Items>().Get(uid), 1);
        game.Teleport(deck.TransformPoint(new(0.5f, 1, 0))).Get<FindConstructionPlace>().Fire(uid);
        game.Get<CraftBuilding>().Fire(part, () => { });
        game.Get<ReplaceSignals>().CraftBuilding.Fire();
        game.Wait(0.5).AimAt(deck.TransformPoint(new(2, 0, 2))).Act().Until(() => !ReplaceSignals.IsReplace).Wait(1);
    }
}
