using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Raises an alert once for each threshold that hunger or thirst falls through, and when one runs out.</summary>
public sealed class LowStatusManager(
    PlayerStatus statusPlayer,
    EventParams eventParams,
    AlertsShow alertsShow,
    Consume onConsume,
    Pause pause,
    LowStatusManager.Transitions transitions,
    ScreenStateChange screenState
) : IStepable, IInitializable, IDisposable
{
    private readonly HashSet<EventMessageParam> _happened = [];
    private IDisposable[] _subscriptions = [];

    /// <summary>One flag serves both statuses, so the second to run out says nothing until the player eats or drinks.</summary>
    private bool _isShow;

    public bool IsPaused { get; private set; }

    public void Initialize() =>
        _subscriptions = [onConsume.Subscribe(OnConsume), pause.Subscribe(paused => IsPaused = paused)];

    public void Dispose() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    public void Step()
    {
        CheckZero(statusPlayer.Hunger);
        CheckZero(statusPlayer.Thirst);
        CheckThresholds(statusPlayer.Hunger);
        CheckThresholds(statusPlayer.Thirst);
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
        transitions.ThristHungerAlert.Fire();
        screenState.Fire(ScreenState.Pause);
    }

    private void CheckZero(IStatus status)
    {
        if (_isShow || status.Normalized() > 0 || !eventParams.Params.Any(row => row.Status == status.Uid))
            return;
        _isShow = true;
        alertsShow.Fire($"{status.Uid}0");
    }

    private void CheckThresholds(IStatus status)
    {
        foreach (var row in eventParams.Params)
        {
            if (row.Status != status.Uid || row.Value < status.Normalized() || !_happened.Add(row))
                continue;
            alertsShow.Fire(row.Status + row.MessageKey);
            return;
        }
    }

    private void OnConsume(Item item)
    {
        if (item.OnConsume is not { } gain)
        {
            Log.Warning($"[{nameof(LowStatusManager)}] consume == null");
            return;
        }
        Rearm(statusPlayer.Hunger, gain.Hunger);
        Rearm(statusPlayer.Thirst, gain.Thirst);
    }

    private void Rearm(IStatus status, float amount)
    {
        if (amount <= 0)
            return;
        _happened.RemoveWhere(row =>
            row.Status == status.Uid && row.Value < status.Normalized() + amount / status.Maximum
        );
        // No warning is raised for the meal itself: its zero alert, shown now, would say that the status is draining
        // the player's health just after it was restored.
        _isShow = false;
    }

    /// <summary>The alert windows about hunger, thirst and health.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<ThirstHungerAlertManager> ThristHungerAlert { get; } =
            windows.Window<ThirstHungerAlertManager>();
        public OpenSignal<HpAlertManager> HpAlertManager { get; } = windows.Window<HpAlertManager>();
    }
}
