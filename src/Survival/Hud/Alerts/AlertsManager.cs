using Survival.Core;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Shows the HUD's warnings, at most one to a slot, and hides the timed ones when their time is up.</summary>
public sealed class AlertsManager : IHud, IDisposable
{
    private const int NoTimer = -1;

    private readonly AlertsShow _show;
    private readonly AlertsWithOwnDataShow _showOwn;
    private readonly AlertsHide _hide;
    private readonly AlertData _data;
    private readonly GameTimer _gameTimer;
    private readonly EndGameTimer _endGameTimer;
    private readonly LocalizationManager _localization;
    private readonly AlertsWindow _panel;
    private readonly IAlertActions _alertActions;
    private readonly IDisposable[] _subscriptions;
    private readonly Dictionary<AlertTypes, ShowValue> _timers = [];
    private readonly Dictionary<AlertTypes, AlertValue> _shown = [];
    private Action? _onHide;

    public AlertsManager(
        AlertsShow show,
        AlertsWithOwnDataShow showOwn,
        AlertsHide hide,
        AlertData data,
        GameTimer gameTimer,
        EndGameTimer endGameTimer,
        LocalizationManager localization,
        AlertsWindow panel,
        IAlertActions alertActions
    )
    {
        (_show, _showOwn, _hide, _data, _gameTimer, _endGameTimer) = (
            show,
            showOwn,
            hide,
            data,
            gameTimer,
            endGameTimer
        );
        (_localization, _panel, _alertActions) = (localization, panel, alertActions);
        _subscriptions =
        [
            _show.Subscribe(uid => Offer(_data.Get(uid))),
            _showOwn.Subscribe(Offer),
            _hide.Subscribe(Hide),
            _endGameTimer.Subscribe(OnEndTimer),
        ];
    }

    public string Uid => "Alerts";

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _panel.Visible = true;
        // Over the other panels of the HUD.
        _panel.BringToFront();
        _panel.Listen(OnSecondAlertClick);
    }

    public void Detach() => _panel.Detach();

    public void Listen() { }

    public void Unlisten() { }

    public void Dispose()
    {
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
        _shown.Clear();
    }

    public bool IsActive() => _panel.SceneObject.IsActive;

    /// <summary>Shows a row whatever its priority. The callback runs at every later hiding.</summary>
    public void Show(AlertValue value, Action? onHide)
    {
        _onHide = onHide;
        Show(value);
    }

    private static bool Within(AlertTypes type, AlertTypes group) => (type & ~group) == 0;

    private void Offer(AlertValue? value)
    {
        if (value is not null && (!_timers.TryGetValue(value.Type, out var shown) || value.Priority >= shown.Priority))
            Show(value);
    }

    private void Show(AlertValue value)
    {
        _shown[value.Type] = value;
        _panel.Show(
            value.Type,
            value.LocalizationTxt is "" ? _localization.Get(value.Txt) : value.LocalizationTxt,
            UISupport.GetSprite(value.Icon)
        );
        if (Within(value.Type, AlertTypes.Permanent))
            _panel.Hide(
                value.Type switch
                {
                    AlertTypes.SecondPermanent => AlertTypes.Second,
                    AlertTypes.FirstPermanent => AlertTypes.First,
                    _ => throw new ArgumentOutOfRangeException(nameof(value), value.Type, "An alert takes one slot."),
                }
            );
        else if (Within(value.Type, AlertTypes.Timed))
            _timers[value.Type] = new(
                value.Time == 0 ? NoTimer : _gameTimer.Start(value.Time, false, false),
                value.Priority
            );
    }

    private void Hide(AlertTypes type)
    {
        if (Within(type, AlertTypes.Permanent) || _timers.Remove(type))
            _panel.Hide(type);
        _onHide?.Invoke();
    }

    private void OnEndTimer(int id)
    {
        if (_timers.FirstOrDefault(timer => timer.Value.TimerId == id) is { Key: not 0 } ended)
            Hide(ended.Key);
    }

    /// <summary>
    /// A tap runs the action of the alert in the tapped slot, so the row shown is kept for each slot. Running that of
    /// the alert shown last, whichever slot was tapped, would answer a tap on one warning with another's action.
    /// </summary>
    private void OnSecondAlertClick(AlertTypes slot)
    {
        if (_shown.TryGetValue(slot, out var value))
            _alertActions.Act(value.Action, value.AlertActionParameter);
    }

    /// <summary>The timer of the alert that a timed slot shows, and that alert's priority; -1 for none.</summary>
    public struct ShowValue(int timerId, int priority)
    {
        public int TimerId = timerId;
        public int Priority = priority;

        public ShowValue()
            : this(NoTimer, NoTimer) { }
    }
}
