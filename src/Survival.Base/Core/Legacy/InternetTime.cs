namespace Survival.Core.Legacy;

/// <summary>Asks the time web service of <see cref="TimeHosts"/> for the Unix time.</summary>
public static class InternetTime
{
    private const int NoAnswer = -1;

    /// <summary>Calls back with the seconds, with 0 for an answer that is no number, or with -1 for no answer.</summary>
    public static void GetTimeByInternet(Component component, Action<long> callback)
    {
        try
        {
            component.StartRoutine(Fetch(TimeHosts.Current.TimeService.TrimEnd('/'), callback));
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
            callback(NoAnswer);
        }
    }

    private static IEnumerator Fetch(string host, Action<long> callback)
    {
        var request = WebRequest.Get(host + "/utc/now?format=%25s");
        while (!request.IsDone)
            yield return null;
        callback(
            request.Error is not null ? NoAnswer
            : long.TryParse(request.Text, out var seconds) ? seconds
            : 0
        );
    }
}
