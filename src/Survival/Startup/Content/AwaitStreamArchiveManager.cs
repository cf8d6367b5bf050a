using System.IO.Compression;
using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// Unpacks entries of a zip archive a buffer a frame, so that a large archive never holds up the game. Each entry is
/// written beside its place and moved there only when it is whole.
/// </summary>
public sealed class AwaitStreamArchiveManager : IArchiveExtractor, IArchiveInfoManager
{
    /// <summary>Decompressed bytes written in one frame.</summary>
    public const int BytesPerFrame = 104_857;

    private const string PartEnding = ".part";

    private readonly RoutineHost _helper;

    // The archives this extractor is unpacking.
    private readonly List<string> _files = [];
    private Action<ArchiveExtractState> _extractProgressCallback = _ => { };

    public AwaitStreamArchiveManager(RoutineHost helper) => _helper = helper;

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
        _helper.StartRoutine(Extract(archivePath, fileNames, extractDirectory));

    /// <summary>
    /// Writes one entry to <paramref name="target"/>, a buffer a frame, failing once it unpacks past
    /// <paramref name="most"/> bytes or when <paramref name="isAsLabelled"/> refuses the finished file. Whatever
    /// stops it leaves no part behind.
    /// </summary>
    public static IEnumerable<Wait?> Unpack(
        ZipArchiveEntry entry,
        string target,
        long most,
        Func<string, bool>? isAsLabelled = null
    )
    {
        var part = target + PartEnding;
        var buffer = new byte[BytesPerFrame];
        var isWhole = false;
        try
        {
            using (var source = entry.Open())
            using (var file = File.Create(part))
            {
                long written = 0;
                while (source.Read(buffer) is > 0 and var count)
                {
                    if ((written += count) > most)
                        throw new InvalidDataException(
                            $"The package {entry.FullName} unpacks past its declared {most} bytes."
                        );
                    file.Write(buffer, 0, count);
                    yield return null;
                }
            }
            if (isAsLabelled is not null && !isAsLabelled(part))
                throw new InvalidDataException($"The package {entry.FullName} is not the one its label describes.");
            File.Move(part, target, overwrite: true);
            isWhole = true;
        }
        finally
        {
            if (!isWhole)
                FileHelper.DeleteFile(part);
        }
    }

    private IEnumerator Extract(string archivePath, IReadOnlyList<string> fileNames, string extractDirectory)
    {
        TotalExtract = fileNames.Count;
        _extractProgressCallback(ArchiveExtractState.ExtractStart);
        if (!File.Exists(archivePath))
        {
            Fail(new FileNotFoundException($"There is no archive {archivePath}."));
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
                var target = Path.GetFullPath(entry.FullName, root);
                if (!target.StartsWith(root, StringComparison.Ordinal))
                {
                    Fail(new InvalidDataException($"'{entry.FullName}' leads outside the folder."), archivePath);
                    yield break;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(target) ?? root);
                using var steps = Unpack(entry, target, entry.Length).GetEnumerator();
                while (true)
                {
                    try
                    {
                        if (!steps.MoveNext())
                            break;
                    }
                    catch (Exception error) when (ArchiveEntries.IsFault(error))
                    {
                        Fail(error, archivePath);
                        yield break;
                    }
                    yield return steps.Current;
                }
                CurrentExtracted++;
                _extractProgressCallback(ArchiveExtractState.ExtractInProgress);
            }
        }
        _files.Remove(archivePath);
        _extractProgressCallback(ArchiveExtractState.ExtractDone);
    }

    // A failed unpacking takes its archive off the list: left on it, the next unpacking of that archive would be
    // called done at once with nothing written.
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
