namespace Survival.Core.Legacy;

/// <summary>A period of real time that counts from the start of the app until it is first reset.</summary>
public sealed class Countdown(float period)
{
    private const float Precision = 0.01f;

    private float _time;

    public float Period { get; set; } = period;

    public float Remains() => MathF.Max(Period - (Time.RealTime - _time), 0);

    public bool Finished() => MathF.Abs(Remains()) < Precision;

    public void Finish() => _time = -Period;

    public void Reset() => _time = Time.RealTime;
}
