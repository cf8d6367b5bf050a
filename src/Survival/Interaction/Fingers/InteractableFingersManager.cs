using Survival.Core;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows the finger hints of the designer's table as their statistics keys arrive.</summary>
public sealed class InteractableFingersManager : Subscriber
{
    private static readonly RunLocal<InteractableFingersManager?> Live = new();

    private readonly List<InteractableComponent> _available = [];
    private readonly FingersData _table;
    private readonly StartedFingersSaver _saver;
    private readonly InteractableView _view;
    private readonly SelectMarkerHint _markerHint;
    private readonly InteractableFingersAnalytics _analytics;
    private readonly LocalizationManager _localization;

    /// <summary>The finger that owns the frame; while its element is away the frame is hidden, and comes back with it.</summary>
    private (StartedFinger Finger, FingerEvents Rule)? _current;

    /// <summary>A finger shown since, whose element is not there yet: it takes the frame once the element appears.</summary>
    private (StartedFinger Finger, FingerEvents Rule)? _waiting;

    public InteractableFingersManager(
        StatisticsHappened happened,
        FingersData table,
        StartedFingersSaver saver,
        InteractableView view,
        SelectMarkerHint markerHint,
        InteractableFingersAnalytics analytics,
        LocalizationManager localization
    )
    {
        (_table, _saver, _view, _markerHint, _analytics, _localization) = (
            table,
            saver,
            view,
            markerHint,
            analytics,
            localization
        );
        Live.Value = this;
        _available.AddRange(SceneObject.FindAll<InteractableComponent>());
        Keep(happened.Subscribe(OnStatistics));
    }

    public static InteractableFingersManager? Instance => Live.Value;

    public void EnableInteractable(InteractableComponent element)
    {
        if (!_available.Contains(element))
            _available.Add(element);
        OnAvailableInteractableUpdate();
    }

    public void DisableInteractable(InteractableComponent element)
    {
        if (_available.Remove(element))
            OnAvailableInteractableUpdate();
    }

    public void OnAvailableInteractableUpdate()
    {
        if (_waiting is var (next, _) && ElementOf(next) is not null)
            (_current, _waiting) = (_waiting, null);
        if (_current is not var (finger, rule))
            return;
        if (ElementOf(finger) is not { } element)
        {
            _view.Selecter.Deselect();
            return;
        }
        // A text that cannot be found is left out rather than shown as the lookup's failure.
        bool hasText = rule.Text.Length > 0 && _localization.Get(rule.Text) != LocalizationManager.EXEPTION;
        _view.Selecter.Select(element, hasText ? rule.Text : "");
        _analytics.SendAnalyticsThenShowFinger(finger.Uid, finger.StartKey);
    }

    public void Clear()
    {
        _saver.Clear();
        Deselect();
    }

    public override void Dispose()
    {
        if (Live.Value == this)
            Live.Value = null;
        base.Dispose();
    }

    private static bool IsMarker(string uid) => uid.Contains(SceneMarkerInteractionHint.MARKER_HEAD);

    private InteractableComponent? ElementOf(StartedFinger finger) =>
        _available.Find(element => element.ComponentUid == finger.Uid);

    private void OnStatistics(string key, int amount)
    {
        if (!_table.ContainsKey(key))
            return;
        if (_table.GetHide(key).FirstOrDefault(_saver.IsShowEnabled) is { } shown)
            Hide(shown);
        foreach (string uid in _table.GetEnd(key))
        {
            // An ended finger can no longer be hidden by any key, so it must not keep the frame.
            if (_saver.IsShowEnabled(uid))
                Hide(uid);
            _saver.Remove(uid);
        }
        foreach (string uid in _table.GetStart(key))
            if (!_saver.Contains(uid))
                _saver.Add(uid, key);
        foreach (var (uid, rule) in _table.GetShow(key))
            if (_saver.Contains(uid) && _saver.GetStartKey(uid) == rule.Start)
            {
                Show(uid, rule);
                return;
            }
    }

    private void Show(string uid, FingerEvents rule)
    {
        if (IsMarker(uid))
            _markerHint.Fire(uid, true);
        _saver.SetShowEnabled(uid, true);
        var finger = _saver.Find(uid)!;
        // A marker is pointed at in the world, so the frame is let go; any other finger whose element is not on the
        // screen leaves the frame where it is until the element comes.
        if (IsMarker(finger.Uid))
            (_current, _waiting) = ((finger, rule), null);
        else
            _waiting = (finger, rule);
        OnAvailableInteractableUpdate();
    }

    private void Hide(string uid)
    {
        if (IsMarker(uid))
            _markerHint.Fire(uid, false);
        _saver.SetShowEnabled(uid, false);
        var finger = _saver.Find(uid);
        if (_waiting?.Finger == finger)
            _waiting = null;
        if (_current?.Finger == finger)
            Deselect();
    }

    private void Deselect()
    {
        (_current, _waiting) = (null, null);
        _view.Selecter.Deselect();
    }
}

/// <summary>Reports the first showing of each finger as a step of the quest that its start key names.</summary>
public sealed class InteractableFingersAnalytics(ModernQuestsDb quests, VavizavidIvur analytics)
{
    public void SendAnalyticsThenShowFinger(string uid, string startKey)
    {
        if (quests.GetAll().Find(quest => startKey.Contains(quest.Uid)) is { } quest)
            analytics.StepQuest(quest.AnalyticsKey, uid);
    }
}
