/*
 * Walks through a list of steps, with one step highlighted at a time and one target element within
 * it. Load only reads the saved series and index; Initialize then highlights that step, so it has
 * to come second. SetSelectSteps begins a new series at step 0. After that the observers drive it:
 * pressing the target moves on to the next main element, then to the next step, until the series
 * ends. Pressing or selecting something else can move the target to the step's element with the
 * same path. Progress inside a step is not saved.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Moves the highlight along a series of interface steps as the player presses each element.</summary>
public sealed class InteractableTutorialStepManager
{
    private readonly string _saveKey = "Interactable.Tutorial";
    private readonly InteractableManager _interactableManager;
    private readonly ObserverManager _observerManager;
    private readonly IDataService _dataService;
    private readonly IObserverLite<Select> _componentSelect;
    private readonly IObserverLite<Select> _componentClicked;
    private List<SelectSteps>? _selectSteps;
    /// <summary>
    /// The step whose highlights are up, or null when none is; UnregisterStep needs it to know what
    /// to take away.
    /// </summary>
    private SelectSteps? _now;
    private string _nowPath = "";
    private string _nowComponentUid = "";
    /// <summary>
    /// Holds Save back until Load or Clear has run, so that an unread saved state is not
    /// overwritten.
    /// </summary>
    private bool _loaded;
    /// <summary>
    /// Stays at -1 until a step is chosen or loaded, which tells Initialize that there is nothing
    /// to resume.
    /// </summary>
    private int _currentStepIndex = -1;

    public InteractableTutorialStepManager(
        InteractableManager interactableManager,
        ObserverManager observerManager,
        IDataService dataService
    )
    {
        (_interactableManager, _observerManager, _dataService) = (interactableManager, observerManager, dataService);
        _componentSelect = _observerManager.GetObserver<Select>("ComponentSelect");
        _componentClicked = _observerManager.GetObserver<Select>("ComponentClicked");
        _componentSelect.Update += OnSelectElement;
        _componentClicked.Update += OnClickElement;
    }

    public void Initialize()
    {
        if (_currentStepIndex != -1)
            SelectStepByIndex(_currentStepIndex);
    }

    public void Load()
    {
        if (_dataService.GetObject<Saved>(_saveKey) is { } saved)
            (_selectSteps, _currentStepIndex) = (saved.L, saved.I);
        _loaded = true;
    }

    public void Clear()
    {
        _dataService.Delete(_saveKey);
        _loaded = true;
    }

    /// <summary>Writes the series and where it stands, once the saved state has been read or cleared.</summary>
    public void Save()
    {
        if (_loaded)
            _dataService.SetObject(_saveKey, new Saved { I = _currentStepIndex, L = _selectSteps });
    }

    public void SetSelectSteps(string name, List<SelectSteps>? steps)
    {
        // Only a list with at least one step starts a series; null or an empty list ends the
        // running one.
        if (steps is [_, ..])
        {
            _selectSteps = steps;
            SelectStepByIndex(0);
            return;
        }
        UnregisterStep();
        _selectSteps = null;
    }

    public void DropSelectSteps()
    {
        UnregisterStep();
        _selectSteps = null;
    }

    public void SelectStepByIndex(int index)
    {
        _currentStepIndex = index;
        // Has to come before RegisterStep, which overwrites _now and with it the only reference to
        // the old highlights.
        UnregisterStep();
        // An index outside the list, or no list, gives null: the error is logged, nothing is
        // highlighted and nothing is saved.
        if (_selectSteps?.ElementAtOrDefault(index) is { } step)
        {
            RegisterStep(step);
            _interactableManager.Update();
            Save();
        }
        else
            Log.Error("SelectStepByIndex => _selectSteps[_currentStepIndex] = null!");
    }

    public void RegisterStep(SelectSteps step)
    {
        // Supporting elements light up together, while of the main ones only the first does; the
        // others follow press by press.
        step.SupportSteps.ForEach(Highlight);
        if (step.MainSteps is [var first, ..])
        {
            Highlight(first);
            SetNow(first.Path, first.ComponentUid);
        }
        _now = step;
    }

    /// <summary>Takes the step's highlights away; its target is kept.</summary>
    public void UnregisterStep()
    {
        if (_now is null)
            return;
        _now.SupportSteps.ForEach(Unhighlight);
        // Covers every main element, whichever of them the player had reached.
        _now.MainSteps.ForEach(Unhighlight);
        _now = null;
    }

    public void SetNow(string path, string componentUid) => (_nowPath, _nowComponentUid) = (path, componentUid);

    /// <summary>Follows the player to the step's element in the window they went to.</summary>
    public void GoToStepByPath(string path, string componentUid)
    {
        if (_now is null)
            return;
        // Only the path is compared, so any element of a window leads to the step's first main
        // element there. Supporting elements are tried when no main one matches.
        int main = _now.MainSteps.FindIndex(element => element.Path == path);
        if (main >= 0)
        {
            // The player pressed or selected that main element itself, so the target stays as it
            // is.
            if (_now.MainSteps[main] == new Select(path, componentUid))
                return;
            // SetTarget refreshes the manager only when the target changes, so the refresh is made
            // here otherwise.
            if (!SetMainStepByIndex(main))
                _interactableManager.Update();
            return;
        }
        int support = _now.SupportSteps.FindIndex(element => element.Path == path);
        if (support >= 0)
            SetSupportStepByIndex(support);
    }

    /// <summary>Makes a main element of the step the target; false when it already was.</summary>
    public bool SetMainStepByIndex(int index) => _now is not null && SetTarget(_now.MainSteps[index]);

    public void SetSupportStepByIndex(int index)
    {
        if (_now is not null)
            SetTarget(_now.SupportSteps[index]);
    }

    private bool SetTarget(Select element)
    {
        if (element == new Select(_nowPath, _nowComponentUid))
            return false;
        // The old target loses its highlight before SetNow overwrites the path and uid that
        // identify it.
        Unhighlight(new Select(_nowPath, _nowComponentUid));
        Highlight(element);
        SetNow(element.Path, element.ComponentUid);
        _interactableManager.Update();
        return true;
    }

    private bool IsRunning => _selectSteps is not null && _nowPath.Length > 0 && _nowComponentUid.Length > 0;

    private void OnClickElement(Select tapped)
    {
        // A step that could not be selected leaves nothing to follow, though its series and its old target are still
        // there: a tap on that target would otherwise walk the main elements of a step that is gone, and fail.
        if (!IsRunning || _now is null)
            return;
        if (tapped.Path != _nowPath || tapped.ComponentUid != _nowComponentUid)
        {
            GoToStepByPath(tapped.Path, tapped.ComponentUid);
            return;
        }
        // With main elements A and B, pressing A gives 1 and leads to B; pressing B gives 2, the
        // count, and finishes the step. A supporting element as target is not found, so -1 + 1
        // gives 0 and leads to A.
        int next = _now.MainSteps.IndexOf(tapped) + 1;
        if (next < _now.MainSteps.Count)
        {
            Unhighlight(tapped);
            Highlight(_now.MainSteps[next]);
            SetNow(_now.MainSteps[next].Path, _now.MainSteps[next].ComponentUid);
            _interactableManager.Update();
            return;
        }
        int current = _selectSteps!.IndexOf(_now);
        if (current + 1 < _selectSteps.Count)
            SelectStepByIndex(current + 1);
        else
        {
            UnregisterStep();
            _selectSteps = null;
        }
    }

    private void OnSelectElement(Select selected)
    {
        if (!IsRunning || selected.ComponentUid.Length == 0)
            return;
        // Both must differ: selecting an element that shares the target's path or its uid leaves
        // the target alone.
        if (selected.Path != _nowPath && selected.ComponentUid != _nowComponentUid)
            GoToStepByPath(selected.Path, selected.ComponentUid);
    }

    /// <summary>
    /// Makes two entries in the manager, the component and the wait list; Unhighlight must remove
    /// both.
    /// </summary>
    private void Highlight(Select element)
    {
        _interactableManager.AddComponent(element.Path, element.ComponentUid);
        _interactableManager.AddToWaitList(element.Path, element.ComponentUid);
    }

    private void Unhighlight(Select element)
    {
        _interactableManager.RemoveComponent(element.Path, element.ComponentUid);
        _interactableManager.RemoveAtWaitList(element.Path, element.ComponentUid);
    }

    private sealed class Saved
    {
        public int I;
        public List<SelectSteps>? L;
    }
}
