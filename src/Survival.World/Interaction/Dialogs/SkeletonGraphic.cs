/*
 * Initialize turns a skeleton's bones into a tree of joint widgets, each holding one image, and
 * records them with their resting places in _bones. OnUpdate then poses that list from real time.
 * Pose works from the resting values and the clock, not from the last frame, so errors don't build
 * up.
 */
namespace Survival.Interaction;

/// <summary>Plays a portrait's rig: each layer turns, rises and fades about its joint, and blinking layers flash.</summary>
public sealed class SkeletonGraphic : Widget
{
    private const float BlinkSeconds = 0.14f;

    private readonly float _side;
    private readonly List<(NpcBone Bone, Widget Joint, Image Layer, Vector2 RestPosition)> _bones = [];

    public SkeletonGraphic(float side) => this.Sized(_side = side);

    public NpcSkeleton? Skeleton { get; private set; }

    public void Clear()
    {
        ClearChildren();
        _bones.Clear();
        Skeleton = null;
    }

    public void Initialize(NpcSkeleton skeleton)
    {
        Clear();
        Skeleton = skeleton;
        Dictionary<string, (Widget Joint, Vector2 Pivot)> joints = [];
        foreach (var bone in skeleton.Bones)
        {
            // The joint in the portrait's own units: from its centre, y up.
            var pivot = new Vector2(bone.PivotX - 0.5f, 0.5f - bone.PivotY) * _side;
            // A parent must come before its children in the list; otherwise the bone hangs from
            // the portrait's centre.
            var (parent, parentPivot) = joints.TryGetValue(bone.Parent, out var found) ? found : (this, Vector2.Zero);
            var rest = pivot - parentPivot;
            var joint = new Widget().Floating(Anchor.Center);
            joint.Position = rest;
            var layer = new Image(bone.Sprite, _side).Floating(Anchor.Center);
            // Cancels the joints' summed offsets, so a picture as large as the portrait lies
            // centred at rest yet turns about its pivot.
            layer.Position = -pivot;
            parent.Add(joint.With(layer));
            joints[bone.Name] = (joint, pivot);
            _bones.Add((bone, joint, layer, rest));
        }
        Pose(Time.RealTime);
    }

    protected override void OnUpdate() => Pose(Time.RealTime);

    private void Pose(float now)
    {
        foreach (var (bone, joint, layer, rest) in _bones)
        {
            float wave = MathF.Sin((now / MathF.Max(bone.Period, 0.1f) + bone.Phase) * MathF.Tau);
            joint.Angle = bone.Sway * wave;
            joint.Position = rest + new Vector2(0, bone.Bob * _side * wave);
            // With Pulse 0.4, alpha runs from 1 at the wave's crest to 0.6 at its trough.
            layer.Alpha = 1 - bone.Pulse * (1 - wave) / 2;
            // Zero means no blinking and would break the remainder below. Blink 3 with Phase 0.5
            // shifts the flash by 1.5 seconds.
            if (bone.Blink > 0)
                layer.Visible = (now + bone.Phase * bone.Blink) % bone.Blink < BlinkSeconds;
        }
    }
}
