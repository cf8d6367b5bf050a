namespace Survival.Startup;

/// <summary>The stages of a content delivery.</summary>
public enum ProgressState
{
    Idle,
    Downloading,
    Extracting,
    Loading,
}

/// <summary>How far one stage has got: in bytes while downloading, otherwise in packages.</summary>
public sealed class ProgressInfo(ProgressState state, long total)
{
    private const int SpeedInterp = 10;

    private readonly Queue<(float Time, long Amount)> _samples = [];

    public ProgressState State => state;
    public long Total => total;

    public long Current
    {
        get;
        set
        {
            _samples.Enqueue((Time.RealTime, field = value));
            if (_samples.Count > SpeedInterp + 1)
                _samples.Dequeue();
        }
    }

    public float Progress => total == 0 ? 0 : (float)Current / total;

    /// <summary>Bytes a second over the last few changes; 0 in the other stages.</summary>
    public float Speed =>
        state == ProgressState.Downloading && _samples.TryPeek(out var oldest) && Time.RealTime > oldest.Time
            ? Math.Max(0, Current - oldest.Amount) / (Time.RealTime - oldest.Time)
            : 0;

    public int TimeLeft => Speed > 0 ? (int)((total - Current) / Speed) : 0;
}
