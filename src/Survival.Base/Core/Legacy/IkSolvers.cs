namespace Survival.Core.Legacy;

/// <summary>The settings that every inverse-kinematics solver has.</summary>
public abstract class IkSolver
{
    public bool IsInitiated { get; set; }
    public Vector3 Position { get; set; }
    public float PositionWeight { get; set; } = 1;
}

/// <summary>The settings of a solver that points a bone's axis at a position.</summary>
public abstract class AimSolver : IkSolver
{
    public Transform? Transform { get; set; }
    public Vector3 Axis { get; set; }
    public Vector3 PoleAxis { get; set; }
    public Vector3 PolePosition { get; set; }
    public float PoleWeight { get; set; }
    public Transform? PoleTarget { get; set; }
    public float ClampWeight { get; set; }
    public int ClampSmoothing { get; set; }
}

/// <summary>The settings of a solver that turns body, head and eyes to a target.</summary>
public abstract class LookSolver : IkSolver
{
    public Transform? Target { get; set; }
    public float BodyWeight { get; set; }
    public float HeadWeight { get; set; }
    public float EyesWeight { get; set; }
    public float ClampWeight { get; set; }
    public float ClampWeightHead { get; set; }
    public float ClampWeightEyes { get; set; }
    public int ClampSmoothing { get; set; }
    public Vector3 SpineTargetOffset { get; set; }
}

/// <summary>A component that poses bones with a solver.</summary>
public interface IIkRig<out TSolver>
    where TSolver : IkSolver
{
    TSolver Solver { get; }
}
