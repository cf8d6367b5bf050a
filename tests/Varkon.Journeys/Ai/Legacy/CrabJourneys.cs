/*
 * Spawns two crabs through the island spawner and checks their identities, then uses one of them
 * to check that pausing holds it still, resuming frees it, and a second blow leaves its chase
 * running.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class CrabJourneys
{
    private static void Compose(Runtime run) => VarkonGame.Compose(new IslandCreaturesModule());

    [Fact]
    public void Two_crabs_are_told_apart_and_a_resumed_crab_walks_on_even_mid_attack()
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var fabric = game.Get<EnemyFabric>();
        using var island = new EnemySpawingManagerForIsland(fabric, game.Get<Pause>());
        var spot = PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up;
        island.CreateCrab(spot);
        island.CreateCrab(spot + new Vector3(3, 0, 0));
        var crabs = fabric.GetManagers().Values.OfType<CrabManager>().ToList();

        Assert.Equal(2, crabs.Select(crab => crab.GetUid).Distinct().Count());
        // The full uids differ while the truncated one is shared, so only GetUid can tell two
        // crabs apart.
        Assert.Single(crabs.Select(crab => crab.GetTruncateUid).Distinct());

        var crab = crabs[0];
        // A paused crab stands although its mover has a point to walk to; resumed, it walks there.
        var (mover, body) = (crab.GetObject.Require<Mover>(), crab.GetObject.Transform);
        crab.Pause();
        var start = body.Position;
        // The point is set after Pause, so standing still proves the pause holds against a pending
        // target. Height is dropped from both distances because settling onto the sand is not
        // walking.
        mover.Point = start + new Vector3(6, 0, 0);
        game.Wait(1);
        Assert.True(Vector3.Distance(start with { Y = 0 }, body.Position with { Y = 0 }) < 0.05f);
        crab.Resume();
        game.Wait(1);
        Assert.True(Vector3.Distance(start with { Y = 0 }, body.Position with { Y = 0 }) > 0.3f);

        crab.DoDamage(1);
        var chase = crab.GetObject.Require<Persecutor>();
        Assert.True(chase.Enabled);
        game.Wait(1);
        // The second blow lands during the chase and must not switch back to WalkerRandom.
        crab.DoDamage(1);
        Assert.True(chase.Enabled && !crab.GetObject.Require<WalkerRandom>().Enabled);
    }
}
