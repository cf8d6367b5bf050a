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
public sealed class ProgressInfo
{
    /// <summary>Speed samples kept.</summary>
    public const int Interp = 20;

    /// <summary>The newest samples that the speed averages.</summary>
    public const int SpeedInterp = 10;

    private readonly int[] _deltas = new int[Interp];
    private int _deltaIndex = Interp - 1;
    private int _current;
    private DateTime _lastLogTime = WallClock.UtcNow;
    private ProgressState _state;

    public ProgressInfo(ProgressState state, int total) => (_state, Total) = (state, total);

    /// <summary>The run this record belongs to; the progress window starts afresh when it changes.</summary>
    public int ID { get; init; }

    /// <summary>The title's text key.</summary>
    public string Name { get; init; } = "";

    public int Total { get; set; }

    /// <summary>Setting it records how fast it moved since the last change, in units a second.</summary>
    public int Current
    {
        get => _current;
        set
        {
            _deltaIndex = (_deltaIndex + 1) % Interp;
            var delta = value - _current;
            var now = WallClock.UtcNow;
            var milliseconds = (int)(now - _lastLogTime).TotalMilliseconds;
            _deltas[_deltaIndex] = milliseconds > 0 ? (int)((float)delta / milliseconds * 1000) : delta;
            (_lastLogTime, _current) = (now, value);
        }
    }

    /// <summary>Setting it starts the record again, in that stage.</summary>
    public ProgressState State
    {
        get => _state;
        set
        {
            _current = 0;
            Array.Clear(_deltas);
            _deltaIndex = Interp - 1;
            _state = value;
        }
    }

    public float Progress => Total == 0 ? 0 : (float)_current / Total;

    /// <summary>Units a second, the mean of the newest samples; 0 outside the download.</summary>
    public float Speed
    {
        get
        {
            if (_state != ProgressState.Downloading)
                return 0;
            long sum = 0;
            for (var i = 0; i < SpeedInterp; i++)
                sum += _deltas[(_deltaIndex - i + Interp) % Interp];
            return (float)sum / SpeedInterp;
        }
    }

    /// <summary>Whole seconds still to go at the present speed; 0 while nothing moves.</summary>
    public int TimeLeft => Speed > 0 ? (int)((Total - _current) / Speed) : 0;
}
