/*
 * Measures the path run off the raft and fires NoiseStep.on for each 5 covered. Move takes one
 * sample per call, and the length left over outlasts a break in the run.
 */
using Survival.Core;

namespace Survival.Ai;

/// <summary>Reports a noise to the characteristics for every few metres run off the raft.</summary>
public sealed class NoiseStepManager(CharacteristicChanged changed)
{
    /// <summary>
    /// Squared, so the level speed must exceed 2.
    /// </summary>
    private const float SqrSpeedMin = 4,
        Stride = 5;

    private bool _isSumming;
    private float _length;
    private Vector3 _lastPosition;

    public void Initialize() => changed.Fire("NoiseClear.on");

    public void SetNoiseMax() => changed.Fire("NoiseMax.on");

    public void Move(Vector3 velocity, Vector3 position, bool isOutRaft)
    {
        if (!isOutRaft || (velocity with { Y = 0 }).LengthSquared() <= SqrSpeedMin)
        {
            _isSumming = false;
            return;
        }
        // The first sample of a run only stores the position, so ground covered while slow or on
        // the raft is not added.
        if (!_isSumming)
            _isSumming = true;
        else
        {
            _length += Vector3.Distance(_lastPosition, position);
            if (_length > Stride)
            {
                _length -= Stride;
                changed.Fire("NoiseStep.on");
            }
        }
        _lastPosition = position;
    }
}
