namespace Survival.Route;

/// <summary>Decides when it rains: once, for an hour or two, after one to four nights.</summary>
public sealed class RainSchedule
{
    private const float Window = 0.01f;

    private float _start,
        _end;
    private int _nightsToWait,
        _nights;

    /// <summary>The nightfalls since the last rain began.</summary>
    public int Nights => _nights;

    public void Plan()
    {
        _start = Rng.Range(0.1f, 0.65f);
        _end = _start + Rng.Range(0.05f, 0.08f);
        if (_nightsToWait == 0)
            _nightsToWait = Rng.Range(1, 5);
    }

    public void OnNightfall()
    {
        Plan();
        _nights++;
    }

    /// <summary>
    /// True while the clock is in the rain's start window, false while it is in its end window; a window that one
    /// frame steps over is missed.
    /// </summary>
    public bool? Advance(float sinceMidnight)
    {
        if (_nights < _nightsToWait)
            return null;
        if (_start <= sinceMidnight && sinceMidnight <= _start + Window)
        {
            _nightsToWait = _nights = 0;
            return true;
        }
        return _end <= sinceMidnight && sinceMidnight <= _end + Window ? false : null;
    }
}
