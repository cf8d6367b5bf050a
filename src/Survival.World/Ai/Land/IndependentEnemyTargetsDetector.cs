using Survival.Art;
using Survival.Locations;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>Looks, every few frames, for targets that are near and can be walked to.</summary>
public sealed class IndependentEnemyTargetsDetector : Component, IEnemyTargetDetector
{
    private readonly List<EnemyDetectValue> _requests = [];

    // What a search walks, copied, since the answers may change the lists; kept from one search to the next.
    private readonly List<IEnemyTarget> _searchedTargets = [];
    private readonly List<EnemyDetectValue> _searchedRequests = [];
    private string? _uid;
    private int _framesLeft;

    public void SetUid(string uid) => _uid = uid;

    public void Listen(EnemyDetectValue request)
    {
        UnListen(request.Uid);
        _requests.Add(request);
    }

    public void UnListen(string uid)
    {
        // By hand, as a request asked again at every frame would otherwise make a new predicate each time.
        for (var i = _requests.Count - 1; i >= 0; i--)
            if (_requests[i].Uid == uid)
                _requests.RemoveAt(i);
    }

    public void UnListenAll() => _requests.Clear();

    protected override void OnUpdate()
    {
        if (--_framesLeft > 0)
            return;
        _framesLeft = Rng.Range(5, 15);
        var uid = _uid ?? SceneObject.Get<IEnemyModel>()?.Model.Uid ?? "";
        _searchedTargets.Clear();
        _searchedTargets.AddRange(Resolve<IEnemyTargetsManager>().GetSomeMorePriority(uid));
        foreach (var target in _searchedTargets)
        {
            _searchedRequests.Clear();
            _searchedRequests.AddRange(_requests);
            foreach (var request in _searchedRequests)
                Search(request, target);
        }
    }

    private void Search(EnemyDetectValue request, IEnemyTarget target)
    {
        var (from, to) = (
            request.FromPoint == Vector3.Zero ? Transform.Position : request.FromPoint,
            target.GetPosition()
        );
        if (Vector3.Distance(from, to) < request.Distance && NavGraph.CanReach(from, to))
            request.OnDetect(target);
        else
            request.NoTargets();
    }
}
