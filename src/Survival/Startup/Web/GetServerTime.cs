namespace Survival.Startup;

/// <summary>How a request to the game server ended.</summary>
public enum TopTableIOResult
{
    Ok,
    NoInet,
    Error,
}

/// <summary>The base of the requests to the game server.</summary>
public abstract class ServerBaseCommand(RoutineHost routines, ExtraSettings settings)
{
    protected void Get(string path, Action<string, TopTableIOResult> result)
    {
        if (App.IsNetworkReachable)
            routines.StartRoutine(Request((ServiceAddresses.Current.GameServer ?? settings.ServerName).TrimEnd('/') + "/" + path, result));
        else
            result("", TopTableIOResult.NoInet);
    }

    private static IEnumerator Request(string url, Action<string, TopTableIOResult> result)
    {
        var request = WebRequest.Get(url);
        yield return request;
        if (request.Error is { } error)
            Log.Error($"[Zavu] Error request [{url}, {error}]");
        result(request.Text, request.Error is null ? TopTableIOResult.Ok : TopTableIOResult.Error);
    }
}

/// <summary>Asks the game server for its time, at most once a minute, and answers everyone who waits for it.</summary>
public sealed class GetServerTime(RoutineHost routines, ExtraSettings settings, ITimestampParser parser) : ServerBaseCommand(routines, settings), IDisposable
{
    private const string TIME_URL = "raft/time";

    private Action<long, TopTableIOResult>? _waiting;
    private long _lastRequestLocalTime;
    private long _lastServerTime;

    public void GetTime(Action<long, TopTableIOResult> result)
    {
        if (_lastServerTime != 0 && WallClock.Ticks - _lastRequestLocalTime is >= 0 and <= TimeSpan.TicksPerMinute and var age)
        {
            result(_lastServerTime + age, TopTableIOResult.Ok);
            return;
        }
        var isFirst = _waiting is null;
        _waiting += result;
        if (isFirst)
            Get(TIME_URL, OnGet);
    }

    public void Dispose() => _waiting = null;

    private void OnGet(string text, TopTableIOResult result)
    {
        if (result == TopTableIOResult.Ok && parser.Parse(text))
            (_lastServerTime, _lastRequestLocalTime) = (parser.Timestamp, WallClock.Ticks);
        else if (result == TopTableIOResult.Ok)
            result = TopTableIOResult.Error;
        (var waiting, _waiting) = (_waiting, null);
        waiting?.Invoke(result == TopTableIOResult.Ok ? _lastServerTime : 0, result);
    }
}
