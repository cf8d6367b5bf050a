namespace Survival.Core.Legacy;

/// <summary>A <see cref="Countdown"/> that is finished only when nothing at all remains.</summary>
public sealed class Timer(float period)
{
    private readonly Countdown _countdown = new(period);

    public float Remains() => _countdown.Remains();

    public bool Finished() => Remains() == 0;

    public void Reset() => _countdown.Reset();
}
