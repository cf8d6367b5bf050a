/*
 * Turns each analytics call into text for the one ReportFile it is given, with event parameters
 * appended as JSON.
 */
using Ostrel.Engine.Platform;
using Ostrel.Engine.Storage;

namespace Varkon.Offline;

/// <summary>Keeps analytics in a local file.</summary>
internal sealed class LocalAnalytics(ReportFile file) : IAnalyticsService
{
    public void ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        file.Write(parameters is null ? name : $"{name} {Json.Write(parameters)}");

    public void ReportRevenue(decimal price, string currency, string productId) =>
        file.Write($"revenue {productId} {price} {currency}");

    /// <summary>
    /// The stack trace starts on a new line, so one entry spans several lines of the file.
    /// </summary>
    public void ReportError(string condition, string stackTrace) => file.Write($"error {condition}\n{stackTrace}");

    public void RequestDeviceId(Action<string, string?> onAnswer) => onAnswer("local", null);
}
