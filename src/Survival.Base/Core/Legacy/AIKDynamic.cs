/*
 * Overrides solver settings from public fields, each paired with a flag. The base class takes the
 * solver from its rig at start, then every frame writes the position and its weight and hands over
 * to the subclass for the settings of its own solver type. Nothing is written until the solver
 * reports itself initiated. Values are copied one way, so a flag switched off later leaves the
 * last written value in the solver.
 */
namespace Survival.Core.Legacy;

/// <summary>Drives chosen settings of a solver every frame; a setting whose flag is off keeps the solver's own value.</summary>
public abstract class AIKDynamic<TSolver>(IIkRig<TSolver> ik) : Component
    where TSolver : IkSolver
{
    /// <summary>
    /// The right-hand name is the constructor's parameter; the methods see this field, which
    /// OnStart reads.
    /// </summary>
    public IIkRig<TSolver> ik = ik;
    public bool ikPositionEnabled;
    public Vector3 ikPosition;
    public bool ikPositionWeightEnabled;
    public float ikPositionWeight = 1;
    /// <summary>
    /// Taken once in OnStart, so a rig assigned to the field afterwards is not picked up.
    /// </summary>
    private TSolver? _ikSolver;

    protected override void OnStart() => _ikSolver = ik.Solver;

    protected override void OnUpdate()
    {
        var solver = _ikSolver!;
        if (!solver.IsInitiated)
            return;
        // Written again each frame, so while the flag is on, a change made to the solver elsewhere
        // lasts only until the next update.
        if (ikPositionEnabled)
            solver.Position = ikPosition;
        if (ikPositionWeightEnabled)
            solver.PositionWeight = ikPositionWeight;
        // Runs after the shared settings and only for an initiated solver, so subclasses need no
        // check of their own.
        UpdateSolver(solver);
    }

    protected abstract void UpdateSolver(TSolver solver);
}

/// <summary>Drives an aim solver.</summary>
public sealed class AimIKDynamic(IIkRig<AimSolver> ik) : AIKDynamic<AimSolver>(ik)
{
    public bool transformEnabled;
    public Transform? transform;
    public bool axisEnabled;
    public Vector3 axis = new(0, 0, 1);
    public bool poleAxisEnabled;
    public Vector3 poleAxis = new(0, 1, 0);
    public bool polePositionEnabled;
    public Vector3 polePosition;
    public bool poleWeightEnabled;
    /// <summary>
    /// Turning the flag on without setting this writes 0 over whatever weight the solver had.
    /// </summary>
    public float poleWeight;
    public bool poleTargetEnabled;
    public Transform? poleTarget;
    public bool clampWeightEnabled;
    public float clampWeight = 0.1f;
    public bool clampSmoothingEnabled;
    public int clampSmoothing = 2;

    protected override void UpdateSolver(AimSolver solver)
    {
        // The flag, not null, decides whether the solver keeps its own value: with the flag on, a
        // null transform is written too.
        if (transformEnabled)
            solver.Transform = transform;
        if (axisEnabled)
            solver.Axis = axis;
        if (poleAxisEnabled)
            solver.PoleAxis = poleAxis;
        if (polePositionEnabled)
            solver.PolePosition = polePosition;
        if (poleWeightEnabled)
            solver.PoleWeight = poleWeight;
        if (poleTargetEnabled)
            solver.PoleTarget = poleTarget;
        if (clampWeightEnabled)
            solver.ClampWeight = clampWeight;
        if (clampSmoothingEnabled)
            solver.ClampSmoothing = clampSmoothing;
    }
}

/// <summary>Drives a look-at solver.</summary>
public sealed class LookAtIKDynamic(IIkRig<LookSolver> ik) : AIKDynamic<LookSolver>(ik)
{
    public Transform? target;
    public float bodyWeight = 0.5f;
    public float headWeight = 0.5f;
    public float eyesWeight = 1;
    public float clampWeight = 0.5f;
    public float clampWeightHead = 0.5f;
    public float clampWeightEyes = 0.5f;
    public int clampSmoothing = 2;
    public Vector3 spineTargetOffset;
    public bool targetEnabled;
    public bool bodyWeightEnabled;
    public bool headWeightEnabled;
    public bool eyesWeightEnabled;
    public bool clampWeightEnabled;
    public bool clampWeightHeadEnabled;
    public bool clampWeightEyesEnabled;
    public bool clampSmoothingEnabled;
    public bool spineTargetOffsetEnabled;

    /// <summary>
    /// The three clamp weights have separate flags, so overriding the head's leaves the general one
    /// and the eyes' as they were.
    /// </summary>
    protected override void UpdateSolver(LookSolver solver)
    {
        if (targetEnabled)
            solver.Target = target;
        if (bodyWeightEnabled)
            solver.BodyWeight = bodyWeight;
        if (headWeightEnabled)
            solver.HeadWeight = headWeight;
        if (eyesWeightEnabled)
            solver.EyesWeight = eyesWeight;
        if (clampWeightEnabled)
            solver.ClampWeight = clampWeight;
        if (clampWeightHeadEnabled)
            solver.ClampWeightHead = clampWeightHead;
        if (clampWeightEyesEnabled)
            solver.ClampWeightEyes = clampWeightEyes;
        if (clampSmoothingEnabled)
            solver.ClampSmoothing = clampSmoothing;
        if (spineTargetOffsetEnabled)
            solver.SpineTargetOffset = spineTargetOffset;
    }
}
