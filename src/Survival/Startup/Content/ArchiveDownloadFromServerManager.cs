using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Survival.Startup;

/// <summary>Brings the content packages up to date and loads them: version file, archive, extraction, loading.</summary>
public sealed class ArchiveDownloadFromServerManager(ScriptableLoader catalogue) : IDisposable
{
    private const int BytesPerFrame = 104_857;

    private CancellationTokenSource _stop = new();
    private bool _isArchiveNew;

    /// <summary>The running stage; null between runs.</summary>
    public ProgressInfo? Info { get; private set; }

    private static string ArchivePath => ContentPaths.PathToDownloadFull(ContentPaths.ArchiveFileName);
    private static string LabelPath => ContentPaths.PathToDownloadFull(ContentPaths.ArchiveDataFileName);

    private ArchiveData Expected => Runtime.Current.Services.Find<ArchiveData>() ?? catalogue.Data;

    /// <summary>One run, as a routine. <paramref name="onEnd"/> hears whether every package was loaded.</summary>
    public IEnumerator Download(Action<bool> onEnd)
    {
        (_stop, _isArchiveNew) = (new(), false);
        using var steps = FetchArchive().Concat(Extract()).Concat(Load()).GetEnumerator();
        bool? succeeded;
        while ((succeeded = Advance(steps)) is null)
            yield return steps.Current;
        onEnd(succeeded.Value);
        Info = null;
    }

    public void Dispose() => _stop.Cancel();

    private static bool? Advance(IEnumerator<Wait?> steps)
    {
        try
        {
            return steps.MoveNext() ? null : true;
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[{nameof(ArchiveDownloadFromServerManager)}] {error.Message}");
            // Damaged files of the right size would otherwise be trusted again at every run.
            if (error is InvalidDataException or JsonException)
                DeleteLocalFiles();
            return false;
        }
    }

    private static void DeleteLocalFiles()
    {
        FileHelper.DeleteFile(LabelPath);
        FileHelper.DeleteFile(ArchivePath);
    }

    private static void ThrowOnError(WebRequest request)
    {
        if (request.Error is { } error)
            throw new IOException(error);
    }

    private IEnumerable<Wait?> FetchArchive()
    {
        var localVersion = File.Exists(LabelPath) ? Json.Read<ArchiveData>(File.ReadAllText(LabelPath))?.Version : null;
        var label = WebRequest.Get(ContentPaths.ServerUrlFull(ContentPaths.ArchiveDataFileName));
        yield return label;
        ThrowOnError(label);
        if (localVersion != Expected.Version || FileHelper.GetSize(ArchivePath) > Expected.Size)
            FileHelper.DeleteFile(ArchivePath);
        File.WriteAllText(LabelPath, label.Text);
        if (FileHelper.GetSize(ArchivePath) == Expected.Size)
            yield break;

        var url = ContentPaths.ServerUrlFull(ContentPaths.ArchiveFileName);
        var size = new WebRequest(new(HttpMethod.Head, url));
        yield return size;
        ThrowOnError(size);
        var (path, offset, stop) = (ArchivePath, Math.Max(0, FileHelper.GetSize(ArchivePath)), _stop.Token);
        (Info, _isArchiveNew) = (new(ProgressState.Downloading, size.ContentLength), true);
        var download = new WebRequest(
            new(HttpMethod.Get, url) { Headers = { Range = new RangeHeaderValue(offset, null) } },
            response => Store(response, path, stop)
        );
        do
        {
            Info.Current = Math.Max(0, FileHelper.GetSize(path));
            yield return null;
        } while (!download.IsDone);
        ThrowOnError(download);
    }

    private static async Task Store(HttpResponseMessage response, string path, CancellationToken stop)
    {
        // A server that ignores the range sends the whole file.
        using var file = new FileStream(
            path,
            response.StatusCode == HttpStatusCode.PartialContent ? FileMode.Append : FileMode.Create,
            FileAccess.Write,
            FileShare.Read
        );
        using var body = await response.Content.ReadAsStreamAsync(stop).ConfigureAwait(false);
        var buffer = new byte[BytesPerFrame];
        while (await body.ReadAsync(buffer, stop).ConfigureAwait(false) is > 0 and var count)
            file.Write(buffer, 0, count);
    }

    private IEnumerable<Wait?> Extract()
    {
        using var archive = ZipFile.OpenRead(ArchivePath);
        // Only names that the catalogue knows are written, so no entry can lead outside the folder.
        var entries = archive.Entries.Where(entry =>
            entry.FullName == ContentPaths.Platform || catalogue.GetBundleData(entry.FullName) is not null
        );
        var stale = entries
            .Where(entry =>
                _isArchiveNew || FileHelper.GetSize(ContentPaths.PathToExtractFull(entry.FullName)) != entry.Length
            )
            .ToList();
        Directory.CreateDirectory(ContentPaths.PathToExtract);
        var buffer = new byte[BytesPerFrame];
        foreach (var (index, entry) in stale.Index())
        {
            Info = new(ProgressState.Extracting, stale.Count) { Current = index };
            using var source = entry.Open();
            using var target = File.Create(ContentPaths.PathToExtractFull(entry.FullName));
            while (source.Read(buffer) is > 0 and var count)
            {
                target.Write(buffer, 0, count);
                yield return null;
            }
        }
    }

    private static void LoadPackage(string package)
    {
        try
        {
            BundlesManager.Load(package);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The archive is sound, so unpacking this one again at the next run is enough.
            BundlesManager.ClearBundleFromCache(package);
            throw new AssetLoadException($"can't load the package {package}: {error.Message}");
        }
    }

    private IEnumerable<Wait?> Load()
    {
        var manifest =
            Json.Read<Dictionary<string, string[]>>(
                File.ReadAllText(ContentPaths.PathToExtractFull(ContentPaths.Platform))
            ) ?? [];
        var packages = ManifestSorter.SortRecursively(
            manifest,
            catalogue.AssetBundles.ConvertAll(row => row.LowerCaseFolder)
        );
        Info = new(ProgressState.Loading, packages.Count);
        foreach (var package in packages)
        {
            LoadPackage(package);
            Info.Current++;
            yield return null;
        }
    }
}

/// <summary>A content package could not be loaded.</summary>
public sealed class AssetLoadException(string message) : IOException(message);
