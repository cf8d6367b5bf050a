namespace Survival.Core;

/// <summary>The game's clock: the timestamp source's while that can be trusted, otherwise counted on from the last pause.</summary>
public sealed class ServerTimeProvider : BaseTimeProvider, IInitializable
{
    private readonly ITimestamp _timestamp;
    private long _applicationPauseTime;
    private float _applicationResumeTime;

    public ServerTimeProvider(ITimestamp timestamp) => _timestamp = timestamp;

    // A source that cannot become valid while it is asked in a loop must not hang the game: one whose fetch runs as a
    // routine answers only after the loop has given the frame back.
    private const int MaxWaitAttempts = 100;

    public void Initialize()
    {
        TimeBehaviour.OnPause += OnPause;
        _timestamp.Refresh();
    }

    public override long GetTicks()
    {
        if (_timestamp.IsValid)
            return _timestamp.Timestamp;
        _timestamp.Refresh();
        return _applicationPauseTime + GetTicks(Time.RealTime - _applicationResumeTime);
    }

    /// <summary>Asks the source again until it can be trusted; the one the game binds always can.</summary>
    public void WaitInitialize()
    {
        for (var attempt = 0; attempt < MaxWaitAttempts && !_timestamp.IsValid; attempt++)
            _timestamp.Refresh();
    }

    public void OnPause(bool isPause)
    {
        if (isPause)
            _applicationPauseTime = _timestamp.Timestamp;
        else
            _applicationResumeTime = Time.RealTime;
    }
}
