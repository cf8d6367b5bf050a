/*
 * Keeps a list of the live interaction objects and leads each through the steps of its row in the
 * model. A component's signals register it, give it a marker, or move it on when the player enters
 * its area. A click on the marker makes the object current and acts on its present step, either
 * completing it at once or opening a panel, after which ObjectTakeItem or ObjectGiveItem completes
 * it. Completing sends a statistic and advances the current object, which is destroyed when no
 * step is left. The current object is therefore shared state between the click and the later
 * completion.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Gives interaction objects their markers and runs their steps.</summary>
public sealed class InteractionManager : IDisposable, ITickable
{
    private readonly InteractionSignal _interactionSignal;
    private readonly InteractionObjectsModel _model;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly Transitions _transitions;
    private readonly StackContainer _backpack;
    private readonly Opening _opening;
    private readonly SceneMarkerSystem _sceneMarkerSystem;
    private readonly AlertsShow _alertsShow;

    public InteractionManager(
        InteractionSignal interactionSignal,
        InteractionObjectsModel model,
        StatisticsAdd statisticsAdd,
        Transitions transitions,
        StackContainer backpack,
        Opening opening,
        SceneMarkerSystem sceneMarkerSystem,
        AlertsShow alertsShow
    )
    {
        (_interactionSignal, _model, _statisticsAdd, _transitions) = (
            interactionSignal,
            model,
            statisticsAdd,
            transitions
        );
        (_backpack, _opening, _sceneMarkerSystem, _alertsShow) = (backpack, opening, sceneMarkerSystem, alertsShow);
        _interactionSignal.Listen(OnSignalFromComponent);
    }

    /// <summary>The window the objects open: the backpack on one of its panels.</summary>
    // The missing-item window went with the older item panels, and nothing here opens it: no opener for it is kept.
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<BackpackManager, string> Backpack = windows.Window<BackpackManager, string>();
    }

    /// <summary>By uid, for objects that are not there yet: true for an ordinary marker, false for a dot.</summary>
    private readonly Dictionary<string, bool> _markersForChange = [];

    /// <summary>
    /// Holds at most one entry for a pair of scene object and uid, as a birth signal is checked
    /// against it before adding.
    /// </summary>
    private readonly List<InteractionObjectComponent> _myComponents = [];
    private InteractionObjectComponent? _currentObject;
    private Dictionary<string, int> _items = [];
    private Dictionary<string, int> _have = [];

    public List<InteractionObjectComponent> MyComponents => _myComponents;

    /// <summary>The object last tapped or walked into.</summary>
    public InteractionObjectComponent? CurrentObject => _currentObject;

    /// <summary>The items of the open item panel; in an exchange, those that the player gets.</summary>
    public Dictionary<string, int> Items => _items;

    /// <summary>What the player hands over in an exchange.</summary>
    public Dictionary<string, int> Have => _have;

    /// <summary>
    /// Looked up afresh on each call, so the answer changes as soon as the object's step does.
    /// </summary>
    public EventsByRules? GetCurrentEvent() => CurrentObject is null ? null : StepOf(CurrentObject);

    public string GetPictureCurrentObject() => GetCurrentEvent()?.Picture ?? "";

    /// <summary>
    /// One of the items in the backpack is enough; an empty list gives false.
    /// </summary>
    public bool CheckItems(IEnumerable<string> uids) => uids.Any(_backpack.Contains);

    public void ObjectTakeItem() => Complete($"Take.{CurrentObject?.Uid}");

    public void ObjectGiveItem() => Complete($"Give.{CurrentObject?.Uid}");

    /// <summary>Switches an object between an ordinary marker and a dot, now or when it appears.</summary>
    public void CreateMarker(string uid, bool isOrdinary)
    {
        if (_myComponents.Find(component => component.Uid == uid) is not { } component)
        {
            // A later request for the same uid replaces the one still waiting.
            _markersForChange[uid] = isOrdinary;
            return;
        }
        CreateMarker(component, _model.Get(uid), isOrdinary);
    }

    public void OnMarkerClick(InteractionObjectComponent component)
    {
        _currentObject = component;
        switch (StepOf(component))
        {
            // Only opens a panel: the step stays where it is until ObjectTakeItem or
            // ObjectGiveItem completes it.
            case { Rule: InteractionRules.Take or InteractionRules.Give } step:
                ItemAction(step.Have, step.Event);
                break;
            case { Rule: InteractionRules.EnterArea }:
                Complete($"EnterArea.{component.Uid}");
                break;
            case { Rule: InteractionRules.PopUp } step:
                // Shows the alert without moving the step on, so another click shows it again.
                _alertsShow.Fire(step.Event);
                break;
            case { Rule: InteractionRules.LongUnlock } step:
                _statisticsAdd.Fire($"open.{step.Event}", 1);
                // The lock's uid is set inside the callback, so that it is in place just before
                // the window opens.
                OpenPanel(LongUnlockManager.PanelUid, () => LongUnlockManager.LockUid = step.Event);
                break;
            case { Rule: InteractionRules.JustEvent } step:
                Complete(step.Event);
                break;
        }
    }

    /// <summary>
    /// Null once the step is outside the list: with three events, steps 0 to 2 give an event and
    /// step 3 gives null, which NextStep takes as the end.
    /// </summary>
    private EventsByRules? StepOf(InteractionObjectComponent component) =>
        _model.Get(component.Uid).Events.ElementAtOrDefault(component.GetStep());

    private void OnSignalFromComponent(InteractionObjectComponent component, InteractionAction action)
    {
        // An object whose row has no steps is ignored for every signal, so it is neither
        // registered nor given a marker here.
        var row = _model.Get(component.Uid);
        if (row.Events.Count == 0)
            return;
        int registered = _myComponents.FindIndex(other =>
            other.SceneObject == component.SceneObject && other.Uid == component.Uid
        );
        switch (action)
        {
            case InteractionAction.IWasBorn:
                // The repeats are rebuilt even for a registered object, and cleared first so that
                // a second birth signal does not add them twice.
                component.ClearRepeats();
                row.Events.ForEach(step => component.AddRepeatsInSteps(step.Repeat));
                if (registered >= 0)
                    return;
                _myComponents.Add(component);
                CreateMarker(component, row, row.Marker != InteractionObject.DotMarker);
                break;
            case InteractionAction.CameToArea
                when registered >= 0 && StepOf(component) is { Rule: InteractionRules.EnterArea } step:
                SendEvent(step.Event);
                Log.Info($"событие входа в область={step.Rule}.{component.Uid}");
                // Must be set before NextStep, which works on the current object. Complete is not
                // used, as the step's own event has already been sent.
                _currentObject = component;
                NextStep();
                break;
            case InteractionAction.IDestroyed when registered >= 0:
                _myComponents.RemoveAt(registered);
                break;
        }
    }

    private void CreateMarker(InteractionObjectComponent component, InteractionObject row, bool isOrdinary)
    {
        // Leaves before the waiting change is removed below, so a change for an object with no
        // marker place yet is kept for a later try.
        if (component.MarkerPosition is not { } place)
            return;
        // A change that was waiting for this object overrides the kind asked for by the caller,
        // and is used up here.
        if (_markersForChange.Remove(component.Uid, out bool wanted))
            isOrdinary = wanted;
        string? icon = row.Marker.Length == 0 ? SpriteMarker.NoIcon : null;
        var settings = new MarkerSettings(place.SceneObject, place.Position, () => OnMarkerClick(component), icon, true)
        {
            Distance = row.MarkerDistance,
        };
        _sceneMarkerSystem.Delete(component.SceneObject);
        if (isOrdinary)
            _sceneMarkerSystem.Add(settings, false, 0);
        else
            _sceneMarkerSystem.AddDot(settings, false, 0, withPure: true);
    }

    private void ItemAction(string have, string items)
    {
        // With only items the player receives them, with only have the player hands it over, and
        // with both it is an exchange. In the second case both dictionaries hold the same list,
        // because the ItemGiver panel's items are parsed from have.
        if (have.Length == 0)
        {
            _have = [];
            StartGive(items);
        }
        else if (items.Length == 0)
        {
            _have = EventsByRules.ParseItems(have);
            StartGive(have);
        }
        else
        {
            (_have, _items) = (EventsByRules.ParseItems(have), EventsByRules.ParseItems(items));
            OpenPanel("Exchange");
        }
    }

    /// <summary>
    /// The items are replaced only when the opening runs the callback, whereas ItemAction sets
    /// _have at once.
    /// </summary>
    private void StartGive(string list) => OpenPanel("ItemGiver", () => _items = EventsByRules.ParseItems(list));

    /// <summary>Opens the backpack on the panel once the opening has played, after <paramref name="first"/>.</summary>
    private void OpenPanel(string uid, Action? first = null) =>
        _opening.Run(() =>
        {
            first?.Invoke();
            _transitions.Backpack.Fire(uid);
        });

    /// <summary>Retries the first marker change that waits for its object, once a frame.</summary>
    public void Tick()
    {
        // The count is checked first because First throws on an empty dictionary. A uid still
        // without an object is simply stored again.
        if (_markersForChange.Count > 0 && _markersForChange.First() is var (uid, isOrdinary))
            CreateMarker(uid, isOrdinary);
    }

    private void SendEvent(string key)
    {
        // A step with an empty event counts nothing but still advances.
        if (key.Length > 0)
            _statisticsAdd.Fire(key, 1);
    }

    private void Complete(string key)
    {
        // With no current object neither the statistic nor the step changes.
        if (CurrentObject is null)
            return;
        SendEvent(key);
        NextStep();
    }

    private void NextStep()
    {
        if (CurrentObject is not { } component)
            return;
        component.IncStep();
        if (StepOf(component) is not null)
            return;
        // The marker was made for the scene object of its place, so it is deleted by that one, or
        // by the component's own when there is no place.
        _sceneMarkerSystem.Delete(component.MarkerPosition?.SceneObject ?? component.SceneObject);
        // Taken off the list before it is destroyed, so the list does not keep a finished object.
        _myComponents.Remove(component);
        component.Destroy();
    }

    /// <summary>
    /// Pairs with the Listen in the constructor; without it the signal would go on calling this
    /// manager.
    /// </summary>
    public void Dispose() => _interactionSignal.Unlisten(OnSignalFromComponent);
}
