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
