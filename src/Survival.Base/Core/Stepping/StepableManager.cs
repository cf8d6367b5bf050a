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
public sealed class StepableManager(
    List<IStepable> stepables,
    List<ILateStepable> lateStepables,
    List<IFixedStepable> fixedStepables
) : ITickable, ILateTickable, IFixedTickable, ILateDisposable
{
    public void Tick()
    {
        foreach (var stepable in stepables)
            if (!stepable.IsPaused)
                stepable.Step();
    }

    public void LateTick()
    {
        foreach (var stepable in lateStepables)
            if (!stepable.IsPaused)
                stepable.LateStep();
    }

    public void FixedTick()
    {
        foreach (var stepable in fixedStepables)
            if (!stepable.IsPaused)
                stepable.FixedStep();
    }

    public void LateDispose()
    {
        stepables.Clear();
        lateStepables.Clear();
        fixedStepables.Clear();
    }
}
