/*
 * Plays one state graph for one animator, counting time in passes of the current state's motion.
 * Advance takes a due transition, gathers the clips and their weights, moves time on and reports
 * root motion and events; Sample then turns that time into Pose. Both work from the clip list that
 * CollectClips last filled. Enter switches state and keeps the shown pose, from which Sample
 * fades.
 */
namespace Ostrel.Engine.Animation;

/// <summary>Which state a layer is in. <paramref name="NormalizedTime"/> counts passes of its motion, and goes past 1.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>One animator's way through one <see cref="StateGraph"/>.</summary>
internal sealed class AnimatorLayer
{
    private readonly Animator _animator;
    private readonly List<(AnimationClip Clip, float Weight)> _clips = [];

    // A cross-fade starts from the pose last shown, so a fade that interrupts another never jumps.
    private readonly JointPose[] _fadeFrom;
    private GraphState _state;
    private float _passes;
    private float _fade;
    private float _faded;

    public AnimatorLayer(Animator animator, StateGraph graph, int joints)
    {
        _animator = animator;
        Graph = graph;
        Pose = [.. Enumerable.Repeat(JointPose.Rest, joints)];
        _fadeFrom = [.. Pose];
        _state = graph.States[0];
        CollectClips();
    }

    public StateGraph Graph { get; }
    public JointPose[] Pose { get; }
    public bool IsFading => _faded < _fade;
    public StateInfo Info => new(_state.Name, _passes, Length);

    private float Length { get; set; }

    public void Enter(GraphState state, float fade, float passes = 0f)
    {
        Pose.CopyTo(_fadeFrom, 0);
        (_state, _passes, _fade, _faded) = (state, passes, fade, 0f);
        CollectClips();
    }

    /// <summary>Takes at most one transition, moves on in time and reports what the clips did meanwhile.</summary>
    public void Advance(float seconds, List<ClipEvent> events, ref Vector3 travel, ref float yaw)
    {
        TakeTransition();
        // Gathered again at every step, since the parameters that set a blend's weights may have
        // changed.
        CollectClips();
        float before = _passes;
        // Turns seconds into passes: 0.5 s of a 2 s motion at speed 1 adds 0.25. The lower bound
        // keeps a motion of zero length from dividing by zero.
        _passes += seconds * (_state.Speed?.Invoke(_animator) ?? 1f) / MathF.Max(Length, 1e-4f);
        _faded += seconds;

        var leading = _clips[0];
        foreach (var entry in _clips)
        {
            float share = entry.Weight * (entry.Clip.Travelled(_passes) - entry.Clip.Travelled(before));
            travel += entry.Clip.Travel * share;
            yaw += entry.Clip.Yaw * share;
            if (entry.Weight > leading.Weight)
                leading = entry;
        }
        FindEvents(leading.Clip, before, events);
        // A clip that does not loop is driven a last time, at progress 1, by the step that crosses
        // its end.
        if (leading.Clip.Loop || before < 1f)
            leading.Clip.Drive?.Invoke(leading.Clip.Progress(_passes));
    }

    public void Sample(string[] joints)
    {
        float total = 0f;
        foreach (var (clip, weight) in _clips)
        {
            total += weight;
            // Dividing by the running total leaves each clip its due share: weights 0.5, 0.3 and
            // 0.2 are mixed in at 1, 0.375 and 0.2. The first share, being 1, also overwrites the
            // previous pose.
            clip.Sample(_passes, weight / total, joints, Pose);
        }
        if (!IsFading)
            return;

        float t = _faded / _fade;
        for (int i = 0; i < Pose.Length; i++)
            Pose[i] = JointPose.Lerp(_fadeFrom[i], Pose[i], t * t * (3f - 2f * t));
    }

    private void TakeTransition()
    {
        foreach (var transition in Graph.Transitions)
        {
            if (!transition.IsDue(_animator, _state.Name, _passes))
                continue;
            if (transition.Trigger is { } trigger)
                _animator.ResetTrigger(trigger);
            Enter(
                Graph.Find(transition.Target)
                    ?? throw new InvalidOperationException($"No state '{transition.Target}'."),
                transition.Fade
            );
            return;
        }
    }

    private void CollectClips()
    {
        _clips.Clear();
        _state.Motion.Collect(_animator, 1f, _clips);
        Length = 0f;
        // The weighted mean length lets blended clips share one count of passes and so stay in
        // phase: 1 s at 0.25 and 2 s at 0.75 give 1.75 s.
        foreach (var (clip, weight) in _clips)
            Length += clip.Length * weight;
    }

    private void FindEvents(AnimationClip clip, float before, List<ClipEvent> events)
    {
        for (int i = 0; i < clip.Events.Count; i++)
        {
            // Kept just short of the end, so that a last event precedes the transition that waits for the end.
            float at = MathF.Min(clip.Events[i].Time / clip.Length, 0.9999f);
            // Shifts the event to its first occurrence not earlier than the step's start: 0.25
            // with a start of 2.9 becomes 3.25. A step that spans several passes still reports it
            // once.
            if (clip.Loop)
                at += MathF.Ceiling(before - at);
            if (at >= before && at < _passes)
                events.Add(clip.Events[i]);
        }
    }
}
