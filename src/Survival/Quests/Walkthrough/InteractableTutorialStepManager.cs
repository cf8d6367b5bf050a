using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Moves the highlight along a series of interface steps as the player presses each element.</summary>
public sealed class InteractableTutorialStepManager
{
    private const string SaveKey = "Interactable.Tutorial";

    private readonly InteractableManager _interactables;
    private readonly IDataService _data;
    private List<SelectSteps>? _series;
    private SelectSteps? _step;
    private Select? _target;
    private int _index = -1;
    private bool _loaded;

    public InteractableTutorialStepManager(
        InteractableManager interactables,
        ObserverManager observers,
        IDataService data
    )
    {
        (_interactables, _data) = (interactables, data);
        observers.GetObserver<Select>(InteractableManager.SelectedValue).Update += OnSelectElement;
        observers.GetObserver<Select>(InteractableManager.ClickedValue).Update += OnClickElement;
    }

    public void Resume()
    {
        if (_index != -1)
            SelectStepByIndex(_index);
    }

    public void Load()
    {
        if (_data.GetObject<Saved>(SaveKey) is { } saved)
            (_series, _index) = (saved.L, saved.I);
        _loaded = true;
    }

    public void Clear()
    {
        _data.Delete(SaveKey);
        _loaded = true;
    }

    public void SetSelectSteps(List<SelectSteps>? series)
    {
        DropSelectSteps();
        if (series is not [_, ..])
            return;
        _series = series;
        SelectStepByIndex(0);
    }

    public void DropSelectSteps()
    {
        UnregisterStep();
        _series = null;
    }

    private void SelectStepByIndex(int index)
    {
        _index = index;
        UnregisterStep();
        if (_series?.ElementAtOrDefault(index) is not { } step)
        {
            Log.Error("SelectStepByIndex => _selectSteps[_currentStepIndex] = null!");
            return;
        }
        _step = step;
        step.SupportSteps.ForEach(Highlight);
        if (step.MainSteps is [var first, ..])
            Highlight(_target = first);
        _interactables.Update();
        if (_loaded)
            _data.SetObject(SaveKey, new Saved { I = _index, L = _series });
    }

    private void UnregisterStep()
    {
        _step?.SupportSteps.ForEach(Unhighlight);
        _step?.MainSteps.ForEach(Unhighlight);
        _step = null;
    }

    private void OnClickElement(Select clicked)
    {
        if (_series is null || _step is null || _target is null)
            return;
        if (clicked != _target)
        {
            GoToStepByPath(_step, clicked);
            return;
        }

        int next = _step.MainSteps.IndexOf(clicked) + 1;
        if (next < _step.MainSteps.Count)
            MoveTarget(_step.MainSteps[next]);
        else if (_index + 1 < _series.Count)
            SelectStepByIndex(_index + 1);
        else
            DropSelectSteps();
    }

    private void OnSelectElement(Select selected)
    {
        if (_step is null || _target is null || selected.ComponentUid.Length == 0)
            return;
        if (selected.Path != _target.Path && selected.ComponentUid != _target.ComponentUid)
            GoToStepByPath(_step, selected);
    }

    // The player went elsewhere: follow to the step's first element in that window.
    private void GoToStepByPath(SelectSteps step, Select element)
    {
        var main = step.MainSteps.Find(other => other.Path == element.Path);
        if (main != element && (main ?? step.SupportSteps.Find(other => other.Path == element.Path)) is { } target)
            MoveTarget(target);
    }

    /// <summary>Makes a main element of the step the target, and tells whether the target changed.</summary>
    public bool SetMainStepByIndex(int index) =>
        _step?.MainSteps.ElementAtOrDefault(index) is { } element && MoveTarget(element);

    /// <summary>Makes a supporting element of the step the target, and tells whether the target changed.</summary>
    public bool SetSupportStepByIndex(int index) =>
        _step?.SupportSteps.ElementAtOrDefault(index) is { } element && MoveTarget(element);

    private bool MoveTarget(Select target)
    {
        bool changed = _target != target;
        if (changed)
        {
            if (_target is not null)
                Unhighlight(_target);
            Highlight(_target = target);
        }
        _interactables.Update();
        return changed;
    }

    private void Highlight(Select element) => _interactables.AddComponent(element.Path, element.ComponentUid);

    private void Unhighlight(Select element) => _interactables.RemoveComponent(element.Path, element.ComponentUid);

    private sealed class Saved
    {
        public int I;
        public List<SelectSteps>? L;
    }
}
