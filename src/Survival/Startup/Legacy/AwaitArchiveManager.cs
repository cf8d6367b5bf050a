/*
 * Reads the entry list of a zip archive and unpacks all or chosen entries on the calling thread,
 * reporting each stage to one listener. ExtractFile goes through ExtractFiles, which opens the
 * archive, resolves each name against the target folder and has Write check and store it. The
 * shared counters tell the listener how far an ExtractFiles call has come. A failed entry ends the
 * call, and entries written before it stay on disk.
 */
using System.IO.Compression;

namespace Survival.Startup;

/// <summary>Unpacks entries of a zip archive in one call.</summary>
public sealed class AwaitArchiveManager : IArchiveExtractor, IArchiveInfoManager
{
    private Action<ArchiveExtractState> _extractProgressCallback = _ => { };

    public int CurrentExtracted { get; private set; }
    public int TotalExtract { get; private set; }

    public void Listen(Action<ArchiveExtractState> callback) => _extractProgressCallback = callback;

    /// <summary>Names and unpacked sizes; none, with an error reported, when the archive cannot be read.</summary>
    public (string Name, long Size)[] GetEntries(string archivePath) => ReadEntries(archivePath) ?? [];

    public void ExtractAll(string archivePath, string extractDirectory) =>
        ArchiveEntries.ExtractAll(this, ReadEntries(archivePath), archivePath, extractDirectory);

    /// <summary>
    /// Reports a read error to the listener and still returns what Read gave; GetEntries turns a
    /// null into an empty list, while ExtractAll passes it on.
    /// </summary>
    private (string Name, long Size)[]? ReadEntries(string archivePath)
    {
        var entries = ArchiveEntries.Read(archivePath, out var error);
        if (error is not null)
        {
            _extractProgressCallback(ArchiveExtractState.Error);
        }
        return entries;
    }

    public bool ExtractFile(string archivePath, string fileName, string extractDirectory)
    {
        ExtractFiles(archivePath, [fileName], extractDirectory);
        // ExtractFiles returns nothing, so the answer is taken from the disk.
        return File.Exists(Path.Combine(extractDirectory, fileName));
    }

    public void ExtractFiles(string archivePath, IReadOnlyList<string> fileNames, string extractDirectory)
    {
        _extractProgressCallback(ArchiveExtractState.ExtractStart);
        if (!File.Exists(archivePath))
        {
            _extractProgressCallback(ArchiveExtractState.Error);
            return;
        }
        // An empty list counts as success without the archive being opened, and the counters keep
        // their previous values.
        if (fileNames.Count == 0)
        {
            _extractProgressCallback(ArchiveExtractState.ExtractDone);
            return;
        }
        try
        {
            using var archive = ZipFile.OpenRead(archivePath);
            // The closing separator matters for the prefix test in Write: without it, the root
            // /data/pack would also accept /data/pack2/file.
            var root =
                Path.TrimEndingDirectorySeparator(Path.GetFullPath(extractDirectory)) + Path.DirectorySeparatorChar;
            (CurrentExtracted, TotalExtract) = (0, fileNames.Count);
            foreach (var name in fileNames)
            {
                if (archive.GetEntry(name) is not { } entry)
                {
                    _extractProgressCallback(ArchiveExtractState.Error);
                    throw new FileNotFoundInArchiveException($"'{name}' is not in the archive {archivePath}.");
                }
                // GetFullPath resolves any ".." in the name first, so "../x" yields a path outside
                // the root, which Write refuses.
                if (!Write(entry, Path.GetFullPath(name, root), root))
                {
                    _extractProgressCallback(ArchiveExtractState.Error);
                    return;
                }
                _extractProgressCallback(ArchiveExtractState.ExtractInProgress);
                // Raised after the report: with three files the listener reads 0, 1 and 2 during
                // progress, and 3 at ExtractDone.
                CurrentExtracted++;
            }
        }
        catch (Exception error) when (ArchiveEntries.IsFault(error))
        {
            _extractProgressCallback(ArchiveExtractState.Error);
            return;
        }
        _extractProgressCallback(ArchiveExtractState.ExtractDone);
    }

    // An entry that would land outside the folder is not written.
    private static bool Write(ZipArchiveEntry entry, string target, string root)
    {
        if (!target.StartsWith(root, StringComparison.Ordinal))
            return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target) ?? root);
            entry.ExtractToFile(target, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A disk or permission failure becomes false, which the caller reports as an error
            // before it stops.
            return false;
        }
    }
}
