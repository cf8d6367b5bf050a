using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Survival.Core;

namespace Survival.Startup;

/// <summary>Brings the content packages up to date and loads them: version file, archive, extraction, loading.</summary>
public sealed class ArchiveDownloadFromServerManager(
    ScriptableLoader catalogue,
    AssetsFromDownloadBundlesSortedLoader sortedLoader,
    IFilesDownloader files
) : IDownloadManager, IDisposable
{
    /// <summary>The progress window's title for every stage of a delivery.</summary>
    private const string TITLE = "ProgressPanel.AssetBundle";

    // A package that its label does not measure is held to this, so no entry can fill the disk.
    private const long MostBytesOfAPackage = 64L * 1024 * 1024;

    private int _id;
    private bool _isArchiveNew;
    private ArchiveData? _served;
    private Action<GlobalDownloadState> _globalProgressCallback = _ => { };
    private Routine? _run;

    /// <summary>The running stage; null between runs.</summary>
    public ProgressInfo? Info { get; private set; }

    private static string ArchivePath => Constants.PathToDownloadFull(Constants.ArchiveFileName);
    private static string LabelPath => Constants.PathToDownloadFull(Constants.ArchiveDataFileName);

    private static string ManifestPath => Constants.PathToExtractFull(Constants.Platform);

    /// <summary>The label that the archive must match: the local one, else the one its server sent.</summary>
    private ArchiveData Expected => Runtime.Current.Services.Find<ArchiveData>() ?? _served ?? catalogue.Data;

    /// <summary>One run, as a routine. <paramref name="onEnd"/> hears whether every package was loaded.</summary>
    public IEnumerator Download(Action<bool> onEnd)
    {
        (_isArchiveNew, _served, Info) = (false, null, null);
        var id = _id++;
        using var steps = FetchArchive(id).Concat(Extract(id)).Concat(Load(id)).GetEnumerator();
        bool? succeeded;
        while ((succeeded = Advance(steps)) is null)
            yield return steps.Current;
        onEnd(succeeded.Value);
        Info = null;
    }

    public void Download(bool background)
    {
        if (files.IsDownloading || _run is { IsDone: false })
            return;
        Log.Info(
            $"[{nameof(ArchiveDownloadFromServerManager)}] delivery starts{(background ? " in the background" : "")}"
        );
        _run = Routine.Start(Download(OnEnd));
    }

    public void Listen(Action<GlobalDownloadState> callback) => _globalProgressCallback = callback;

    public void Dispose()
    {
        _run?.Stop();
        files.StopDownload();
    }

    private void OnEnd(bool succeeded)
    {
        if (succeeded)
        {
            Info = null;
            _globalProgressCallback(GlobalDownloadState.Done);
        }
        else
            ErrorOut(
                Info?.State switch
                {
                    ProgressState.Extracting => GlobalDownloadState.ArchiveExtractError,
                    ProgressState.Loading => GlobalDownloadState.AssetsLoadError,
                    _ => GlobalDownloadState.DownloadError,
                }
            );
    }

    /// <summary>Reports a failure; the listener still sees the record of the stage that ended the run.</summary>
    private void ErrorOut(GlobalDownloadState state)
    {
        _globalProgressCallback(state);
        Info = null;
    }

    private static bool? Advance(IEnumerator<Wait?> steps)
    {
        try
        {
            return steps.MoveNext() ? null : true;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or InvalidDataException
                        or UnauthorizedAccessException
                        or JsonException
                        or NotSupportedException
            )
        {
            Log.Warning($"[{nameof(ArchiveDownloadFromServerManager)}] {error.Message}");
            // Damaged files would otherwise be trusted again at every run: the next one fetches and unpacks them anew.
            if (error is InvalidDataException or JsonException or NotSupportedException)
                DeleteLocalFiles();
            return false;
        }
    }

    private static void DeleteLocalFiles()
    {
        FileHelper.DeleteFile(LabelPath);
        FileHelper.DeleteFile(ArchivePath);
        FileHelper.DeleteFile(ManifestPath);
    }

    private static string HashOf(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    /// <summary>Whether the file is the one the label describes; a label without a hash is taken at its size.</summary>
    private static bool Matches(string path, long size, string hash) =>
        FileHelper.GetSize(path) == size && (hash == "" || HashOf(path) == hash);

    private PackageLabel? Declared(string name) => Expected.Packages.Find(package => package.Name == name);

    private static void ThrowOnError(WebRequest request)
    {
        if (request.Error is { } error)
            throw new IOException(error);
    }

    private IEnumerable<Wait?> FetchArchive(int id)
    {
        var localVersion = File.Exists(LabelPath) ? Json.Read<ArchiveData>(File.ReadAllText(LabelPath))?.Version : null;
        var label = WebRequest.Get(Constants.ServerUrlFull(Constants.ArchiveDataFileName));
        yield return label;
        ThrowOnError(label);
        Info = new(ProgressState.Downloading, label.Text.Length) { ID = id, Name = TITLE };
        Info.Current = label.Text.Length;
        _served = Json.Read<ArchiveData>(label.Text) ?? throw new InvalidDataException("The content label is empty.");
        _served.Packages ??= [];
        _served.Hash ??= "";
        if (localVersion != Expected.Version || FileHelper.GetSize(ArchivePath) > Expected.Size)
            FileHelper.DeleteFile(ArchivePath);
        File.WriteAllText(LabelPath, label.Text);
        if (FileHelper.GetSize(ArchivePath) == Expected.Size)
        {
            if (Matches(ArchivePath, Expected.Size, Expected.Hash))
            {
                // The archive kept is the one asked for: it counts as downloaded.
                _globalProgressCallback(GlobalDownloadState.DownloadDone);
                yield break;
            }
            Log.Warning(
                $"[{nameof(ArchiveDownloadFromServerManager)}] the kept archive is damaged and is fetched again"
            );
            FileHelper.DeleteFile(ArchivePath);
        }

        // One more try when what arrived is not what the label describes, as a damaged transfer would be.
        for (var attempt = 1; ; attempt++)
        {
            foreach (var wait in Download(id))
                yield return wait;
            if (Matches(ArchivePath, Expected.Size, Expected.Hash))
                yield break;
            FileHelper.DeleteFile(ArchivePath);
            if (attempt == 2)
                throw new InvalidDataException("The content archive that arrived is not the one its label describes.");
        }
    }

    private IEnumerable<Wait?> Download(int id)
    {
        FileDownloadState? end = null;
        var isLongerThanLabel = false;
        files.Listen(state =>
        {
            switch (state)
            {
                case FileDownloadState.DownloadStart:
                    (Info, _isArchiveNew) = (
                        new(ProgressState.Downloading, files.GetTotalDownload) { ID = id, Name = TITLE },
                        true
                    );
                    // No byte is written of an archive that its server announces longer than its label.
                    if (files.GetTotalDownload > Expected.Size)
                        (isLongerThanLabel, end) = (true, state);
                    break;
                case FileDownloadState.DownloadDone or FileDownloadState.Error or FileDownloadState.Cancel:
                    end = state;
                    break;
            }
            if (Info is not null)
                Info.Current = files.GetCurrentDownloaded;
            if (files.GetCurrentDownloaded > Expected.Size)
                (isLongerThanLabel, end) = (true, state);
            if (isLongerThanLabel)
            {
                files.StopDownload();
                return;
            }
            if (state is FileDownloadState.DownloadStart)
                _globalProgressCallback(GlobalDownloadState.DownloadStart);
            else if (state is FileDownloadState.DownloadInProgress)
                _globalProgressCallback(GlobalDownloadState.DownloadInProgress);
            else if (state is FileDownloadState.DownloadDone)
                _globalProgressCallback(GlobalDownloadState.DownloadDone);
        });
        files.StartDownload(Constants.ServerUrlFull(Constants.ArchiveFileName), Constants.PathToDownload);
        while (end is null)
            yield return null;
        if (isLongerThanLabel)
            throw new InvalidDataException("The content archive is longer than its label says.");
        if (end != FileDownloadState.DownloadDone)
            throw new IOException("The content archive could not be downloaded.");
    }

    private IEnumerable<Wait?> Extract(int id)
    {
        using var archive = ZipFile.OpenRead(ArchivePath);
        // Only names that the catalogue knows are written, so no entry can lead outside the folder.
        var entries = archive
            .Entries.Where(entry =>
                entry.FullName == Constants.Platform || catalogue.GetBundleData(entry.FullName) is not null
            )
            .ToList();
        if (entries.GroupBy(entry => entry.FullName).FirstOrDefault(name => name.Count() > 1) is { } twice)
            throw new InvalidDataException($"The content archive holds {twice.Key} twice.");
        var stale = entries.Where(entry => _isArchiveNew || !IsUnpacked(entry)).ToList();
        Directory.CreateDirectory(Constants.PathToExtract);
        foreach (var (index, entry) in stale.Index())
        {
            Info = new(ProgressState.Extracting, stale.Count) { ID = id, Name = TITLE };
            Info.Current = index;
            foreach (var wait in Unpack(entry))
                yield return wait;
        }
    }

    private bool IsUnpacked(ZipArchiveEntry entry) =>
        Declared(entry.FullName) is { } declared
            ? Matches(Constants.PathToExtractFull(entry.FullName), declared.Size, declared.Hash)
            : FileHelper.GetSize(Constants.PathToExtractFull(entry.FullName)) == entry.Length;

    /// <summary>Unpacks one entry to its place only when it is whole: as long as declared, and with the declared hash.</summary>
    private IEnumerable<Wait?> Unpack(ZipArchiveEntry entry)
    {
        var declared = Declared(entry.FullName);
        return AwaitStreamArchiveManager.Unpack(
            entry,
            Constants.PathToExtractFull(entry.FullName),
            Math.Min(declared?.Size ?? entry.Length, MostBytesOfAPackage),
            declared is null ? null : part => Matches(part, declared.Size, declared.Hash)
        );
    }

    /// <summary>Loads every package of the catalogue from the unpacked folder, each after those it depends on.</summary>
    private IEnumerable<Wait?> Load(int id)
    {
        AssetLoadState? end = null;
        var isStarted = false;
        Info = new(ProgressState.Loading, catalogue.AssetBundles.Count) { ID = id, Name = TITLE };
        var info = Info;
        sortedLoader.Listen(state =>
        {
            if (Info != info)
                return;
            info.Current = sortedLoader.CurrentLoaded;
            switch (state)
            {
                case AssetLoadState.LoadStart:
                    (info.State, isStarted) = (ProgressState.Loading, true);
                    break;
                case AssetLoadState.LoadDone or AssetLoadState.Error or AssetLoadState.Cancel:
                    end ??= state;
                    break;
            }
        });
        sortedLoader.StartLoadWithSort(
            catalogue.AssetBundles.ConvertAll(row => Constants.PathToExtractFull(row.LowerCaseFolder)),
            ManifestPath
        );
        while (end is null)
            yield return null;
        // A load that ends before its first package began ended on the manifest, which is then thrown away.
        if (end != AssetLoadState.LoadDone)
            throw isStarted
                ? new AssetLoadException("The content packages could not be loaded.")
                : new InvalidDataException("The content manifest cannot be read or put in order.");
    }
}

/// <summary>A content package could not be loaded.</summary>
public sealed class AssetLoadException(string message) : IOException(message);
