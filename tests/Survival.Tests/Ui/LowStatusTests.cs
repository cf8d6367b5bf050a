/*
 * Checks when a falling vital raises an alert and when that alert may come again. The constructor
 * builds a LowStatusManager over real statuses and three threshold rows, with _alerts collecting
 * what it tells. The tests set values through At, which also steps the manager by hand, and fire
 * _consume for a meal. No engine runtime is needed.
 */
using Ostrel.Engine.Injection;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class LowStatusTests
{
    private readonly List<string> _alerts = [];
    private readonly Consume _consume = new();
    /// <summary>
    /// Each vital starts full, at 100 of 100. Vital is static because a field initializer cannot
    /// call an instance method.
    /// </summary>
    private readonly PlayerStatus _status = new([
        .. new[] { PlayerStatus.HEALTH, PlayerStatus.HUNGER, PlayerStatus.THIRST }.Select(Vital),
    ]);
    private readonly LowStatusManager _manager;

    public LowStatusTests()
    {
        var alerts = new AlertsShow();
        // The listener is in place before the manager starts, so no alert can be missed.
        alerts.Listen(_alerts.Add);
        var windows = new WindowsController(
            new UnloadLevel(),
            new NavigationStack(new Pause()),
            new PrefabsFactory(new Injector()),
            new OnBack(),
            new OnBackFull(),
            new OnBackWindow()
        );
        // The values are shares of the maximum: 0.4 is 40 of 100 and 0.15 is 15.
        var rows = new EventParams
        {
            Params =
            [
                Row(PlayerStatus.HUNGER, 0.4f, "Low"),
                Row(PlayerStatus.HUNGER, 0.15f, "Critical"),
                Row(PlayerStatus.THIRST, 0.4f, "Low"),
            ],
        };
        _manager = new LowStatusManager(
            _status,
            rows,
            alerts,
            _consume,
            new Pause(),
            new LowStatusManager.Transitions(windows),
            new ScreenStateChange(),
            new UnloadLevel(),
            new ObserverManager(new UnloadLevel())
        );
        _manager.Initialize();
    }

    [Fact]
    public void Each_threshold_warns_once_and_the_second_status_to_run_out_waits_for_a_meal()
    {
        // 30 is under 40, 10 is under 15, and 0 has an alert of its own. Thirst at 0 then gives
        // only its threshold alert, because hunger ran out first and no meal has come since.
        At(PlayerStatus.HUNGER, 30);
        At(PlayerStatus.HUNGER, 10);
        At(PlayerStatus.HUNGER, 0);
        At(PlayerStatus.THIRST, 0);

        Assert.Equal(["HungerLow", "HungerCritical", "Hunger0", "ThirstLow"], _alerts);
    }

    [Fact]
    public void A_meal_rearms_the_thresholds_it_lifts_hunger_over_without_a_warning_of_its_own()
    {
        At(PlayerStatus.HUNGER, 0);
        _alerts.Clear();

        // Eaten at 0, the meal lifts hunger by 30 of 100.
        _consume.Fire(new Item { OnConsume = new OnConsume { Hunger = 30 } });
        At(PlayerStatus.HUNGER, 30);
        Assert.Empty(_alerts);

        // From 0 to 30 passes the critical threshold only; a thirst that runs out is told again now.
        At(PlayerStatus.THIRST, 0);
        At(PlayerStatus.HUNGER, 10);
        Assert.Equal(["Thirst0", "ThirstLow", "HungerCritical"], _alerts);
    }

    private void At(string uid, int value)
    {
        _status.GetStatus(uid)!.SetValue(value);
        _manager.Step();
        _manager.Step();
    }

    private static Status Vital(string uid) =>
        new(
            new Status.Settings
            {
                Uid = uid,
                Maximum = 100,
                Start = 100,
            }
        );

    private static EventMessageParam Row(string status, float value, string key) =>
        new()
        {
            Status = status,
            Condition = key,
            Value = value,
            MessageKey = key,
        };
}
