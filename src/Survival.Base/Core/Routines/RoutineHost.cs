namespace Survival.Core;

/// <summary>Lives for the whole run and carries the routines of plain classes.</summary>
public sealed class RoutineHost : Component
{
    // The handles of the routines started here; one that ends by itself stays until it is stopped.
    private readonly List<Routine> _list = [];

    public new Routine StartRoutine(IEnumerator routine)
    {
        var handle = base.StartRoutine(routine);
        _list.Add(handle);
        return handle;
    }

    public new void StopRoutine(Routine? handle)
    {
        base.StopRoutine(handle);
        if (handle is not null)
            _list.Remove(handle);
    }

    public void StopAllRoutine()
    {
        foreach (var handle in _list)
            base.StopRoutine(handle);
        _list.Clear();
    }

    /// <summary>Waits for the next step of the physics, which here is the next frame.</summary>
    public IEnumerator Do()
    {
        yield return null;
    }
}
