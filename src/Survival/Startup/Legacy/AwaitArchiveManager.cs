using System.IO.Compression;

namespace Survival.Startup;

/// <summary>Unpacks entries of a zip archive in one call.</summary>
public sealed class AwaitArchiveManager : IArchiveExtractor, IArchiveInfoManager
{
    private Action<ArchiveExtractState> _report = _ => { };

    public int CurrentExtracted { get; private set; }
    public int TotalExtract { get; private set; }

    public void Listen(Action<ArchiveExtractState> callback) => _report = callback;

    /// <summary>Names and unpacked sizes; none, with an error reported, when the archive cannot be read.</summary>
    public (string Name, long Size)[] GetEntries(string archivePath)
    {
        (string, long)[] entries = [];
        Read(archivePath, archive => entries = [.. archive.Entries.Select(entry => (entry.FullName, entry.Length))]);
        return entries;
    }

    public void ExtractAll(string archivePath, string extractDirectory) =>
        Extract(
            archivePath,
            archive => [.. archive.Entries.Where(entry => entry.Name.Length > 0).Select(entry => entry.FullName)],
            extractDirectory
        );

    public bool ExtractFile(string archivePath, string fileName, string extractDirectory) =>
        Extract(archivePath, _ => [fileName], extractDirectory);

    public void ExtractFiles(string archivePath, IReadOnlyList<string> fileNames, string extractDirectory) =>
        Extract(archivePath, _ => fileNames, extractDirectory);

    private bool Extract(string archivePath, Func<ZipArchive, IReadOnlyList<string>> choose, string extractDirectory)
    {
        _report(ArchiveExtractState.ExtractStart);
        var isDone = Read(archivePath, archive => Write(archive, choose(archive), extractDirectory));
        if (isDone)
            _report(ArchiveExtractState.ExtractDone);
        return isDone;
    }

    private void Write(ZipArchive archive, IReadOnlyList<string> names, string directory)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory)) + Path.DirectorySeparatorChar;
        (CurrentExtracted, TotalExtract) = (0, names.Count);
        foreach (var name in names)
        {
            var entry =
                archive.GetEntry(name) ?? throw new FileNotFoundInArchiveException($"'{name}' is not in the archive.");
            var target = Path.GetFullPath(name, root);
            if (!target.StartsWith(root, StringComparison.Ordinal))
                throw new InvalidDataException($"'{name}' leads outside the folder.");
            Directory.CreateDirectory(Path.GetDirectoryName(target) ?? root);
            entry.ExtractToFile(target, overwrite: true);
            CurrentExtracted++;
            _report(ArchiveExtractState.ExtractInProgress);
        }
    }

    private bool Read(string archivePath, Action<ZipArchive> use)
    {
        try
        {
            using var archive = ZipFile.OpenRead(archivePath);
            use(archive);
            return true;
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"[{nameof(AwaitArchiveManager)}] {error.Message}");
            _report(ArchiveExtractState.Error);
            return false;
        }
    }
}
