/*
 * Passes each engine log entry to a Serilog file logger that lives as long as this object.
 */
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Varkon.Desktop;

/// <summary>Writes the engine's console to a size-limited file in the data folder.</summary>
internal sealed class LogFile(string dataFolder) : IDisposable
{
    /// <summary>
    /// Bytes for one file; with three files kept, the logs take about 6 MiB.
    /// </summary>
    private const int MostBytes = 2 * 1024 * 1024;

    private readonly Logger _logger = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(dataFolder, "logs", "varkon.log"),
            outputTemplate: "{Timestamp:s} [{Level:u3}] {Message:l}{NewLine}",
            fileSizeLimitBytes: MostBytes,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 3
        )
        .CreateLogger();

    /// <summary>
    /// The text goes in as a value, so braces in it are not parsed as a template.
    /// </summary>
    public void Write(LogEntry entry) =>
        _logger.Write(
            entry.Level switch
            {
                LogLevel.Error => LogEventLevel.Error,
                LogLevel.Warning => LogEventLevel.Warning,
                _ => LogEventLevel.Information,
            },
            "{Line}",
            entry.Message
        );

    /// <summary>
    /// Closes the log file.
    /// </summary>
    public void Dispose() => _logger.Dispose();
}
