namespace Survival.Core;

/// <summary>Where the older time services are. The defaults name no real host; the local web answers them.</summary>
public sealed record TimeHosts
{
    public static TimeHosts Current => Runtime.Current.Services.Find<TimeHosts>() ?? new();

    /// <summary>The host of the server's time file, which holds the Unix time as decimal text.</summary>
    public string TimeFile { get; init; } = "https://time.varkon.invalid/";

    /// <summary>The time web service that answers "/utc/now" with the Unix time.</summary>
    public string TimeService { get; init; } = "https://time.varkon.invalid";
}
