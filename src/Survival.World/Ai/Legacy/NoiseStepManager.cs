using Survival.Core;

namespace Survival.Ai;

/// <summary>Reports a noise to the characteristics for every few metres run off the raft.</summary>
public sealed class NoiseStepManager(CharacteristicChanged changed)
{
    private const float SqrSpeedMin = 4,
        Stride = 5;

    private Vector3? _last;
    private float _length;

    public void Initialize() => changed.Fire("NoiseClear.on");

    public void SetNoiseMax() => changed.Fire("NoiseMax.on");

    public void Move(Vector3 velocity, Vector3 position, bool isOutRaft)
    {
        var runs = isOutRaft && (velocity with { Y = 0 }).LengthSquared() > SqrSpeedMin;
        _length += runs ? Vector3.Distance(_last ?? position, position) : 0;
        _last = runs ? position : null;
        if (_length <= Stride)
            return;
        _length -= Stride;
        changed.Fire("NoiseStep.on");
    }
}
