using System.Net;
using Survival.Core;

namespace Survival.Startup;

/// <summary>How a request to the game server ended.</summary>
public enum TopTableIOResult
{
    Ok,
    NoInet,
    Error,
}

/// <summary>The base of the requests to the game server. A request made while the command has one in flight is dropped.</summary>
public abstract class ServerBaseCommand(RoutineHost routines, ExtraSettings settings)
{
    private readonly RoutineHost _helper = routines;
    private readonly ExtraSettings _extraSettings = settings;
    private bool _isRequest;

    protected void Get(string path, Action<string, TopTableIOResult> result) => Send(path, null, result);

    protected void Post(string path, IEnumerable<KeyValuePair<string, string>> form, Action<TopTableIOResult> result) =>
        Send(path, form, (_, outcome) => result(outcome));

    private void Send(
        string path,
        IEnumerable<KeyValuePair<string, string>>? form,
        Action<string, TopTableIOResult> result
    )
    {
        if (_isRequest)
            return;
        _isRequest = App.IsNetworkReachable;
        if (!_isRequest)
        {
            result("", TopTableIOResult.NoInet);
            return;
        }
        // The build may name the server in its service settings; the designer's address is used otherwise.
        var server = ServiceAddresses.Current.GameServer ?? _extraSettings.ServerName;
        _helper.StartRoutine(Request((server.EndsWith('/') ? server : server + "/") + path, form, result));
    }

    private IEnumerator Request(
        string url,
        IEnumerable<KeyValuePair<string, string>>? form,
        Action<string, TopTableIOResult> result
    )
    {
        // A GET fails on a network error or from status 400; a POST on anything but 200.
        var request = form is null ? Core.WebRequest.Get(url, failsFrom400: true) : Core.WebRequest.Post(url, form);
        yield return request;
        var error =
            request.Error
            ?? (form is null || request.Status == HttpStatusCode.OK ? null : $"status {(int)request.Status}");
        if (error is not null)
            Log.Error($"[Zavu] Error request [{url}, {error}]");
        // The command is free again after its callback, also when the callback failed.
        try
        {
            result(error is null ? request.Text : "", error is null ? TopTableIOResult.Ok : TopTableIOResult.Error);
        }
        finally
        {
            _isRequest = false;
        }
    }
}

/// <summary>Asks the game server for its time, at most once a minute, and answers everyone who waits for it.</summary>
public sealed class GetServerTime(RoutineHost routines, ExtraSettings settings, ITimestampParser parser)
    : ServerBaseCommand(routines, settings)
{
    public const string TIME_URL = "raft/time";

    private readonly ITimestampParser _parser = parser;
    private Action<long, TopTableIOResult>? _result;
    private long _lastRequestLocalTime;
    private long _lastServerTime;

    public void GetTime(Action<long, TopTableIOResult> result)
    {
        if (
            _lastServerTime != 0
            && WallClock.Ticks - _lastRequestLocalTime is >= 0 and <= TimeSpan.TicksPerMinute and var age
        )
        {
            result(_lastServerTime + age, TopTableIOResult.Ok);
            return;
        }
        // Every caller waiting on the same answer hears it: the scene's tick service and the skull hunt's day ask
        // at the same start, and the one dropped would never learn the server's time.
        var isFirst = _result is null;
        _result += result;
        if (isFirst)
            Get(TIME_URL, OnGet);
    }

    /// <summary>Every caller that waited hears the answer; an answer that is no time leaves the cache empty.</summary>
    private void OnGet(string text, TopTableIOResult result)
    {
        if (result == TopTableIOResult.Ok && _parser.Parse(text))
            (_lastServerTime, _lastRequestLocalTime) = (_parser.Timestamp, WallClock.Ticks);
        else if (result == TopTableIOResult.Ok)
            result = TopTableIOResult.Error;
        (var waiting, _result) = (_result, null);
        waiting?.Invoke(result == TopTableIOResult.Ok ? _lastServerTime : 0, result);
    }
}
