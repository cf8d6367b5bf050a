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
    private readonly float _startTime = Time.RealTime;

    public ProgressState State => state;
    public long Total => total;
    public long Current { get; set; }

    /// <summary>The bytes that were there before the download resumed.</summary>
    public long Resumed { get; init; }

    public float Progress => total == 0 ? 0 : (float)Current / total;

    /// <summary>Bytes a second; 0 in the other stages.</summary>
    public float Speed => state == ProgressState.Downloading && Time.RealTime > _startTime ? (Current - Resumed) / (Time.RealTime - _startTime) : 0;

    public int TimeLeft => Speed > 0 ? (int)((total - Current) / Speed) : 0;
}
