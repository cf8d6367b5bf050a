using Ostrel.Engine.Timing;

namespace Survival.Art;

/// <summary>Makes a flame dance. It moves only the object's turn and a stretch, and leaves its place alone.</summary>
internal sealed class Waver : Component
{
    protected override void OnUpdate()
    {
        var phase = Time.Now * 9 + Transform.LocalPosition.X * 7;
        var stretch = MathF.Sin(phase) * 0.07f + MathF.Sin(phase * 1.9f) * 0.06f;
        Transform.LocalScale = new Vector3(1 - stretch / 2, 1 + stretch, 1 - stretch / 2);
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(phase * 0.2f, MathF.Sin(phase * 0.6f) * 0.05f, 0);
    }
}

/// <summary>Spreads a ring over still water and lets it fade, again and again.</summary>
internal sealed class Ripple(float period, float delay) : Component
{
    private MeshRenderer? _look;

    protected override void OnStart() => _look = SceneObject.Get<MeshRenderer>();

    protected override void OnUpdate()
    {
        var age = (Time.Now + delay) % period / period;
        var size = 0.3f + age * 1.7f;
        Transform.LocalScale = new Vector3(size, 1, size);
        if (_look is not null)
            _look.Tint = new Color(1, 1, 1, 0.55f * (1 - age) * MathF.Min(1, age * 6));
    }
}
