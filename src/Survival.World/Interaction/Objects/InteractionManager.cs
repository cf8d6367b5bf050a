using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Gives interaction objects their markers and runs their steps.</summary>
public sealed class InteractionManager(
    InteractionObjectsModel model,
    StatisticsAdd statistics,
    WindowsController windows,
    StackContainer backpack,
    Opening opening,
    SceneMarkerSystem markers,
    AlertsShow alerts
) : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    /// <summary>By uid, for objects that are not there yet: true for an ordinary marker, false for a dot.</summary>
    private readonly Dictionary<string, bool> _markersForChange = [];

    public List<InteractionObjectComponent> MyComponents { get; } = [];

    /// <summary>The object last tapped or walked into.</summary>
    public InteractionObjectComponent? CurrentObject { get; private set; }

    /// <summary>The items of the open item panel; in an exchange, those that the player gets.</summary>
    public Dictionary<string, int> Items { get; private set; } = [];

    /// <summary>What the player hands over in an exchange.</summary>
    public Dictionary<string, int> Have { get; private set; } = [];

    public EventsByRules? GetCurrentEvent() => CurrentObject is null ? null : StepOf(CurrentObject);

    public string GetPictureCurrentObject() => GetCurrentEvent()?.Picture ?? "";

    public bool CheckItems(IEnumerable<string> uids) => uids.Any(backpack.Contains);

    public void ObjectTakeItem() => Complete($"Take.{CurrentObject?.Uid}");

    public void ObjectGiveItem() => Complete($"Give.{CurrentObject?.Uid}");

    /// <summary>Switches an object between an ordinary marker and a dot, now or when it appears.</summary>
    public void CreateMarker(string uid, bool isOrdinary)
    {
        if (MyComponents.Find(component => component.Uid == uid) is not { } component)
        {
            _markersForChange[uid] = isOrdinary;
            return;
        }
        CreateMarker(component, model.Get(uid), isOrdinary);
    }

    public void OnMarkerClick(InteractionObjectComponent component)
    {
        CurrentObject = component;
        switch (StepOf(component))
        {
            case { Rule: InteractionRules.Take or InteractionRules.Give } step:
                ItemAction(step.Have, step.Event);
                break;
            case { Rule: InteractionRules.EnterArea }:
                Complete($"EnterArea.{component.Uid}");
                break;
            case { Rule: InteractionRules.PopUp } step:
                alerts.Fire(step.Event);
                break;
            case { Rule: InteractionRules.LongUnlock } step:
                statistics.Fire($"open.{step.Event}", 1);
                OpenPanel(LongUnlockManager.PanelUid, () => LongUnlockManager.LockUid = step.Event);
                break;
            case { Rule: InteractionRules.JustEvent } step:
                Complete(step.Event);
                break;
        }
    }

    [Inject]
    private void Listen(InteractionSignal signal) => _subscriptions.AddRange([signal.Subscribe(OnSignalFromComponent)]);

    private EventsByRules? StepOf(InteractionObjectComponent component) =>
        model.Get(component.Uid).Events.ElementAtOrDefault(component.Step);

    private void OnSignalFromComponent(InteractionObjectComponent component, InteractionAction action)
    {
        bool isRegistered = MyComponents.Contains(component);
        if (action == InteractionAction.IDestroyed)
            MyComponents.Remove(component);
        else if (action == InteractionAction.IWasBorn && model.Get(component.Uid) is { Events.Count: > 0 } row)
        {
            component.SetRepeats(row.Events.Select(step => step.Repeat));
            if (isRegistered)
                return;
            MyComponents.Add(component);
            CreateMarker(component, row, row.Marker != InteractionObject.DotMarker);
        }
        else if (isRegistered && StepOf(component) is { Rule: InteractionRules.EnterArea } step)
        {
            SendEvent(step.Event);
            Log.Info($"событие входа в область={step.Rule}.{component.Uid}");
            CurrentObject = component;
            NextStep();
        }
    }

    private void CreateMarker(InteractionObjectComponent component, InteractionObject row, bool isOrdinary)
    {
        if (component.MarkerPosition is not { } place)
            return;
        if (_markersForChange.Remove(component.Uid, out bool wanted))
            isOrdinary = wanted;
        string? icon = row.Marker.Length == 0 ? SpriteMarker.NoIcon : null;
        var settings = new MarkerSettings(place.SceneObject, place.Position, () => OnMarkerClick(component), icon, true)
        {
            Distance = row.MarkerDistance,
        };
        markers.Delete(component.SceneObject);
        if (isOrdinary)
            markers.Add(settings, false, 0);
        else
            markers.AddDot(settings, false, 0, withPure: true);
    }

    private void ItemAction(string have, string items)
    {
        if (have.Length == 0)
        {
            Have = [];
            StartGive(items);
        }
        else if (items.Length == 0)
        {
            Have = EventsByRules.ParseItems(have);
            StartGive(have);
        }
        else
        {
            (Have, Items) = (EventsByRules.ParseItems(have), EventsByRules.ParseItems(items));
            OpenPanel("Exchange");
        }
    }

    private void StartGive(string list) => OpenPanel("ItemGiver", () => Items = EventsByRules.ParseItems(list));

    /// <summary>Opens the backpack on the panel once the opening has played, after <paramref name="first"/>.</summary>
    private void OpenPanel(string uid, Action? first = null) =>
        opening.Run(() =>
        {
            first?.Invoke();
            windows.Window<BackpackManager, string>().Fire(uid);
        });

    /// <summary>Retries the first marker change that waits for its object, once a frame.</summary>
    public void Tick()
    {
        if (_markersForChange.Count > 0 && _markersForChange.First() is var (uid, isOrdinary))
            CreateMarker(uid, isOrdinary);
    }

    private void SendEvent(string key)
    {
        if (key.Length > 0)
            statistics.Fire(key, 1);
    }

    private void Complete(string key)
    {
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
        markers.Delete(component.MarkerPosition?.SceneObject ?? component.SceneObject);
        MyComponents.Remove(component);
        component.Destroy();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
