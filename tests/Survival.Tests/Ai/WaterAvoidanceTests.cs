/*
 * Fires the player-out signal at a WaterAvoidance and checks what it answers for a body half a
 * unit above or below zero height.
 */
using Ostrel.Engine;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class WaterAvoidanceTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true, -0.5f, false)]
    [InlineData(true, 0.5f, true)]
    [InlineData(false, -0.5f, true)]
    public void A_creature_below_sea_level_stays_put_only_while_the_player_is_off_the_raft(
        bool playerOut,
        float height,
        bool moves
    )
    {
        var (signal, body) = (new PlayerOutRaft(), new SceneObject("Body").Placed(new(3, height, 4)));
        using var water = new WaterAvoidance(signal, body);
        signal.Fire(playerOut);

        Assert.Equal(moves, water.Check());
        // With the body destroyed the answer is true, even in the first row, where it was false a
        // moment before.
        body.Destroy();
        Assert.True(water.Check());
    }
}
