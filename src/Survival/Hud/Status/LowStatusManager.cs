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
    private readonly IObserverLite<bool> _useActivity;
    private readonly Transitions _transitions;

    /// <summary>One flag serves both statuses, so the second to run out says nothing until the player eats or drinks.</summary>
    private bool _isShow;
    private bool _isPause;
#pragma warning disable CS0414 // Marks that the alert window was opened; no scene binds the window, so nothing asks.
    private bool _isAlreadyOpenAlert;
#pragma warning restore CS0414
    private Param[]? _params;

    public LowStatusManager(
        PlayerStatus statusPlayer,
        EventParams eventParams,
        AlertsShow alertsShow,
        Consume onConsume,
        Pause pause,
        UnloadLevel unloadLevel,
        ScreenStateChange screenState,
        ObserverManager observers,
        Transitions transitions
    )
    {
        (_statusPlayer, _eventParams, _alertsShow, _onConsume, _pause, _unloadLevel, _screenState) = (
            statusPlayer,
            eventParams,
            alertsShow,
            onConsume,
            pause,
            unloadLevel,
            screenState
        );
        (_useActivity, _transitions) = (observers.GetObserver<bool>("UseActivity"), transitions);
        _onConsume.Listen(OnConsume);
        _unloadLevel.Listen(OnUnloadLevel);
        _pause.Listen(OnPause);
    }

    public bool IsPaused => _isPause;

    public void Initialize() => _params = CreateParams();

    public void Step()
    {
        if (_statusPlayer?.Hunger is null || _statusPlayer.Thirst is null)
            return;
        CheckZero(_statusPlayer.Hunger);
        CheckZero(_statusPlayer.Thirst);
        CheckThresholds(_statusPlayer.Hunger);
        CheckThresholds(_statusPlayer.Thirst);
    }

    /// <summary>Whether a status has fallen to its next alert step, which is then passed.</summary>
    public static bool CheckStatus(IStatus status)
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

    private Param[] CreateParams() => [.. _eventParams.Params.Select(row => new Param(row))];

    private Param[] Params()
    {
        if (_params is null)
        {
            Log.Info($"[{nameof(LowStatusManager)}] {nameof(Step)}| _params == null");
            _params = CreateParams();
        }
        return _params;
    }

    private void CheckZero(IStatus status)
    {
        if (_isShow)
            return;
        if (Array.Find(Params(), param => param.EventParam.Status == status.Uid) is not { } first)
            return;
        if (status.Normalized() > 0)
            return;
        _alertsShow.Fire(first.EventParam.Status + "0");
        _isShow = true;
    }

    private void CheckThresholds(IStatus status)
    {
        var due = Array.Find(
            Params(),
            param =>
                param.EventParam.Status == status.Uid
                && param.EventParam.Value >= status.Normalized()
                && !param.IsHappen
        );
        if (due is null)
            return;
        _alertsShow.Fire(due.EventParam.Status + due.EventParam.MessageKey);
        due.IsHappen = true;
    }

    private void OnConsume(Item item)
    {
        if (item is null)
        {
            Log.Info($"[{nameof(LowStatusManager)}] item == null");
            return;
        }
        if (item.OnConsume is not { } gain)
        {
            Log.Info($"[{nameof(LowStatusManager)}] consume == null");
            return;
        }
        Rearm(_statusPlayer.Hunger, gain.Hunger);
        Rearm(_statusPlayer.Thirst, gain.Thirst);
    }

    private void Rearm(IStatus status, float amount)
    {
        if (amount <= 0)
            return;
        foreach (var param in Params())
            if (
                param.EventParam.Status == status.Uid
                && param.EventParam.Value < status.Normalized() + amount / status.Maximum
            )
                param.IsHappen = false;
        // No warning is raised for the meal itself: its zero alert, shown now, would say that the status is draining
        // the player's health just after it was restored.
        _isShow = false;
    }

    private void OnPause(bool isPause) => _isPause = isPause;

    private void OnUnloadLevel()
    {
        _onConsume.Unlisten(OnConsume);
        _unloadLevel.Unlisten(OnUnloadLevel);
        _pause.Unlisten(OnPause);
    }

    /// <summary>One row of the thresholds, and whether its alert has been raised since the status last rose past it.</summary>
    public sealed class Param(EventMessageParam eventParam)
    {
        public string Uid { get; } = eventParam.Status + eventParam.Condition;
        public EventMessageParam EventParam { get; } = eventParam;
        public bool IsHappen { get; set; }
    }

    /// <summary>The alert windows about hunger, thirst and health.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<ThirstHungerAlertManager> ThristHungerAlert { get; } =
            windows.Window<ThirstHungerAlertManager>();
        public OpenSignal<HpAlertManager> HpAlertManager { get; } = windows.Window<HpAlertManager>();
    }
}
