namespace Ostrel.Engine.Animation;

/// <summary>How a clip arrives at a key.</summary>
public enum KeyEase
{
    Smooth,
    Linear,

    /// <summary>Gathers speed and stops dead: a blow, a fall.</summary>
    In,

    /// <summary>Sets off at once and settles: a recoil, a flinch.</summary>
    Out,
}

/// <summary>A named moment of a clip that game logic can wait for; the time is in seconds.</summary>
public readonly record struct ClipEvent(float Time, string Name, int Value = 0);

/// <summary>Key poses over time, with events, driven values and the distance that the clip carries its object.</summary>
public sealed class AnimationClip(string name, float length) : StateMotion
{
    private readonly List<(float Time, KeyEase Ease)> _keys = [];
    private readonly Dictionary<string, List<JointPose>> _tracks = [];
    private readonly List<ClipEvent> _events = [];

    public string Name { get; } = name;

    /// <summary>Seconds at speed 1.</summary>
    public float Length { get; } = length;

    public bool Loop { get; init; }

    /// <summary>Root motion: how far one pass moves the object, in its own space.</summary>
    public Vector3 Travel { get; init; }

    /// <summary>Root motion: how many degrees one pass turns the object, clockwise seen from above.</summary>
    public float Yaw { get; init; }

    /// <summary>The part of the clip, in 0..1, over which the root motion is evenly spread.</summary>
    public (float From, float To) TravelSpan { get; init; } = (0f, 1f);

    /// <summary>Called with the clip's progress in 0..1 while it plays, for whatever is not a joint.</summary>
    public Action<float>? Drive { get; init; }

    public IReadOnlyList<ClipEvent> Events => _events;

    public override IEnumerable<AnimationClip> Clips => [this];

    internal IEnumerable<string> Joints => _tracks.Keys;

    /// <summary>Adds a key; keys go in order of time, in seconds.</summary>
    public AnimationClip Key(float time, RigPose pose, KeyEase ease = KeyEase.Smooth)
    {
        foreach (string joint in pose.Joints.Keys)
            if (!_tracks.ContainsKey(joint))
                _tracks[joint] = [.. Enumerable.Repeat(JointPose.Rest, _keys.Count)];
        foreach (var (joint, track) in _tracks)
            track.Add(pose[joint]);
        _keys.Add((time, ease));
        return this;
    }

    /// <summary>Keys the whole clip evenly from a function of its progress in 0..1.</summary>
    public AnimationClip Bake(Func<float, RigPose> poseAt, int steps = 16)
    {
        for (int i = 0; i <= steps; i++)
            Key(Length * i / steps, poseAt((float)i / steps), KeyEase.Linear);
        return this;
    }

    public AnimationClip Event(float time, string eventName, int value = 0)
    {
        _events.Add(new ClipEvent(time, eventName, value));
        return this;
    }

    /// <summary>The share of the root motion made after a number of passes.</summary>
    internal float Travelled(float passes)
    {
        float whole = Loop ? MathF.Floor(passes) : 0f;
        return whole + Math.Clamp((passes - whole - TravelSpan.From) / (TravelSpan.To - TravelSpan.From), 0f, 1f);
    }

    internal float Progress(float passes) => Loop ? passes - MathF.Floor(passes) : Math.Clamp(passes, 0f, 1f);

    /// <summary>Mixes the clip's pose into what is there; a share of 1 replaces it.</summary>
    internal void Sample(float passes, float share, string[] joints, Span<JointPose> into)
    {
        float time = Progress(passes) * Length;
        int next = 0;
        while (next + 1 < _keys.Count && _keys[next].Time < time)
            next++;
        int previous = Math.Max(0, next - 1);
        float t =
            next == previous
                ? 1f
                : Eased(_keys[next].Ease, (time - _keys[previous].Time) / (_keys[next].Time - _keys[previous].Time));

        for (int i = 0; i < joints.Length; i++)
        {
            var pose = _tracks.TryGetValue(joints[i], out var track)
                ? JointPose.Lerp(track[previous], track[next], t)
                : JointPose.Rest;
            into[i] = share >= 1f ? pose : JointPose.Lerp(into[i], pose, share);
        }
    }

    internal override void Collect(Animator animator, float weight, List<(AnimationClip Clip, float Weight)> into) =>
        into.Add((this, weight));

    private static float Eased(KeyEase ease, float t) =>
        t >= 1f
            ? 1f
            : ease switch
            {
                KeyEase.Linear => t,
                KeyEase.In => t * t,
                KeyEase.Out => 1f - (1f - t) * (1f - t) * (1f - t),
                _ => t * t * (3f - 2f * t),
            };
}
