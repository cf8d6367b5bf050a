using Ostrel.Engine.Physics;

namespace Ostrel.Engine.Animation;

/// <summary>
/// Poses the named descendants of its object from state graphs. The first graph is the base layer; later ones are added
/// on top of it. Parameters need no declaring: an unset one reads as 0 or false.
/// </summary>
public sealed class Animator(params StateGraph[] graphs) : Component
{
    private readonly Dictionary<string, float> _parameters = [];
    private readonly List<ClipEvent> _raised = [];
    private Binding? _binding;

    /// <summary>A factor on every layer's speed; 0 holds the pose and takes no transition.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Goes on while game time stands still.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Lets the clips' <see cref="AnimationClip.Travel"/> and <see cref="AnimationClip.Yaw"/> move the object.</summary>
    public bool ApplyRootMotion { get; set; }

    public event Action<ClipEvent>? EventRaised;

    public IReadOnlyList<StateGraph> Graphs => graphs;

    public IEnumerable<AnimationClip> Clips =>
        graphs.SelectMany(graph => graph.States).SelectMany(state => state.Motion.Clips).Distinct();

    private Binding Bound => _binding ??= Bind();

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1f : 0f;

    /// <summary>Stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public int GetInteger(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>During a cross-fade this is already the state being entered.</summary>
    public StateInfo GetState(int layer = 0) => Bound.Layers[layer].Info;

    /// <summary>Calls back at every clip event of that name, with its value.</summary>
    public void On(string eventName, Action<int> handler) =>
        EventRaised += raised =>
        {
            if (raised.Name == eventName)
                handler(raised.Value);
        };

    public void On(string eventName, Action handler) => On(eventName, _ => handler());

    /// <summary>Enters a state of any layer, whatever the transitions say.</summary>
    public void Play(string state, float fade = 0f, float normalizedTime = 0f)
    {
        var layer = Array.Find(Bound.Layers, candidate => candidate.Graph.Find(state) is not null);
        if (layer?.Graph.Find(state) is not { } found)
            throw new ArgumentException($"The animator of {SceneObject.Name} has no state '{state}'.", nameof(state));
        layer.Enter(found, fade, normalizedTime);
        ShowPose();
    }

    /// <summary>Moves on by some seconds. The frame does this by itself while the animator is enabled.</summary>
    public void Advance(float seconds)
    {
        var travel = Vector3.Zero;
        float yaw = 0f;
        foreach (var layer in Bound.Layers)
            layer.Advance(seconds, _raised, ref travel, ref yaw);
        ShowPose();
        if (ApplyRootMotion)
            MoveRoot(travel, yaw);

        if (_raised.Count == 0)
            return;
        ClipEvent[] raised = [.. _raised];
        _raised.Clear();
        foreach (var clipEvent in raised)
            EventRaised?.Invoke(clipEvent);
    }

    protected override void OnEnabled() => ShowPose();

    protected override void OnUpdate()
    {
        float seconds = (UseRealTime ? Time.RealDelta : Time.Delta) * Speed;
        if (seconds > 0f)
            Advance(seconds);
    }

    private void MoveRoot(Vector3 travel, float yaw)
    {
        if (yaw != 0f)
            Transform.Rotation = Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw)) * Transform.Rotation
            );
        if (travel == Vector3.Zero)
            return;
        var step = Vector3.Transform(travel, Transform.Rotation);
        if (SceneObject.Get<CharacterBody>() is { IsActiveAndEnabled: true } body)
            body.Move(step);
        else
            Transform.Position += step;
    }

    private void ShowPose()
    {
        var (names, joints, rest, layers) = Bound;
        foreach (var layer in layers)
            layer.Sample(names);
        for (int i = 0; i < joints.Length; i++)
        {
            var pose = rest[i];
            foreach (var layer in layers)
                pose = pose.Plus(layer.Pose[i]);
            joints[i].LocalPosition = pose.Offset;
            joints[i].LocalRotation = pose.Rotation;
            joints[i].LocalScale = pose.Scale;
        }
    }

    private Binding Bind()
    {
        var wanted = Clips.SelectMany(clip => clip.Joints).ToHashSet();
        var joints = new List<Transform>();
        Gather(Transform);
        return new Binding(
            [.. joints.Select(joint => joint.SceneObject.Name)],
            [.. joints],
            [.. joints.Select(joint => new JointPose(joint.LocalPosition, joint.LocalRotation, joint.LocalScale))],
            [.. graphs.Select(graph => new AnimatorLayer(this, graph, joints.Count))]
        );

        void Gather(Transform node)
        {
            if (wanted.Remove(node.SceneObject.Name))
                joints.Add(node);
            foreach (var child in node.Children)
                Gather(child);
        }
    }

    private sealed record Binding(string[] Names, Transform[] Joints, JointPose[] Rest, AnimatorLayer[] Layers);
}
