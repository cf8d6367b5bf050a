namespace Ostrel.Engine.Navigation;

/// <summary>Finds one path at a time and answers on a later frame. A new request replaces one that is still waiting.</summary>
public sealed class PathRequester : Component
{
    private (Vector3 From, Vector3 To, Action<NavPath> OnFound, long Frame)? _waiting;

    public bool IsIdle => _waiting is null;

    public void Request(Vector3 from, Vector3 to, Action<NavPath> onFound) =>
        _waiting = (from, to, onFound, Time.Frame);

    protected override void OnUpdate()
    {
        if (_waiting is not { } request || request.Frame == Time.Frame)
            return;
        _waiting = null;
        request.OnFound(NavPath.Between(request.From, request.To));
    }
}
