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
