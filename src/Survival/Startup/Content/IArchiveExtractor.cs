using System.IO.Compression;

namespace Survival.Startup;

/// <summary>What an extraction reports.</summary>
public enum ArchiveExtractState
{
    None,
    ExtractStart,
    ExtractInProgress,
    ExtractDone,
    Error,
    Cancel,
}

/// <summary>Unpacks entries of an archive into a folder, each to the file of its own name.</summary>
public interface IArchiveExtractor
{
    /// <summary>Entries of the current request that are unpacked.</summary>
    int CurrentExtracted { get; }

    /// <summary>Entries that the current request asked for.</summary>
    int TotalExtract { get; }

    void ExtractAll(string archivePath, string extractDirectory);

    /// <summary>Unpacks one entry; whether its file is in the folder when the call returns.</summary>
    bool ExtractFile(string archivePath, string fileName, string extractDirectory);

    void ExtractFiles(string archivePath, IReadOnlyList<string> fileNames, string extractDirectory);

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<ArchiveExtractState> callback);
}

/// <summary>Reads what an archive holds.</summary>
public interface IArchiveInfoManager
{
    /// <summary>Names as stored and unpacked sizes; none, with an error reported, when the archive cannot be read.</summary>
    (string Name, long Size)[] GetEntries(string archivePath);
}

/// <summary>An entry that was asked for is not in the archive.</summary>
public sealed class FileNotFoundInArchiveException : FileNotFoundException
{
    public FileNotFoundInArchiveException() { }

    public FileNotFoundInArchiveException(string message)
        : base(message) { }
}

/// <summary>What both unpackers read of an archive before they unpack it.</summary>
public static class ArchiveEntries
{
    /// <summary>The archive's entries, or the reason it cannot be read.</summary>
    public static (string Name, long Size)[]? Read(string archivePath, out Exception? error)
    {
        try
        {
            using var archive = ZipFile.OpenRead(archivePath);
            error = null;
            return [.. archive.Entries.Select(entry => (entry.FullName, entry.Length))];
        }
        catch (Exception fault) when (IsFault(fault))
        {
            error = fault;
            return null;
        }
    }

    /// <summary>
    /// The entries to unpack for a whole archive. A folder's own entry is no file: asked for, it could not be written
    /// and every unpacking of a whole archive that lists its folders would fail.
    /// </summary>
    public static string[] Files((string Name, long Size)[] entries) =>
        [.. entries.Where(entry => !entry.Name.EndsWith('/')).Select(entry => entry.Name)];

    /// <summary>
    /// Unpacks the files of a whole archive. One that could not be read ends here, its failure told once: asked for
    /// no names, the unpacking would go on to call it done.
    /// </summary>
    public static void ExtractAll(
        IArchiveExtractor extractor,
        (string Name, long Size)[]? entries,
        string archivePath,
        string extractDirectory
    )
    {
        if (entries is not null)
            extractor.ExtractFiles(archivePath, Files(entries), extractDirectory);
    }

    public static bool IsFault(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException;
}
