namespace Ostrel.Engine.Navigation;

/// <summary>Finds one path at a time and answers on a later frame. A new request replaces one that is still waiting.</summary>
public sealed class PathRequester : Component
{
    private (Vector3 From, Vector3 To, Action<NavPath>? OnFound, Filling? Into, long Frame)? _waiting;

    public bool IsIdle => _waiting is null;

    public void Request(Vector3 from, Vector3 to, Action<NavPath> onFound) =>
        _waiting = (from, to, onFound, null, Time.Frame);

    /// <summary>
    /// As <see cref="Request(Vector3, Vector3, Action{NavPath})"/>, with the corners written into a list of the
    /// caller's as the answer comes, and whether they reach the goal: a walker asks twice a second.
    /// </summary>
    public void Request(Vector3 from, Vector3 to, List<Vector3> corners, Action<bool> onFound) =>
        _waiting = (from, to, null, new(corners, onFound), Time.Frame);

    protected override void OnUpdate()
    {
        if (_waiting is not { } request || request.Frame == Time.Frame)
            return;
        _waiting = null;
        if (request.Into is { } into)
            into.OnFound(NavPath.Between(request.From, request.To, into.Corners));
        else
            request.OnFound?.Invoke(NavPath.Between(request.From, request.To));
    }

    private readonly record struct Filling(List<Vector3> Corners, Action<bool> OnFound);
}
