namespace Survival.Core.Legacy;

/// <summary>A timestamp fetched from a time service and counted on from there; invalid until a fetch has succeeded.</summary>
public sealed class RobustTimestamp(
    Signals.OnTimeFetched onTimeFetched,
    AsyncProcessor asyncHandler,
    ITimestampParser parser,
    string timeApiUrl
) : ITimestamp
{
    private long _timestamp;
    private float _timeSinceStartup;
    private bool _isRequest;

    public bool IsValid { get; private set; }
    public long Timestamp => _timestamp + BaseTimeProvider.GetTicks(Time.RealTime - _timeSinceStartup);

    public void Refresh() => asyncHandler.Process(Fetch(0));

    public void Refresh(float delay) => asyncHandler.Process(Fetch(MathF.Max(delay, ITimestamp.LeastDelay)));

    private IEnumerator Fetch(float delay)
    {
        yield return CoRoutineUtil.WaitSeconds(delay);
        if (_isRequest)
            yield break;
        (IsValid, _timestamp, _isRequest) = (false, -1, true);
        var request = App.IsNetworkReachable ? WebRequest.Get(timeApiUrl) : null;
        while (request is { IsDone: false })
            yield return null;
        if (request is { Error: null, Text: not "" })
            (IsValid, _timestamp, _timeSinceStartup) = (parser.Parse(request.Text), parser.Timestamp, Time.RealTime);
        _isRequest = false;
        onTimeFetched.Fire(IsValid, Timestamp);
    }
}
