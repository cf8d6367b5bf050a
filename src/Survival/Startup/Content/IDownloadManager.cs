namespace Survival.Startup;

/// <summary>What a content delivery reports to whoever started it.</summary>
public enum GlobalDownloadState
{
    None,
    DownloadStart,
    DownloadInProgress,
    DownloadDone,
    DownloadError,
    DownloadCancel,
    AssetsLoadStart,
    AssetsLoadInProgress,
    AssetsLoadError,
    AssetsLoadDone,
    AssetsLoadCancel,
    ArchiveExtractStart,
    ArchiveExtractInProgress,
    ArchiveExtractError,
    ArchiveExtractDone,
    ArchiveExtractCancel,
    Cancel,
    Done,
}

/// <summary>Brings the content packages up to date and loads them.</summary>
public interface IDownloadManager
{
    /// <summary>The running stage; null between runs.</summary>
    ProgressInfo? Info { get; }

    /// <summary>Starts a run unless one is going; <paramref name="background"/> only tells the log.</summary>
    void Download(bool background);

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<GlobalDownloadState> callback);
}
