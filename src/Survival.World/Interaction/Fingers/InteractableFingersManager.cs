using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Shows the finger hints of the designer's table as their statistics keys arrive.</summary>
public sealed class InteractableFingersManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private static readonly RunLocal<InteractableFingersManager?> Live = new();

    private readonly List<InteractableComponent> _availableInteractables = [];
    private readonly FingersData _table;
    private readonly StartedFingersSaver _saver;
    private readonly InteractableView _view;
    private readonly SelectMarkerHint _markerHint;

    // Held with the marker hint's signals, though no step here fires it.
    private readonly DeselectAllMarkersHint _deselectAllMarkersHint;
    private readonly IInteractableFingersAnalytics _analytics;
    private readonly LocalizationManager _localization;

    /// <summary>The last key the table mentions; the fingers are evaluated with it again as elements come and go.</summary>
    private string _lastRightKey = "";

    public InteractableFingersManager(
        StatisticsHappened happened,
        FingersData table,
        StartedFingersSaver saver,
        InteractableView view,
        SelectMarkerHint markerHint,
        DeselectAllMarkersHint deselectAllMarkersHint,
        IInteractableFingersAnalytics analytics,
        LocalizationManager localization
    )
    {
        (_table, _saver, _view, _markerHint, _deselectAllMarkersHint, _analytics, _localization) = (
            table,
            saver,
            view,
            markerHint,
            deselectAllMarkersHint,
            analytics,
            localization
        );
        Live.Value = this;
        _subscriptions.AddRange([happened.Subscribe(OnStatistics)]);
    }

    public static InteractableFingersManager? Instance => Live.Value;

    public void EnableInteractable(InteractableComponent element)
    {
        if (!_availableInteractables.Contains(element))
            _availableInteractables.Add(element);
        OnAvailableInteractableUpdate();
    }

    public void DisableInteractable(InteractableComponent element)
    {
        if (_availableInteractables.Remove(element))
            OnAvailableInteractableUpdate();
    }

    /// <summary>
    /// An element's uid changed: a frame round it drops first, since it was put there for the old uid (the take-all
    /// button of a crate that was emptied kept its "Take everything" frame); re-evaluating frames it again when a
    /// shown finger bears the new uid.
    /// </summary>
    public void OnRenamed(InteractableComponent element)
    {
        if (_view.Selecter.Target?.SceneObject.Get<InteractableComponent>() == element)
            _view.Selecter.Deselect();
        OnAvailableInteractableUpdate();
        // The last key may by now be another's (the backpack's window opens with every crate), so a finger that is
        // still shown gets its element framed again directly when the element takes its name back: the take-all
        // button of the second crate had no "Take everything" once the first was emptied by hand.
        string uid = element.ComponentUid;
        if (
            _view.Selecter.Target is null
            && uid.Length > 0
            && _saver.IsShowEnabled(uid)
            && _availableInteractables.Contains(element)
        )
            Select(element, _table.GetStartedText(uid, _saver.GetStartKey(uid)));
    }

    public void OnAvailableInteractableUpdate()
    {
        if (_lastRightKey.Length > 0)
            OnStatistics(_lastRightKey, 0);
    }

    public void Clear()
    {
        _saver.Clear();
        Deselect();
    }

    private static bool IsMarker(string uid) => uid.Contains(SceneMarkerInteractionHint.MARKER_HEAD);

    private InteractableComponent? ElementOf(string uid) =>
        _availableInteractables.Find(element => element.ComponentUid == uid);

    private void OnStatistics(string key, int amount)
    {
        if (!_table.ContainsKey(key))
            return;
        _lastRightKey = key;
        Hide(key);
        foreach (string uid in _table.GetEnd(key))
            if (_saver.Contains(uid))
                End(uid);
        foreach (string uid in _table.GetStart(key))
            if (!_saver.Contains(uid))
                _saver.Add(uid, key);
        Show(key);
    }

    /// <summary>Hides the first finger of the key that shows now; the others wait for another key.</summary>
    private void Hide(string key)
    {
        foreach (string uid in _table.GetHide(key))
        {
            if (!_saver.IsShowEnabled(uid))
                continue;
            if (IsMarker(uid))
                _markerHint.Fire(uid, false);
            _saver.SetShowEnabled(uid, false);
            // A button that went away with its step (the station's Take) is no longer among the elements, yet the
            // frame still stands where it was.
            if (ElementOf(uid) is not null || IsFramed(uid))
                Deselect();
            return;
        }
    }

    /// <summary>
    /// Forgets a started finger, and takes it off the screen if it shows: left framed, the hint to open the map stayed
    /// on the map button at the camp after its quest had ended, under the next task's words.
    /// </summary>
    private void End(string uid)
    {
        if (_saver.IsShowEnabled(uid))
        {
            if (IsMarker(uid))
                _markerHint.Fire(uid, false);
            if (IsFramed(uid))
                Deselect();
        }
        _saver.Remove(uid);
    }

    /// <summary>Shows the first finger of the key that was started by the rule showing it.</summary>
    private void Show(string key)
    {
        foreach (var (uid, rule) in _table.GetShow(key))
        {
            if (!_saver.Contains(uid) || _saver.GetStartKey(uid) != rule.Start)
                continue;
            if (IsMarker(uid))
                _markerHint.Fire(uid, true);
            _saver.SetShowEnabled(uid, true);
            if (ElementOf(uid) is { } element)
            {
                Select(element, _table.GetText(uid, key));
                _analytics.SendAnalyticsThenShowFinger(uid, _saver.GetStartKey(uid));
            }
            return;
        }
    }

    private void Select(InteractableComponent element, string textKey)
    {
        // The text is looked up here, and a failed lookup gives none; the frame is then handed the key, not the text,
        // so that its words follow a change of language while the hint shows (handed the text, they stay in the old
        // language: TravelJourneys.The_first_flight_is_flown_at_the_normal_pace_and_ends_in_the_location).
        string text = textKey.Length == 0 ? "" : _localization.Get(textKey);
        if (text == LocalizationManager.EXEPTION)
            textKey = "";
        _view.Selecter.Select(
            element.Widget,
            element.Type,
            element.ForcedDirection,
            element.WithShadow,
            element.ParentUp,
            textKey,
            element.IsTextUp
        );
    }

    private bool IsFramed(string uid) =>
        _view.Selecter.Target?.SceneObject.Get<InteractableComponent>()?.ComponentUid == uid;

    private void Deselect()
    {
        _lastRightKey = "";
        _view.Selecter.Deselect();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
