using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Raises an alert once for each threshold that hunger or thirst falls through, and when one runs out.</summary>
public sealed class LowStatusManager : IStepable, IInitializable
{
    private readonly PlayerStatus _statusPlayer;
    private readonly EventParams _eventParams;
    private readonly AlertsShow _alertsShow;
    private readonly Consume _onConsume;
    private readonly Pause _pause;
    private readonly UnloadLevel _unloadLevel;
    private readonly ScreenStateChange _screenState;
    private readonly Transitions _transitions;

    // Whether an activity holds the player; the watch is handed it and does not ask.
    private readonly IObserverLite<bool> _isUseActivity;
    private IDisposable[] _subscriptions;

    /// <summary>One flag serves both statuses, so the second to run out says nothing until the player eats or drinks.</summary>
    private bool _isShow;
    private bool _isPause;

    // Whether the window about hunger and thirst has been opened from here; nothing asks.
#pragma warning disable CS0414
    private bool _isAlreadyOpenAlert;
#pragma warning restore CS0414
    private Param[]? _params;

    public LowStatusManager(
        PlayerStatus statusPlayer,
        EventParams eventParams,
        AlertsShow alertsShow,
        Consume onConsume,
        Pause pause,
        Transitions transitions,
        ScreenStateChange screenState,
        UnloadLevel unloadLevel,
        ObserverManager observers
    )
    {
        _isUseActivity = observers.GetObserver<bool>("UseActivity");
        (_statusPlayer, _eventParams, _alertsShow, _onConsume, _pause) = (
            statusPlayer,
            eventParams,
            alertsShow,
            onConsume,
            pause
        );
        (_transitions, _screenState, _unloadLevel) = (transitions, screenState, unloadLevel);
        _subscriptions =
        [
            _onConsume.Subscribe(OnConsume),
            _unloadLevel.Subscribe(Unlisten),
            _pause.Subscribe(paused => _isPause = paused),
        ];
    }

    public bool IsPaused => _isPause;

    public void Initialize() => _params = Params();

    public void Step()
    {
        if (_statusPlayer?.Hunger is not { } hunger || _statusPlayer.Thirst is not { } thirst)
            return;
        CheckZero(hunger);
        CheckZero(thirst);
        CheckThresholds(hunger);
        CheckThresholds(thirst);
    }

    /// <summary>Whether a status has fallen to its next alert step, which is then passed.</summary>
    public bool CheckStatus(IStatus status)
    {
        if (status.Normalized() > status.CurrentAlertNormilized())
            return false;
        status.CurrentAlertStep++;
        return true;
    }

    /// <summary>Opens the window about hunger and thirst, in a scene that binds it.</summary>
    public void SetPauseScreen()
    {
        _transitions.ThristHungerAlert.Fire();
        _isAlreadyOpenAlert = true;
        _screenState.Fire(ScreenState.Pause);
    }

    private void Unlisten()
    {
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
        _subscriptions = [];
    }

    private Param[] Params() => [.. _eventParams.Params.Select(row => new Param(row))];

    private Param[] ParamsFor(string method)
    {
        if (_params is null)
        {
            Log.Warning($"[{nameof(LowStatusManager)}] {method}| _params == null");
            _params = Params();
        }
        return _params;
    }

    private void CheckZero(IStatus status)
    {
        if (_isShow)
            return;
        if (FirstFor(ParamsFor(nameof(CheckZero)), status, threshold: false) is not { } param)
            return;
        if (status.Normalized() > 0)
            return;
        _alertsShow.Fire(param.EventParam.Status + "0");
        _isShow = true;
    }

    private void CheckThresholds(IStatus status)
    {
        if (FirstFor(ParamsFor(nameof(CheckThresholds)), status, threshold: true) is not { } param)
            return;
        _alertsShow.Fire(param.EventParam.Status + param.EventParam.MessageKey);
        param.IsHappen = true;
    }

    /// <summary>
    /// The first row of a status; with <paramref name="threshold"/>, the first that it has fallen to and that has not
    /// been told. Asked at every step, so the rows are walked by hand rather than through closures.
    /// </summary>
    private static Param? FirstFor(Param[] rows, IStatus status, bool threshold)
    {
        foreach (var one in rows)
            if (
                one.EventParam.Status == status.Uid
                && (!threshold || (one.EventParam.Value >= status.Normalized() && !one.IsHappen))
            )
                return one;
        return null;
    }

    private void OnConsume(Item item)
    {
        if (item is null)
        {
            Log.Warning($"[{nameof(LowStatusManager)}] item == null");
            return;
        }
        if (item.OnConsume is not { } gain)
        {
            Log.Warning($"[{nameof(LowStatusManager)}] consume == null");
            return;
        }
        Rearm(_statusPlayer.Hunger, gain.Hunger);
        Rearm(_statusPlayer.Thirst, gain.Thirst);
    }

    private void Rearm(IStatus status, float amount)
    {
        if (amount <= 0)
            return;
        foreach (var param in ParamsFor(nameof(Rearm)))
            if (
                param.EventParam.Status == status.Uid
                && param.EventParam.Value < status.Normalized() + amount / status.Maximum
            )
                param.IsHappen = false;
        // No warning is raised for the meal itself: its zero alert, shown now, would say that the status is draining
        // the player's health just after it was restored.
        _isShow = false;
    }

    /// <summary>One row of the warnings, and whether it has been told since the status last rose over it.</summary>
    public sealed class Param(EventMessageParam row)
    {
        public readonly string Uid = row.Status + row.Condition;
        public readonly EventMessageParam EventParam = row;
        public bool IsHappen;
    }

    /// <summary>
    /// The alert windows about hunger, thirst and health. Both openers are made here: left empty, opening the window
    /// about hunger and thirst would fail on the missing opener.
    /// </summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<ThirstHungerAlertManager> ThristHungerAlert =
            windows.Window<ThirstHungerAlertManager>();
        public readonly OpenSignal<HpAlertManager> HpAlertManager = windows.Window<HpAlertManager>();
    }
}
