using System.Security.Cryptography;
using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// Brings the content packages up to date and loads them: the version file, the archive, the extraction of what
/// changed, and the packages in the order of their dependencies. Each stage reports through its component's listener.
/// </summary>
public sealed class ArchiveDownloadFromServerManager : IDownloadManager
{
    /// <summary>The progress window's title for every stage of a run.</summary>
    private const string NAME = "ProgressPanel.AssetBundle";

    // A version file is a few bytes: one that goes on past this is refused before it is ever read.
    private const long MostLabelBytes = WebRequest.MostTextBytes;

    // A package that the archive's label does not measure is held to this, so that no entry can fill the disk.
    private const long MostBytesOfAPackage = 64L * 1024 * 1024;

    private readonly OneArchiveProxyManager _oneArchiveProxyManager;
    private readonly ScriptableLoader _scriptableLoader;
    private readonly AssetsFromDownloadBundlesSortedLoader _sortedLoader;
    private readonly IProgressView _progressView;
    private readonly IFilesDownloader _filesDownloader;

    private Action<GlobalDownloadState> _globalProgressCallback = _ => { };
    private ProgressInfo? _info;
    private int _id;
    private int _currentArchiveVersion;

    // Set when this run fetched the archive: every package is then unpacked again, since an updated package can
    // keep its length, and the length alone would keep the old one.
    private bool _isArchiveNew;

    // Set once the archive of this run was found unlike its label and fetched again.
    private bool _isArchiveFetchedAgain;

    private IReadOnlyList<string> _extracting = [];

    public ArchiveDownloadFromServerManager(
        OneArchiveProxyManager oneArchiveProxyManager,
        ScriptableLoader scriptableLoader,
        AssetsFromDownloadBundlesSortedLoader sortedLoader,
        IProgressView progressView,
        IFilesDownloader filesDownloader
    )
    {
        _oneArchiveProxyManager = oneArchiveProxyManager;
        _scriptableLoader = scriptableLoader;
        _sortedLoader = sortedLoader;
        _progressView = progressView;
        _filesDownloader = filesDownloader;
    }

    public ProgressInfo? Info => _info;

    private static string VersionFilePath => Constants.PathToDownloadFull(Constants.ArchiveDataFileName);

    /// <summary>
    /// The archive this build expects. The host that serves this build's content makes the archive from the content
    /// folder when the run starts, so it is the host that knows its label, with each package's unpacked size and hash;
    /// the catalogue's own is used where the host names none.
    /// </summary>
    private ArchiveData Data => Runtime.Current.Services.Find<ArchiveData>() ?? _scriptableLoader.Data;

    public void Download(bool background)
    {
        if (_filesDownloader.IsDownloading)
            return;
        Log.Info($"[{nameof(ArchiveDownloadFromServerManager)}] Download background: {background}");
        (_isArchiveNew, _isArchiveFetchedAgain) = (false, false);
        _info = new(ProgressState.Idle, 0) { ID = _id++, Name = NAME };
        if (File.Exists(VersionFilePath))
        {
            _currentArchiveVersion = _oneArchiveProxyManager.GetArchiveVersion();
            FileHelper.DeleteFile(VersionFilePath);
        }
        _filesDownloader.Listen(OnVersionFile);
        _filesDownloader.StartDownload(
            Constants.ServerUrlFull(Constants.ArchiveDataFileName),
            Constants.PathToDownload
        );
    }

    public void Listen(Action<GlobalDownloadState> callback) => _globalProgressCallback = callback;

    private void OnVersionFile(FileDownloadState state)
    {
        if (_info is null)
        {
            ErrorOut(GlobalDownloadState.DownloadError);
            return;
        }
        _info.Current = _filesDownloader.GetCurrentDownloaded;
        _info.Total = _filesDownloader.GetTotalDownload;
        RefreshProgress();
        if (_info.Current > MostLabelBytes)
        {
            Log.Warning(
                $"[{nameof(ArchiveDownloadFromServerManager)}] the version file sent more than {MostLabelBytes} bytes."
            );
            _filesDownloader.Listen(_ => { });
            _filesDownloader.StopDownload();
            FileHelper.DeleteFile(VersionFilePath);
            ErrorOut(GlobalDownloadState.DownloadError);
            return;
        }
        switch (state)
        {
            case FileDownloadState.DownloadStart:
                _info.State = ProgressState.Downloading;
                break;
            case FileDownloadState.DownloadDone:
                DecideArchive();
                break;
            case FileDownloadState.Error:
                ErrorOut(GlobalDownloadState.DownloadError);
                break;
            case FileDownloadState.Cancel:
                _globalProgressCallback(GlobalDownloadState.Cancel);
                break;
        }
    }

    private void DecideArchive()
    {
        if (!_oneArchiveProxyManager.IsArchiveExist())
            DownloadArchive();
        else if (_currentArchiveVersion < 0)
            ErrorOut(GlobalDownloadState.DownloadError);
        else if (_currentArchiveVersion != Data.Version)
        {
            _oneArchiveProxyManager.DeleteArchive();
            DownloadArchive();
        }
        else
        {
            var size = _oneArchiveProxyManager.GetArchiveSize();
            if (size < Data.Size)
                DownloadArchive();
            else if (size == Data.Size)
                OnArchive(FileDownloadState.DownloadDone);
            else
            {
                _oneArchiveProxyManager.DeleteArchive();
                DownloadArchive();
            }
        }
    }

    private void DownloadArchive()
    {
        _isArchiveNew = true;
        _filesDownloader.Listen(OnArchive);
        _filesDownloader.StartDownload(Constants.ServerUrlFull(Constants.ArchiveFileName), Constants.PathToDownload);
    }

    private void OnArchive(FileDownloadState state)
    {
        _info!.Total = _filesDownloader.GetTotalDownload;
        _info.Current = _filesDownloader.GetCurrentDownloaded;
        RefreshProgress();
        // A server may announce and send any length: no byte past the archive this build expects is written.
        if (Data.Size > 0 && (_info.Total > Data.Size || _info.Current > Data.Size))
        {
            Log.Warning($"[{nameof(ArchiveDownloadFromServerManager)}] the archive is longer than its label says.");
            _filesDownloader.Listen(_ => { });
            _filesDownloader.StopDownload();
            DeleteLocalFiles();
            ErrorOut(GlobalDownloadState.DownloadError);
            return;
        }
        switch (state)
        {
            case FileDownloadState.DownloadStart:
                _info.State = ProgressState.Downloading;
                _globalProgressCallback(GlobalDownloadState.DownloadStart);
                break;
            case FileDownloadState.DownloadInProgress:
                _globalProgressCallback(GlobalDownloadState.DownloadInProgress);
                break;
            case FileDownloadState.DownloadDone:
                if (!IsArchiveAsLabelled())
                    return;
                _globalProgressCallback(GlobalDownloadState.DownloadDone);
                ExtractChanged();
                break;
            case FileDownloadState.Error:
                ErrorOut(GlobalDownloadState.DownloadError);
                break;
        }
    }

    /// <summary>
    /// Whether the archive is the one its label describes. A damaged one, kept or just arrived, is deleted and fetched
    /// once more; a second that is damaged too ends the run.
    /// </summary>
    private bool IsArchiveAsLabelled()
    {
        if (Data.Hash == "" || HashOf(_oneArchiveProxyManager.ArchivePath) == Data.Hash)
            return true;
        Log.Warning($"[{nameof(ArchiveDownloadFromServerManager)}] the archive is not the one its label describes.");
        _oneArchiveProxyManager.DeleteArchive();
        if (_isArchiveFetchedAgain)
            ErrorOut(GlobalDownloadState.DownloadError);
        else
        {
            _isArchiveFetchedAgain = true;
            DownloadArchive();
        }
        return false;
    }

    private void ExtractChanged()
    {
        var entries = _oneArchiveProxyManager.GetEntriesFromArchive();
        List<string> names = [];
        foreach (var (name, size) in entries)
        {
            if (_scriptableLoader.GetBundleData(name) is null)
                continue;
            var file = Constants.PathToExtractFull(name);
            if (!_isArchiveNew && File.Exists(file) && FileHelper.GetSize(file) == size && IsAsLabelled(name, file))
                continue;
            names.Add(name);
        }
        if (!File.Exists(Constants.PathToDownloadFull(Constants.Platform)))
            names.Add(Constants.Platform);
        if (Refused(entries, names) is { } refusal)
        {
            Log.Warning($"[{nameof(ArchiveDownloadFromServerManager)}] {refusal}");
            DeleteLocalFiles();
            ErrorOut(GlobalDownloadState.ArchiveExtractError);
            return;
        }
        _extracting = names;
        _oneArchiveProxyManager.Listen(OnExtract);
        _oneArchiveProxyManager.ExtractFiles(names);
    }

    /// <summary>
    /// Why the archive is not unpacked: a name it holds twice (which of the two would be the package?), or an entry
    /// that says it unpacks to more than its label, or than any package may be.
    /// </summary>
    private string? Refused((string Name, long Size)[] entries, List<string> names)
    {
        foreach (var group in entries.GroupBy(entry => entry.Name))
        {
            if (!names.Contains(group.Key))
                continue;
            if (group.Count() > 1)
                return $"the archive holds {group.Key} twice.";
            var most = Math.Min(Declared(group.Key)?.Size ?? MostBytesOfAPackage, MostBytesOfAPackage);
            if (group.Single().Size > most)
                return $"the package {group.Key} unpacks past its declared {most} bytes.";
        }
        return null;
    }

    private void OnExtract(ArchiveExtractState state)
    {
        _info!.Current = _oneArchiveProxyManager.CurrentExtracted;
        _info.Total = _oneArchiveProxyManager.TotalExtract;
        RefreshProgress();
        switch (state)
        {
            case ArchiveExtractState.ExtractStart:
                _info.State = ProgressState.Extracting;
                break;
            case ArchiveExtractState.ExtractDone:
                if (
                    _extracting.FirstOrDefault(name => !IsAsLabelled(name, Constants.PathToExtractFull(name))) is
                    { } damaged
                )
                {
                    Log.Warning(
                        $"[{nameof(ArchiveDownloadFromServerManager)}] the package {damaged} is not the one its label describes."
                    );
                    DeleteLocalFiles();
                    ErrorOut(GlobalDownloadState.ArchiveExtractError);
                    return;
                }
                LoadAll();
                break;
            case ArchiveExtractState.Error:
                DeleteLocalFiles();
                ErrorOut(GlobalDownloadState.ArchiveExtractError);
                break;
            case ArchiveExtractState.Cancel:
                _globalProgressCallback(GlobalDownloadState.ArchiveExtractCancel);
                break;
        }
    }

    private void LoadAll()
    {
        _sortedLoader.Listen(OnLoad);
        _sortedLoader.StartLoadWithSort(
            _scriptableLoader.AssetBundles.ConvertAll(row => Constants.PathToExtractFull(row.LowerCaseFolder)),
            Constants.PathToExtractFull(Constants.Platform)
        );
    }

    private void OnLoad(AssetLoadState state)
    {
        if (_info is null)
            return;
        _info.Current = _sortedLoader.CurrentLoaded;
        _info.Total = _sortedLoader.TotalLoad;
        RefreshProgress();
        switch (state)
        {
            case AssetLoadState.LoadStart:
                _info.State = ProgressState.Loading;
                break;
            case AssetLoadState.LoadDone:
                _info = null;
                RefreshProgress();
                _globalProgressCallback(GlobalDownloadState.Done);
                break;
            case AssetLoadState.Error:
                // Before the first package the load ended on the manifest: unreadable, it would end every later
                // run the same way, so it goes with the archive and the next run unpacks them afresh.
                if (_info.State != ProgressState.Loading)
                    DeleteLocalFiles();
                ErrorOut(GlobalDownloadState.AssetsLoadError);
                break;
            case AssetLoadState.Cancel:
                _globalProgressCallback(GlobalDownloadState.AssetsLoadCancel);
                break;
        }
    }

    /// <summary>Reports a failure; the listener still sees the record of the stage that ended the run.</summary>
    private void ErrorOut(GlobalDownloadState state)
    {
        _globalProgressCallback(state);
        _info = null;
        RefreshProgress();
    }

    private void RefreshProgress() => _progressView.RefreshProgress(_info);

    private PackageLabel? Declared(string name) => Data.Packages.Find(package => package.Name == name);

    /// <summary>Whether an unpacked file is the package its label describes; one the label does not name counts.</summary>
    private bool IsAsLabelled(string name, string file) =>
        Declared(name) is not { } declared
        || (FileHelper.GetSize(file) == declared.Size && (declared.Hash == "" || HashOf(file) == declared.Hash));

    private static string HashOf(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexStringLower(SHA256.HashData(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    // What a failed run leaves could be trusted again at every later run: the next one fetches and unpacks afresh.
    private void DeleteLocalFiles()
    {
        FileHelper.DeleteFile(VersionFilePath);
        _oneArchiveProxyManager.DeleteArchive();
        foreach (var name in _extracting.Append(Constants.Platform))
            FileHelper.DeleteFile(Constants.PathToExtractFull(name));
    }
}
