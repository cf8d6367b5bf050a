/*
 * Fetches a time through a web request, hands the text to the parser and counts on from the result
 * by the real time elapsed. Both Refresh methods queue a routine on the async handler, which Tick
 * drives, and the outcome is announced through the OnTimeFetched signal.
 */
namespace Survival.Core.Legacy;

/// <summary>A timestamp fetched from a time service and counted on from there; invalid until a fetch has succeeded.</summary>
public sealed class RobustTimestamp : ITimestamp, ITickable
{
    private const float LeastDelay = 0.5f;

    public bool IsValid { get; private set; }
    private long _timestamp;
    private float _timeSinceStartup;
    private bool _isRequest;
    private readonly string _timeApiUrl;
    private readonly AsyncProcessor _asyncHandler;
    private readonly ITimestampParser _parser;
    private readonly Signals.OnTimeFetched _onTimeFetched;

    public RobustTimestamp(
        Signals.OnTimeFetched onTimeFetched,
        AsyncProcessor asyncHandler,
        ITimestampParser parser,
        string timeApiUrl
    ) => (_onTimeFetched, _asyncHandler, _parser, _timeApiUrl) = (onTimeFetched, asyncHandler, parser, timeApiUrl);

    /// <summary>
    /// Adds 10,000,000 for each unit of real time since the fetch, so 2.5 adds 25,000,000.
    /// </summary>
    public long Timestamp => _timestamp + (long)((Time.RealTime - _timeSinceStartup) * 10_000_000f);

    public void Refresh() => _asyncHandler.Process(Fetch());

    /// <summary>
    /// A shorter delay is raised to LeastDelay, so a caller that retries after each failure cannot
    /// do so without a pause.
    /// </summary>
    public void Refresh(float delay) => _asyncHandler.Process(FetchAfter(MathF.Max(delay, LeastDelay)));

    public void Tick()
    {
        if (_asyncHandler.IsRunning)
            _asyncHandler.Tick();
    }

    private IEnumerator FetchAfter(float delay)
    {
        yield return CoRoutineUtil.WaitSeconds(delay);
        yield return Fetch();
    }

    private IEnumerator Fetch()
    {
        // A fetch that finds another one under way ends without a signal of its own; the running
        // one announces the result.
        if (_isRequest)
            yield break;
        (IsValid, _timestamp) = (false, -1);
        if (!App.IsNetworkReachable)
        {
            _onTimeFetched.Fire(IsValid, Timestamp);
            yield break;
        }
        _isRequest = true;
        var request = WebRequest.Get(_timeApiUrl);
        while (!request.IsDone)
            yield return null;
        // The tuple is evaluated from left to right, so Parse has run before the parser's
        // Timestamp is read. On an error or an empty text the state stays invalid.
        if (request.Text != "" && string.IsNullOrEmpty(request.Error))
            (IsValid, _timeSinceStartup, _timestamp) = (_parser.Parse(request.Text), Time.RealTime, _parser.Timestamp);
        _onTimeFetched.Fire(IsValid, Timestamp);
        _isRequest = false;
    }
}
