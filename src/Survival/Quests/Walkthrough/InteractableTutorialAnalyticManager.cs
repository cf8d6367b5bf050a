/*
 * Keeps a record for each named series: its main elements and whether each was pressed.
 * StartTutorialSteps creates and saves the record and makes that series the current one. The
 * ComponentClicked observer then marks presses in the current series only, and saves after each
 * mark. Storage holds the list of names under one key and each record under a key of its own; the
 * constructor reads both back.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Services;

namespace Survival.Quests;

/// <summary>Records, once for each series of interface steps, which of its elements the player pressed.</summary>
public sealed class InteractableTutorialAnalyticManager
{
    private readonly string _dataKey = "Interactable.Tutorial.Analytic";
    private readonly AnalyticsManager _analyticsManager;
    private readonly IDataService _dataService;
    private readonly ObserverManager _observerManager;
    private readonly AbTestManager _abTest;
    private readonly VavizavidIvur _vavizavidIvur;
    private readonly IObserverLite<Select> _componentClicked;
    /// <summary>
    /// Names in the order the series were first started; Load relies on this when it takes the last
    /// one as current.
    /// </summary>
    private List<string> _stepsSaved = [];
    private readonly Dictionary<string, List<Step>> _data = [];
    private string _current = "";

    public InteractableTutorialAnalyticManager(
        AnalyticsManager analyticsManager,
        IDataService dataService,
        ObserverManager observerManager,
        AbTestManager abTest,
        VavizavidIvur vavizavidIvur
    )
    {
        (_analyticsManager, _dataService, _observerManager, _abTest, _vavizavidIvur) = (
            analyticsManager,
            dataService,
            observerManager,
            abTest,
            vavizavidIvur
        );
        _componentClicked = _observerManager.GetObserver<Select>("ComponentClicked");
        _componentClicked.Update += OnComponentClicked;
        Load();
    }

    public static string NameToAnalytic(string name) => name.Replace("Tutorial", "");

    /// <summary>
    /// Two digits, counted from 2: index 0 gives "02" and index 9 gives "11".
    /// </summary>
    public static string StepToAnalytic(int index) => $"{index + 2:D2}";

    public void StartTutorialSteps(string name, List<SelectSteps> steps)
    {
        // A name already listed keeps its old record with its presses, even if the steps passed
        // now differ.
        if (_stepsSaved.Contains(name))
            return;
        _current = name;
        // The record must be in _data before SaveStep, which looks it up by name and throws if it
        // is absent.
        _data[name] = GetSteps(steps);
        _stepsSaved.Add(name);
        SaveStep(name);
    }

    /// <summary>Writes the list of series and the record of one of them.</summary>
    public void SaveStep(string name)
    {
        _dataService.SetObject(_dataKey, new Loaded<string> { List = _stepsSaved });
        _dataService.SetObject(ToKey(name), new Loaded<Step> { List = _data[name] });
    }

    public void Save()
    {
        if (_stepsSaved is null)
            return;
        _dataService.SetObject(_dataKey, new Loaded<string> { List = _stepsSaved });
        // Goes through the records and not the names, because a name whose record could not be
        // loaded has no entry here.
        foreach (var (name, steps) in _data)
            _dataService.SetObject(ToKey(name), new Loaded<Step> { List = steps });
    }

    public void Clear()
    {
        // The record keys are built from the names in memory, so the names must be loaded first.
        _stepsSaved.ForEach(name => _dataService.Delete(ToKey(name)));
        _dataService.Delete(_dataKey);
    }

    public void Dispose() => Save();

    /// <summary>The main elements of every step, in order, none of them pressed yet; supporting ones are not recorded.</summary>
    public static List<Step> GetSteps(List<SelectSteps> steps) =>
        [
            .. steps
                .SelectMany(step => step.MainSteps)
                .Select(element => new Step { P = element.Path, C = element.ComponentUid }),
        ];

    public string ToKey(string name) => $"{_dataKey}.{name}";

    private void Load()
    {
        // Without a saved list the names start empty. A name whose record is missing is logged but
        // stays listed, so that series is not recorded afresh.
        _stepsSaved = _dataService.GetObject<Loaded<string>>(_dataKey)?.List ?? [];
        foreach (string name in _stepsSaved)
            if (_dataService.GetObject<Loaded<Step>>(ToKey(name)) is { } saved)
                _data[name] = saved.List;
            else
                Log.Info(name);
        if (_data.Count > 0)
            _current = _stepsSaved[^1];
    }

    private void OnComponentClicked(Select clicked)
    {
        // The current name may come from the saved list without a record, hence the look-up that
        // can fail.
        if (_current.Length == 0 || !_data.TryGetValue(_current, out var steps))
            return;
        // Takes the first unpressed match, so an element listed twice needs two presses to mark
        // both entries.
        if (steps.Find(step => !step.D && step.P == clicked.Path && step.C == clicked.ComponentUid) is not { } tapped)
            return;
        tapped.D = true;
        SaveStep(_current);
    }

    /// <summary>An element's path and uid, and whether it was pressed.</summary>
    public sealed class Step
    {
        public string P = "";
        public string C = "";
        public bool D;
    }

    /// <summary>One series and its steps together; the records are kept apart, so nothing builds one yet.</summary>
    private sealed class CurrentSteps
    {
        public string Name = "";
        public List<Step> List = [];
    }

    private sealed class Loaded<T>
    {
        public List<T> List = [];
    }
}
