namespace Ostrel.Engine.Platform;

/// <summary>Where reports of play are sent.</summary>
public interface IAnalyticsService
{
    /// <summary>The parameters are texts, integers or further trees of parameters.</summary>
    void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
    void ReportRevenue(decimal price, string currency, string productId);
    void ReportError(string condition, string stackTrace);

    /// <summary>Answers with the identifier, and with an error when there is one.</summary>
    void RequestDeviceId(Action<string, string?> onAnswer);
}
