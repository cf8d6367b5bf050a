namespace Survival.Core;

/// <summary>The game's clock: the timestamp source's while that can be trusted, otherwise counted on from the last pause.</summary>
public sealed class ServerTimeProvider(ITimestamp timestamp) : BaseTimeProvider, IInitializable
{
    private long _applicationPauseTime;
    private float _applicationResumeTime;

    public void Initialize()
    {
        App.Paused += OnPause;
        timestamp.Refresh();
    }

    public override long GetTicks()
    {
        if (timestamp.IsValid)
            return timestamp.Timestamp;
        timestamp.Refresh();
        return _applicationPauseTime + GetTicks(Time.RealTime - _applicationResumeTime);
    }

    public void OnPause(bool isPause)
    {
        if (isPause)
            _applicationPauseTime = timestamp.Timestamp;
        else
            _applicationResumeTime = Time.RealTime;
    }
}
