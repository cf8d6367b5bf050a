/*
 * Drives a FlyStartSwitcherCondition through its inputs: the static flight state and energy, the
 * player's hunger, and the signals for placing or moving a part. Alerts are caught in _said, so a
 * test can compare the verdict and the words together. The flight values are static and outlive a
 * test, so each test sets both before it asks.
 */
using Ostrel.Engine;
using Survival.Building;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Player;

/// <summary>When the flight-start lever may be worked, and what it says when it may not.</summary>
public sealed class LeverConditionTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly ReplaceSignals _replace = new(
        new(),
        new(),
        new(),
        new(),
        new(),
        new(),
        new(),
        new(),
        new(),
        new()
    );
    private readonly AlertsShow _alerts = new();
    private readonly List<string> _said = [];
    /// <summary>
    /// Kept in a field, unlike the other two needs, because the theory changes it after the
    /// condition is built.
    /// </summary>
    private readonly Status _hunger = Need("Hunger");
    private readonly FlyStartSwitcherCondition _condition;

    public LeverConditionTests()
    {
        _alerts.Listen(_said.Add);
        _condition = new(new PlayerStatus([Need("Health"), _hunger, Need("Thirst")]), _alerts, _replace);
    }

    public void Dispose()
    {
        _condition.Dispose();
        _run.Dispose();
    }

    private static Status Need(string uid) =>
        new(
            new()
            {
                Uid = uid,
                Maximum = 100,
                Start = 100,
            }
        );

    /// <summary>
    /// A raft that is not flying gives its own alert and hides the others, even with energy and
    /// hunger at 0. Once it flies, lack of energy and hunger are each reported, in that order.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 100, false, new[] { "Need.Fly.ForFlight" })]
    [InlineData(true, 0, 100, false, new[] { "No.FlightEnergy" })]
    [InlineData(true, 0, 0, false, new[] { "No.FlightEnergy", "NoFlight.Hunger" })]
    [InlineData(false, 0, 0, false, new[] { "Need.Fly.ForFlight" })]
    [InlineData(true, 5, 100, true, new string[0])]
    public void The_flight_start_lever_needs_a_flying_raft_energy_and_a_fed_player(
        bool isFly,
        int energy,
        int hunger,
        bool isEnabled,
        string[] said
    )
    {
        (FlyManager.IsFly, FlightEnergySaver.FLY_ENERGY) = (isFly, energy);
        _hunger.SetValue(hunger);
        Assert.Equal(isEnabled, _condition.IsEnabled(withAlert: true));
        Assert.Equal(said, _said);
        _said.Clear();
        // The same question without alerts must give the same verdict in silence; the list is
        // cleared first so that earlier words don't count.
        Assert.Equal(isEnabled, _condition.IsEnabled(withAlert: false));
        Assert.Empty(_said);
    }

    [Fact]
    public void While_a_part_is_placed_or_moved_the_flight_start_lever_rests_without_a_word()
    {
        (FlyManager.IsFly, FlightEnergySaver.FLY_ENERGY) = (true, 5);
        // Flight, energy and hunger would all allow the lever here, so the refusals come from the
        // signals alone, and ResetReplace lifts the first.
        _replace.CraftBuilding.Fire();
        Assert.False(_condition.IsEnabled(withAlert: true));
        _replace.ResetReplace.Fire();
        Assert.True(_condition.IsEnabled(withAlert: true));
        _replace.InitReplace.Fire();
        Assert.False(_condition.IsEnabled(withAlert: true));
        Assert.Empty(_said);
    }
}
