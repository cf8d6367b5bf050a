namespace Survival.Core.Legacy;

/// <summary>A timestamp fetched from a time service and counted on from there; invalid until a fetch has succeeded.</summary>
public sealed class RobustTimestamp : ITimestamp
{
    private readonly string _timeApiUrl;
    private readonly AsyncProcessor _asyncHandler;
    private readonly ITimestampParser _parser;
    private readonly Signals.OnTimeFetched _onTimeFetched;
    private long _timestamp;
    private float _timeSinceStartup;
    private bool _isRequest;

    public RobustTimestamp(
        Signals.OnTimeFetched onTimeFetched,
        AsyncProcessor asyncHandler,
        ITimestampParser parser,
        string timeApiUrl
    ) => (_onTimeFetched, _asyncHandler, _parser, _timeApiUrl) = (onTimeFetched, asyncHandler, parser, timeApiUrl);

    public bool IsValid { get; private set; }
    public long Timestamp => _timestamp + BaseTimeProvider.GetTicks(Time.RealTime - _timeSinceStartup);

    public void Refresh() => _asyncHandler.Process(Fetch(0));

    public void Refresh(float delay) => _asyncHandler.Process(Fetch(MathF.Max(delay, ITimestamp.LeastDelay)));

    private IEnumerator Fetch(float delay)
    {
        yield return CoRoutineUtil.WaitSeconds(delay);
        if (_isRequest)
            yield break;
        (IsValid, _timestamp, _isRequest) = (false, -1, true);
        var request = App.IsNetworkReachable ? WebRequest.Get(_timeApiUrl) : null;
        while (request is { IsDone: false })
            yield return null;
        if (request is { Error: null, Text: not "" })
            (IsValid, _timestamp, _timeSinceStartup) = (_parser.Parse(request.Text), _parser.Timestamp, Time.RealTime);
        _isRequest = false;
        _onTimeFetched.Fire(IsValid, Timestamp);
    }
}
