/*
 * Composes two older location pieces into a running outing and checks how each reacts. One is a
 * map button that shows near the raft and leads to the global map; the other is a window that
 * opens when a coin chest is picked up. The outing has to start first, because the pieces are
 * bound into the game scene's own context.
 */
namespace Varkon.Journeys.Locations;

public sealed class OlderLocationPiecesJourneys
{
    [Fact]
    public void The_older_map_button_stays_with_the_raft_away_from_the_base_and_leaves_for_the_map()
    {
        using var game = Outing.To("Loc_SaltFlats");
        OlderLocationPiecesComposition.Compose(Context());
        var button = game.Get<MapLocationButtonView>().Button;
        var raft = game.Get<FlyView>().Position;
        Assert.True(game.Wait(0.5).Sees("MapButton") && button.Visible);

        game.WalkTo(raft + new Vector3(-7, 0, 0), 1).Wait(1);
        Assert.True(game.Body.IsOutRaftNow);
        Assert.False(button.Visible);

        game.Teleport(raft + Vector3.Up * 1.5f).Wait(1);
        Assert.False(game.Body.IsOutRaftNow);
        Assert.True(button.Visible);
        game.Click(button).Until(() => GlobalMapLoadSystem.IsMapNow, 30);
    }

    [Fact]
    public void A_picked_coin_chest_opens_its_window_and_nothing_else_does()
    {
        using var game = Outing.To(SceneNames.BASE);
        Shop.OlderShopJourneys.Compose(game);
        OlderLocationPiecesComposition.Compose(Context());
        var picked = game.Get<AddSpecialItem>();

        picked.Fire("Rope");
        Assert.False(game.Wait(0.5).IsOpen<DublonChestOpenManager>());

        picked.Fire("DublonStatic");
        Assert.True(game.Wait(0.5).IsOpen<DublonChestOpenManager>());
    }

    /// <summary>
    /// Throws when the game scene is not loaded, so a journey that composes too early stops here.
    /// </summary>
    private static Injector Context() =>
        SceneManager.Find(SceneNames.GAME)?.Context ?? throw new InvalidOperationException();
}
