namespace Ostrel.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of several. Motions never change, so animators may share them.</summary>
public abstract class StateMotion
{
    /// <summary>Every clip that the motion can play.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips that play under the animator's present parameters; their weights sum to <paramref name="weight"/>.</summary>
    internal abstract void Collect(Animator animator, float weight, List<(AnimationClip Clip, float Weight)> into);
}
