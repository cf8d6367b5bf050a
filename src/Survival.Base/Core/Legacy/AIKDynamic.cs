namespace Survival.Core.Legacy;

/// <summary>Drives chosen settings of a solver every frame; a setting left null keeps the solver's own value.</summary>
public abstract class AIKDynamic<TSolver>(IIkRig<TSolver> ik) : Component
    where TSolver : IkSolver
{
    private TSolver? _ikSolver;

    public Vector3? IkPosition { get; set; }
    public float? IkPositionWeight { get; set; }

    protected override void OnStart() => _ikSolver = ik.Solver;

    protected override void OnUpdate()
    {
        if (_ikSolver is not { IsInitiated: true } solver)
            return;
        solver.Position = IkPosition ?? solver.Position;
        solver.PositionWeight = IkPositionWeight ?? solver.PositionWeight;
        UpdateSolver(solver);
    }

    protected abstract void UpdateSolver(TSolver solver);
}

/// <summary>Drives an aim solver.</summary>
public sealed class AimIKDynamic(IIkRig<AimSolver> ik) : AIKDynamic<AimSolver>(ik)
{
    public Transform? AimTransform { get; set; }
    public Vector3? Axis { get; set; }
    public Vector3? PoleAxis { get; set; }
    public Vector3? PolePosition { get; set; }
    public float? PoleWeight { get; set; }
    public Transform? PoleTarget { get; set; }
    public float? ClampWeight { get; set; }
    public int? ClampSmoothing { get; set; }

    protected override void UpdateSolver(AimSolver solver)
    {
        solver.Transform = AimTransform ?? solver.Transform;
        solver.Axis = Axis ?? solver.Axis;
        solver.PoleAxis = PoleAxis ?? solver.PoleAxis;
        solver.PolePosition = PolePosition ?? solver.PolePosition;
        solver.PoleWeight = PoleWeight ?? solver.PoleWeight;
        solver.PoleTarget = PoleTarget ?? solver.PoleTarget;
        solver.ClampWeight = ClampWeight ?? solver.ClampWeight;
        solver.ClampSmoothing = ClampSmoothing ?? solver.ClampSmoothing;
    }
}

/// <summary>Drives a look-at solver.</summary>
public sealed class LookAtIKDynamic(IIkRig<LookSolver> ik) : AIKDynamic<LookSolver>(ik)
{
    public Transform? Target { get; set; }
    public float? BodyWeight { get; set; }
    public float? HeadWeight { get; set; }
    public float? EyesWeight { get; set; }
    public float? ClampWeight { get; set; }
    public float? ClampWeightHead { get; set; }
    public float? ClampWeightEyes { get; set; }
    public int? ClampSmoothing { get; set; }
    public Vector3? SpineTargetOffset { get; set; }

    protected override void UpdateSolver(LookSolver solver)
    {
        solver.Target = Target ?? solver.Target;
        solver.BodyWeight = BodyWeight ?? solver.BodyWeight;
        solver.HeadWeight = HeadWeight ?? solver.HeadWeight;
        solver.EyesWeight = EyesWeight ?? solver.EyesWeight;
        solver.ClampWeight = ClampWeight ?? solver.ClampWeight;
        solver.ClampWeightHead = ClampWeightHead ?? solver.ClampWeightHead;
        solver.ClampWeightEyes = ClampWeightEyes ?? solver.ClampWeightEyes;
        solver.ClampSmoothing = ClampSmoothing ?? solver.ClampSmoothing;
        solver.SpineTargetOffset = SpineTargetOffset ?? solver.SpineTargetOffset;
    }
}
