/*
 * Checks once a second whether the player has dropped off the flying raft; if so, it detaches the
 * transform and clears IsFly, which FlyManager answers with a landing. Once PlayerOutRaft reports
 * false again, a transform without a parent is hung back on the raft.
 */
using Survival.Core;

namespace Survival.Route;

/// <summary>Carries the player along with the raft, and lands the raft when the player drops off it.</summary>
public sealed class ManAttacher : Component
{
    private const float CheckPeriod = 1;

    private IDisposable? _listening;
    private bool _outRaft;
    private float _nextCheck;

    protected override void OnCreated() =>
        _listening = Resolve<PlayerOutRaft>().Subscribe(outRaft => _outRaft = outRaft);

    protected override void OnDestroyed() => _listening?.Dispose();

    protected override void OnUpdate()
    {
        if (Time.RealTime < _nextCheck)
            return;
        _nextCheck = Time.RealTime + CheckPeriod;
        // While attached, local height is measured from the raft, so below 0 means under its
        // origin. An insured or returning player stays attached.
        if (
            Transform.LocalPosition.Y < 0
            && _outRaft
            && FlyManager.IsFly
            && Resolve<IFallInsuranceSystem>() is { IsInsured: false, IsReturning: false }
        )
        {
            Transform.SetParent(null, true);
            FlyManager.IsFly = false;
        }
        if (!_outRaft && Transform.Parent is null)
            Attach();
    }

    private void Attach() => Transform.SetParent(Resolve<FlyView>().Transform, true);
}
