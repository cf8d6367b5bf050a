/*
 * Blends motions along one animator parameter, read afresh at each Collect. At most two
 * neighbouring motions receive weight, and each may itself be a blend, since the weight is split
 * and handed down.
 */
namespace Ostrel.Engine.Animation;

/// <summary>Mixes the two motions whose thresholds lie either side of a parameter. Whole values pick one variant.</summary>
public sealed class MotionBlend(string parameter, params (float At, StateMotion Motion)[] ascending) : StateMotion
{
    public override IEnumerable<AnimationClip> Clips => ascending.SelectMany(point => point.Motion.Clips);

    /// <summary>Variants numbered from 0.</summary>
    public static MotionBlend Variants(string parameter, params IEnumerable<StateMotion> variants) =>
        new(parameter, [.. variants.Select((motion, index) => ((float)index, motion))]);

    internal override void Collect(Animator animator, float weight, List<(AnimationClip Clip, float Weight)> into)
    {
        float value = animator.GetFloat(parameter);
        int low = 0;
        while (low + 1 < ascending.Length && ascending[low + 1].At <= value)
            low++;

        float share = 0f;
        // With thresholds 0, 2 and 6, a value of 3 gives the motions at 2 and 6 shares of 0.75 and
        // 0.25. Below the first threshold or from the last one on, the share stays 0 and one
        // motion plays alone.
        if (low + 1 < ascending.Length && value > ascending[low].At)
            share = (value - ascending[low].At) / (ascending[low + 1].At - ascending[low].At);
        ascending[low].Motion.Collect(animator, weight * (1f - share), into);
        if (share > 0f)
            ascending[low + 1].Motion.Collect(animator, weight * share, into);
    }
}
