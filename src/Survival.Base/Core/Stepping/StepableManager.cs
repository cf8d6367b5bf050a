namespace Survival.Core;

/// <summary>A plain class that works once a frame unless it is paused.</summary>
public interface IStepable
{
    bool IsPaused { get; }
    void Step();
}

/// <summary>A plain class that works after every frame update unless it is paused.</summary>
public interface ILateStepable
{
    bool IsPaused { get; }
    void LateStep();
}

/// <summary>A plain class that works once per physics step unless it is paused.</summary>
public interface IFixedStepable
{
    bool IsPaused { get; }
    void FixedStep();
}

/// <summary>Steps the stepables of one context, in the order in which they were bound.</summary>
public sealed class StepableManager : ITickable, ILateTickable, IFixedTickable, ILateDisposable
{
    private List<IStepable> _stepables;
    private List<ILateStepable> _lateStepables;
    private List<IFixedStepable> _fixedStepables;

    public StepableManager() => (_stepables, _lateStepables, _fixedStepables) = ([], [], []);

    /// <summary>The container hands over every object of the context bound under each interface, in binding order.</summary>
    [Inject]
    private void Fill(
        List<IStepable> stepables,
        List<ILateStepable> lateStepables,
        List<IFixedStepable> fixedStepables
    ) => (_stepables, _lateStepables, _fixedStepables) = (stepables, lateStepables, fixedStepables);

    public void Tick()
    {
        foreach (var stepable in _stepables)
            if (!stepable.IsPaused)
                stepable.Step();
    }

    public void LateTick()
    {
        foreach (var stepable in _lateStepables)
            if (!stepable.IsPaused)
                stepable.LateStep();
    }

    public void FixedTick()
    {
        foreach (var stepable in _fixedStepables)
            if (!stepable.IsPaused)
                stepable.FixedStep();
    }

    public void LateDispose()
    {
        _stepables.Clear();
        _lateStepables.Clear();
        _fixedStepables.Clear();
    }
}
