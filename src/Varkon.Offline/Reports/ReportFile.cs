using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Timing;

namespace Varkon.Offline;

/// <summary>A file of dated lines in the data folder. When it is full it replaces the one before it.</summary>
internal sealed class ReportFile(string name)
{
    private const int MostBytes = 256 * 1024;

    private bool _hasFailed;

    public void Write(string line)
    {
        if (_hasFailed)
            return;
        try
        {
            var file = new FileInfo(
                Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "reports")).FullName, name)
            );
            string path = file.FullName;
            if (file is { Exists: true, Length: > MostBytes })
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllText(path, $"{WallClock.Now:s} {line}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A report is never worth stopping the game for.
            _hasFailed = true;
            Log.Warning($"[{nameof(ReportFile)}] Gave up on {name}: {error.Message}");
        }
    }
}
