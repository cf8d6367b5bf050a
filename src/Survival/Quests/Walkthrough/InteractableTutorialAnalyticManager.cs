using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Records, once for each series of interface steps, which of its elements the player pressed.</summary>
public sealed class InteractableTutorialAnalyticManager
{
    private const string DataKey = "Interactable.Tutorial.Analytic";

    private readonly IDataService _data;
    private readonly List<string> _names;
    private readonly Dictionary<string, List<Step>> _steps = [];

    public InteractableTutorialAnalyticManager(IDataService data, ObserverManager observers)
    {
        _data = data;
        _names = data.GetObject<Loaded<string>>(DataKey)?.List ?? [];
        foreach (string name in _names)
            if (data.GetObject<Loaded<Step>>(ToKey(name)) is { } saved)
                _steps[name] = saved.List;
            else
                Log.Warning(name);
        observers.GetObserver<Select>(InteractableManager.ClickedValue).Update += OnComponentClicked;
    }

    public static string NameToAnalytic(string name) => name.Replace("Tutorial", "");

    public static string StepToAnalytic(int index) => $"{index + 2:D2}";

    public void StartTutorialSteps(string name, List<SelectSteps> series)
    {
        if (_names.Contains(name))
            return;
        _steps[name] = GetSteps(series);
        _names.Add(name);
        SaveStep(name);
    }

    /// <summary>Writes the list of series and the record of one of them.</summary>
    public void SaveStep(string name)
    {
        _data.SetObject(DataKey, new Loaded<string> { List = _names });
        if (_steps.TryGetValue(name, out var steps))
            _data.SetObject(ToKey(name), new Loaded<Step> { List = steps });
    }

    public void Save()
    {
        _data.SetObject(DataKey, new Loaded<string> { List = _names });
        foreach (var (name, steps) in _steps)
            _data.SetObject(ToKey(name), new Loaded<Step> { List = steps });
    }

    public void Clear()
    {
        _names.ForEach(name => _data.Delete(ToKey(name)));
        _data.Delete(DataKey);
    }

    /// <summary>The main elements of every step, in order, none of them pressed yet; supporting ones are not recorded.</summary>
    private static List<Step> GetSteps(List<SelectSteps> series) =>
        [
            .. series
                .SelectMany(step => step.MainSteps)
                .Select(element => new Step { P = element.Path, C = element.ComponentUid }),
        ];

    private static string ToKey(string name) => $"{DataKey}.{name}";

    private void OnComponentClicked(Select clicked)
    {
        var current = _names.Count > 0 ? _steps.GetValueOrDefault(_names[^1]) : null;
        if (
            current?.Find(step => !step.D && step.P == clicked.Path && step.C == clicked.ComponentUid)
            is not { } pressed
        )
            return;
        pressed.D = true;
        SaveStep(_names[^1]);
    }

    /// <summary>An element's path and uid, and whether it was pressed.</summary>
    private sealed class Step
    {
        public string P = "";
        public string C = "";
        public bool D;
    }

    /// <summary>One series and its steps together; the records are kept apart, so nothing builds one yet.</summary>
    private sealed class CurrentSteps
    {
        public string Name { get; init; } = "";
        public List<Step> List { get; init; } = [];
    }

    private sealed class Loaded<T>
    {
        public List<T> List = [];
    }
}
