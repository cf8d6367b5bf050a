namespace Survival.Route;

/// <summary>Decides when it rains: once, for an hour or two, after one to four nights.</summary>
public sealed class RainSchedule
{
    private float _start,
        _end;
    private float? _before;
    private int _nightsToWait,
        _nights;
    private bool _isRaining;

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

    /// <summary>True when the clock has just passed the rain's start, false when it has passed its end.</summary>
    public bool? Advance(float sinceMidnight)
    {
        var before = _before ?? sinceMidnight;
        _before = sinceMidnight;
        if (_isRaining)
            return sinceMidnight >= _end || sinceMidnight < before ? _isRaining = false : null;
        var crossed = (before < _start || sinceMidnight < before) && _start <= sinceMidnight;
        if (!crossed || _nightsToWait == 0 || _nights < _nightsToWait)
            return null;
        _nightsToWait = _nights = 0;
        return _isRaining = true;
    }
}
