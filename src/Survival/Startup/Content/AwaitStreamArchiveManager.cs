using System.IO.Compression;
using Survival.Core;

namespace Survival.Startup;

/// <summary>Unpacks entries of a zip archive a buffer a frame, so that a large archive never holds up the game.</summary>
public sealed class AwaitStreamArchiveManager : IArchiveExtractor, IArchiveInfoManager, IDisposable
{
    /// <summary>Decompressed bytes written in one frame.</summary>
    public const int BytesPerFrame = 104_857;

    // The archives being unpacked, for the whole class; a new extractor starts the list afresh.
    private static readonly RunLocal<List<string>> Files = new(() => []);

    private readonly RoutineHost _helper;
    private Action<ArchiveExtractState> _extractProgressCallback = _ => { };
    private Routine? _extraction;

    public AwaitStreamArchiveManager(RoutineHost helper)
    {
        _helper = helper;
        Files.Value = [];
    }

    private static List<string> _files => Files.Value;

    public int CurrentExtracted { get; private set; }
    public int TotalExtract { get; private set; }

    public void Listen(Action<ArchiveExtractState> callback) => _extractProgressCallback = callback;

    public (string Name, long Size)[] GetEntries(string archivePath) => ReadEntries(archivePath) ?? [];

    public void ExtractAll(string archivePath, string extractDirectory) =>
        ArchiveEntries.ExtractAll(this, ReadEntries(archivePath), archivePath, extractDirectory);

    private (string Name, long Size)[]? ReadEntries(string archivePath)
    {
        var entries = ArchiveEntries.Read(archivePath, out var error);
        if (error is not null)
        {
            Log.Warning($"[{nameof(AwaitStreamArchiveManager)}] {error.Message}");
            _extractProgressCallback(ArchiveExtractState.Error);
        }
        return entries;
    }

    public bool ExtractFile(string archivePath, string fileName, string extractDirectory)
    {
        ExtractFiles(archivePath, [fileName], extractDirectory);
        return File.Exists(Path.Combine(extractDirectory, fileName));
    }

    public void ExtractFiles(string archivePath, IReadOnlyList<string> fileNames, string extractDirectory) =>
        _extraction = _helper.StartRoutine(Extract(archivePath, fileNames, extractDirectory));

    // The extraction runs on the run-long routine host but belongs to its scene: left running after the scene is gone,
    // it would report to a delivery that is gone and could still be writing a package while the next visit unpacks the
    // same one. Its files are closed as the routine ends.
    public void Dispose() => _helper.StopRoutine(_extraction);

    private IEnumerator Extract(string archivePath, IReadOnlyList<string> fileNames, string extractDirectory)
    {
        TotalExtract = fileNames.Count;
        _extractProgressCallback(ArchiveExtractState.ExtractStart);
        if (!File.Exists(archivePath))
        {
            _extractProgressCallback(ArchiveExtractState.Error);
            yield break;
        }
        if (fileNames.Count == 0 || _files.Contains(archivePath))
        {
            _files.Remove(archivePath);
            _extractProgressCallback(ArchiveExtractState.ExtractDone);
            yield break;
        }
        _files.Add(archivePath);
        ZipArchive archive;
        try
        {
            archive = ZipFile.OpenRead(archivePath);
        }
        catch (Exception error) when (ArchiveEntries.IsFault(error))
        {
            Fail(error, archivePath);
            yield break;
        }
        CurrentExtracted = 0;
        var buffer = new byte[BytesPerFrame];
        using (archive)
        {
            var root =
                Path.TrimEndingDirectorySeparator(Path.GetFullPath(extractDirectory)) + Path.DirectorySeparatorChar;
            var wanted = fileNames.ToHashSet();
            // The entries come in the archive's own order, whatever the order of the names asked for.
            using var entries = archive.Entries.GetEnumerator();
            while (CurrentExtracted < fileNames.Count)
            {
                if (!entries.MoveNext())
                {
                    _extractProgressCallback(ArchiveExtractState.Error);
                    _files.Remove(archivePath);
                    Log.Error(
                        new FileNotFoundInArchiveException(
                            $"{string.Join(' ', fileNames)} not found in the archive {archivePath}."
                        ).ToString()
                    );
                    yield break;
                }
                var entry = entries.Current;
                if (!wanted.Contains(entry.FullName))
                    continue;
                // The name comes with the downloaded archive: one that leads out of the folder is refused.
                var target = Path.GetFullPath(entry.FullName, root);
                if (!target.StartsWith(root, StringComparison.Ordinal))
                {
                    Fail(new InvalidDataException($"'{entry.FullName}' leads outside the folder."), archivePath);
                    yield break;
                }
                Stream? source = null;
                Stream? file = null;
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(target) ?? root);
                    file = File.Create(target);
                    source = entry.Open();
                }
                catch (Exception error) when (ArchiveEntries.IsFault(error))
                {
                    source?.Dispose();
                    file?.Dispose();
                    Fail(error, archivePath);
                    yield break;
                }
                using (source)
                using (file)
                {
                    long written = 0;
                    while (true)
                    {
                        int count;
                        try
                        {
                            count = source.Read(buffer);
                            // Unpacked past its declared size, a downloaded entry would fill the disk.
                            if ((written += count) > entry.Length)
                                throw new InvalidDataException(
                                    $"The package {entry.FullName} unpacks past its declared {entry.Length} bytes."
                                );
                            if (count > 0)
                                file.Write(buffer, 0, count);
                        }
                        catch (Exception error) when (ArchiveEntries.IsFault(error))
                        {
                            Fail(error, archivePath);
                            yield break;
                        }
                        if (count == 0)
                            break;
                        yield return null;
                    }
                }
                CurrentExtracted++;
                _extractProgressCallback(ArchiveExtractState.ExtractInProgress);
            }
        }
        _files.Remove(archivePath);
        _extractProgressCallback(ArchiveExtractState.ExtractDone);
    }

    // A failed archive leaves the list of those being unpacked: kept there, the next request for it would be
    // reported done at once with nothing unpacked.
    private void Fail(Exception error, string? archivePath = null)
    {
        Log.Warning($"[{nameof(AwaitStreamArchiveManager)}] {error.Message}");
        _extractProgressCallback(ArchiveExtractState.Error);
        if (archivePath is not null)
            _files.Remove(archivePath);
    }
}
