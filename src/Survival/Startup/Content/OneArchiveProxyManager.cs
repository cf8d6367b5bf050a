using System.Text.Json;
using Survival.Core;

namespace Survival.Startup;

/// <summary>The content archive on the device: its label, its size, its entries and its unpacking.</summary>
public sealed class OneArchiveProxyManager
{
    /// <summary>No label file on the device.</summary>
    public const int NoLabel = -3;

    /// <summary>A label file that reads as nothing.</summary>
    public const int EmptyLabel = -4;

    /// <summary>A label file that cannot be read.</summary>
    public const int BrokenLabel = -5;

    private readonly IArchiveExtractor _archiveManager;
    private readonly IArchiveInfoManager _archiveInfoManager;
    private readonly string _archivePath = Constants.PathToDownloadFull(Constants.ArchiveFileName);

    public OneArchiveProxyManager(IArchiveExtractor archiveManager, IArchiveInfoManager archiveInfoManager) =>
        (_archiveManager, _archiveInfoManager) = (archiveManager, archiveInfoManager);

    public string ArchivePath => _archivePath;

    public int CurrentExtracted => _archiveManager.CurrentExtracted;
    public int TotalExtract => _archiveManager.TotalExtract;

    public bool IsArchiveExist() => File.Exists(ArchivePath);

    /// <summary>The version in the label beside the archive, or one of the negative codes above.</summary>
    public int GetArchiveVersion()
    {
        var label = Constants.PathToDownloadFull(Constants.ArchiveDataFileName);
        if (!File.Exists(label))
            return NoLabel;
        try
        {
            return Json.Read<ArchiveData>(File.ReadAllText(label))?.Version ?? EmptyLabel;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[{nameof(OneArchiveProxyManager)}] {error.Message}");
            return BrokenLabel;
        }
    }

    /// <summary>The archive's length in bytes, -1 when there is none.</summary>
    public int GetArchiveSize() => FileHelper.GetSize(ArchivePath);

    public void DeleteArchive() => FileHelper.DeleteFile(ArchivePath);

    public (string Name, long Size)[] GetEntriesFromArchive() => _archiveInfoManager.GetEntries(ArchivePath);

    public void Listen(Action<ArchiveExtractState> callback) => _archiveManager.Listen(callback);

    public void ExtractFiles(IReadOnlyList<string> names) =>
        _archiveManager.ExtractFiles(ArchivePath, names, Constants.PathToExtract);
}
