namespace Ostrel.Engine.Animation;

/// <summary>Where something is at a moment of a timeline, in its parent's space, and the point it faces.</summary>
public readonly record struct PathKey(float Time, Vector3 Position, Vector3? LookAt = null);

/// <summary>Plays a staged scene: spans that drive things from the time, and markers that fire as it passes them.</summary>
public sealed class TimelinePlayer : Component
{
    private readonly List<(float From, float To, Action<float> Apply)> _spans = [];
    private readonly List<(float From, float To, SceneObject Target)> _shown = [];
    private readonly List<(float At, Action Fire)> _markers = [];
    private float _time;

    // Counts seeks, so that a marker which moves the playhead ends the step that fired it.
    private int _seeks;

    /// <summary>The end of the last span or marker.</summary>
    public float Duration { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The playhead in seconds. Setting it poses the scene there and skips the markers in between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _seeks++;
            MoveTo(Math.Clamp(value, 0f, Duration));
        }
    }

    /// <summary>Raised when the playhead reaches the end.</summary>
    public event Action? Finished;

    /// <summary>Calls back with the span's progress in 0..1, and with exactly 1 when it is left or skipped.</summary>
    public TimelinePlayer Drive(float from, float to, Action<float> apply)
    {
        _spans.Add((from, to, apply));
        return Extend(to);
    }

    public TimelinePlayer Marker(float at, Action fire)
    {
        _markers.Insert(_markers.FindLastIndex(marker => marker.At <= at) + 1, (at, fire));
        return Extend(at);
    }

    /// <summary>Keeps an object (a camera, an actor) active during this span, or any other given for it, and only then.</summary>
    public TimelinePlayer Show(SceneObject target, float from, float to)
    {
        target.SetActive(false);
        _shown.Add((from, to, target));
        return Extend(to);
    }

    /// <summary>Cross-fades an actor into a state.</summary>
    public TimelinePlayer Animate(float at, Animator actor, string state, float fade = 0.2f) =>
        Marker(at, () => actor.Play(state, fade));

    /// <summary>Carries a camera or an actor along a smooth curve through the keys. Two paths in a row make a cut.</summary>
    public TimelinePlayer Move(Transform target, params PathKey[] keys) =>
        Drive(
            keys[0].Time,
            keys[^1].Time,
            progress => Follow(target, keys, float.Lerp(keys[0].Time, keys[^1].Time, progress))
        );

    /// <summary>Starts from the beginning, or goes on from a pause.</summary>
    public void Play()
    {
        IsPlaying = true;
        Time = _time >= Duration ? 0f : _time;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Goes on from a pause; does nothing before the start or after the end.</summary>
    public void Resume() => IsPlaying |= _time > 0f && _time < Duration;

    /// <summary>Halts, hides what the timeline shows and rewinds, without finishing.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _seeks++;
        _time = 0f;
        foreach (var span in _shown)
            span.Target.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        float before = _time;
        int seeks = _seeks;
        MoveTo(MathF.Min(Duration, before + Timing.Time.Delta));
        bool ended = _time >= Duration;
        foreach (var (at, fire) in _markers)
        {
            if (at >= before && (at < _time || ended))
                fire();
            if (seeks != _seeks)
                return;
        }
        if (!ended)
            return;
        IsPlaying = false;
        Finished?.Invoke();
    }

    private void MoveTo(float time)
    {
        float before = _time;
        _time = time;
        foreach (var (from, to, apply) in _spans)
            if (time >= from && (time <= to || before < to))
                apply(time >= to ? 1f : (time - from) / (to - from));
        foreach (var (_, _, target) in _shown)
            target.SetActive(_shown.Exists(span => span.Target == target && time >= span.From && time < span.To));
    }

    private TimelinePlayer Extend(float end)
    {
        Duration = MathF.Max(Duration, end);
        return this;
    }

    private static void Follow(Transform target, PathKey[] keys, float time)
    {
        int next = Math.Min(1, keys.Length - 1);
        while (next + 1 < keys.Length && keys[next].Time < time)
            next++;
        int previous = Math.Max(0, next - 1);
        float span = keys[next].Time - keys[previous].Time;
        float t = span > 0f ? Math.Clamp((time - keys[previous].Time) / span, 0f, 1f) : 1f;

        target.LocalPosition = Through(key => key.Position);
        if (keys[previous].LookAt is not { } fallback)
            return;
        var ahead = Through(key => key.LookAt ?? fallback) - target.LocalPosition;
        float pitch = -MathF.Atan2(ahead.Y, new Vector2(ahead.X, ahead.Z).Length());
        target.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead.X, ahead.Z), pitch, 0f);

        Vector3 Through(Func<PathKey, Vector3> value) =>
            (2f * t * t * t - 3f * t * t + 1f) * value(keys[previous])
            + (3f * t * t - 2f * t * t * t) * value(keys[next])
            + (t * t * t - 2f * t * t + t) * Slope(previous, value)
            + (t * t * t - t * t) * Slope(next, value);

        Vector3 Slope(int index, Func<PathKey, Vector3> value)
        {
            var (before, after) = (Math.Max(0, index - 1), Math.Min(keys.Length - 1, index + 1));
            var slope = Rate(before, after, value);
            // Where the path turns or levels out at a key it does so at the key, and does not overshoot it:
            // an actor set down on the ground stays on it, and one that rises to a height goes no higher.
            if (before < index && index < after)
            {
                var (into, outOf) = (Rate(before, index, value), Rate(index, after, value));
                slope = new(
                    Limit(slope.X, into.X, outOf.X),
                    Limit(slope.Y, into.Y, outOf.Y),
                    Limit(slope.Z, into.Z, outOf.Z)
                );
            }
            return slope * span;
        }

        Vector3 Rate(int from, int to, Func<PathKey, Vector3> value) =>
            keys[to].Time > keys[from].Time
                ? (value(keys[to]) - value(keys[from])) / (keys[to].Time - keys[from].Time)
                : Vector3.Zero;

        static float Limit(float slope, float into, float outOf) =>
            into * outOf <= 0
                ? 0
                : Math.Clamp(
                    slope,
                    -3 * MathF.Min(MathF.Abs(into), MathF.Abs(outOf)),
                    3 * MathF.Min(MathF.Abs(into), MathF.Abs(outOf))
                );
    }
}
