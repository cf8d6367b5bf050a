using Survival.Services;

namespace Survival.Startup;

/// <summary>Turns what a content delivery met into analytics events of one parameter each.</summary>
public abstract class BaseDownloadEventsManager
{
    public const int EVENT_STEPS = 6;

    public const string DOWNLOAD_EVENT_NAME = "res.map.download";
    public const string NO_INTERNET_EVENT_NAME = "res.map.internet.need";
    public const string NORMAL_INTERNET_EVENT_NAME = "res.map.internet.done";
    public const string DOWNLOAD_FAILED_EVENT_NAME = "res.map.download.failed";
    public const string DOWNLOAD_CANCELED_EVENT_NAME = "res.map.download.canceled";
    public const string NOT_ENOUGH_SPACE = "res.map.download.notEnoughSpace";

    private readonly bool[] _isSendEvents = new bool[EVENT_STEPS];

    /// <summary>The percentage as the events write it: two digits at least, so 7 % is "07".</summary>
    internal static string PercentText(float progress)
    {
        var percent = (int)(progress * 100);
        return percent > 9 ? $"{percent}" : $"0{percent}";
    }

    public void SendEventNoInternet(float progress) => SendEventWithPercent(NO_INTERNET_EVENT_NAME, progress);

    public void SendEventNormalInternet(float progress) => SendEventWithPercent(NORMAL_INTERNET_EVENT_NAME, progress);

    public void SendEventNotEnoughSpace(float progress) => SendEventWithPercent(NOT_ENOUGH_SPACE, progress);

    public void SendEventFailedDownload(float progress) => SendEventWithPercent(DOWNLOAD_FAILED_EVENT_NAME, progress);

    public void SendEventCancelDownload(float progress) => SendEventWithPercent(DOWNLOAD_CANCELED_EVENT_NAME, progress);

    public void SendEventWithPercent(string eventName, float progress) =>
        SendEvent(eventName, PercentText(progress), "");

    /// <summary>"Start", 20 % to 80 % and "Done", each once; a step that the progress jumps over is never sent.</summary>
    public void SendDownloadProgressEvent(float progress)
    {
        var step = (int)(progress * 5);
        if (StepLabel(step, _isSendEvents) is not { } label)
            return;
        SendEvent(DOWNLOAD_EVENT_NAME, label, "");
        _isSendEvents[step] = true;
    }

    /// <summary>The label of a fifth of a download (its step), unless it lies outside the steps or was told.</summary>
    internal static string? StepLabel(int step, bool[] told)
    {
        if (step < 0 || step >= told.Length || told[step])
            return null;
        return step switch
        {
            0 => "Start",
            EVENT_STEPS - 1 => "Done",
            _ => $"{step * 20}%",
        };
    }

    public abstract void SendEvent(string eventName, string param, string value);
}

/// <summary>Sends the delivery's events to analytics.</summary>
public sealed class DownloadEventsManager(AnalyticsManager analytics) : BaseDownloadEventsManager
{
    public override void SendEvent(string eventName, string param, string value) =>
        analytics.Event(eventName, new Dictionary<string, object> { [param] = value });
}
