namespace Survival.Core.Legacy;

/// <summary>A period of real time, finished only when nothing at all remains.</summary>
public sealed class Timer(float period)
{
    private float time;
    private readonly float period = period;

    public float Remains() => MathF.Max(period - (GetTime() - time), 0);

    public bool Finished() => Remains() == 0;

    public void Reset() => time = GetTime();

    private static float GetTime() => Time.RealTime;
}
