using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>A mover that goes over the navigation graph, slowly where it climbs a ladder.</summary>
public sealed class MoverBot : Mover, ITriggerListener
{
    private const float ClimbSpeed = 0.3f,
        LeastClimb = 0.1f;

    private LadderForBot? _botLadder;
    private bool _pause;

    public override Vector3 Point { get; set; }

    public override bool Pause
    {
        get => _pause;
        set => InMove = !((_pause = value) && InMove);
    }

    private NavAgent Agent => field ??= SceneObject.Require<NavAgent>();
    private bool ChangesHeight => MathF.Abs(Agent.Velocity.Y) > LeastClimb;

    public void OnTriggerStay(Collider other)
    {
        _botLadder = ChangesHeight ? _botLadder ?? other.SceneObject.Get<LadderForBot>() : null;
        if (_botLadder is not null)
            Agent.MaxSpeed = ClimbSpeed;
    }

    protected override bool CanStep => Agent.Enabled;

    protected override void OnLateUpdate()
    {
        if (NavGraph.At(Transform.Position) is not null)
            base.OnLateUpdate();
    }

    protected override void Step(Vector3 way)
    {
        if (InMove = way.Length() >= MinDistance)
            Walk();
        else
            (Agent.MaxSpeed, Agent.Destination, Agent.IsStopped) = (0, Transform.Position, true);
        ReportSpeed();
    }

    private void Walk()
    {
        var climbs = ChangesHeight && _botLadder is not null;
        Controller?.Climb(climbs, climbs ? MathF.Sign(Agent.Velocity.Y) : 0);
        if (climbs)
            Agent.MaxSpeed = ClimbSpeed;
        else
            (Agent.Rotates, Agent.MaxSpeed, Agent.Acceleration, Agent.Destination, Agent.IsStopped) = (
                true,
                Speed,
                Speed,
                Point,
                false
            );
    }

    protected override void Stand()
    {
        if (Agent.Enabled)
            (Agent.MaxSpeed, Agent.Destination) = (0, Transform.Position);
    }
}
