namespace Survival.Core;

/// <summary>Lives for the whole run and carries the routines of plain classes.</summary>
public sealed class RoutineHost : Component
{
    public void StopAllRoutine() => StopAllRoutines();

    /// <summary>Waits for the next step of the physics, which here is the next frame.</summary>
    public IEnumerator Do()
    {
        yield return null;
    }
}
