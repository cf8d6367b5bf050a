/*
 * Exercises the loader's file helpers on real files in the data folder, with downloads answered by
 * a local handler instead of a network. The constructor registers an HttpClient over that handler,
 * so code that takes its client from the runtime's services reaches _server, whose package bytes
 * are also the expected file contents. Tests of ServerDownloadHelper and CustomWebRequest write
 * below Folder, while the move and clean-up tests lay out their own trees. Dispose deletes the
 * whole data folder, so no files pass from one test to the next.
 */
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

/// <summary>The older loader's download helpers, the chunk writer and the folder move, against the local server and a temporary folder.</summary>
public sealed class DownloadUtilitiesTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly LocalWebServer _server = new(new ContentArchive());

    public DownloadUtilitiesTests() => _run.Services.Set(new HttpClient(_server));

    private static string Folder => Path.Combine(App.DataFolder, "helper");

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, so a test must not remove the data
        // folder itself.
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    [Fact]
    public void The_helper_is_done_only_once_every_file_is_written()
    {
        Directory.CreateDirectory(Folder);
        var helper = new ServerDownloadHelper(Constants.ServerUrl, Folder).DownloadFiles(["rafts", "atlases"]);
        var files = new[] { "rafts", "atlases" }.Select(name => _server.Packages.Files[name]).ToList();
        byte[][]? written = null;

        // The files are read inside the callback, which captures the disk at the moment the helper
        // calls itself done. Reading them after Run would miss a callback that came too early.
        helper.Run(() =>
            written = [.. new[] { "rafts", "atlases" }.Select(name => File.ReadAllBytes(Path.Combine(Folder, name)))]
        );

        Assert.Equal(files, written);
        Assert.Equal(files.Sum(file => file.Length), helper.DownloadTotal);
        Assert.Equal(helper.DownloadTotal, helper.DownloadCurrent);
        Assert.Equal(1, helper.Progress);
    }

    /// <summary>
    /// Both faults hit "atlases", the second name, after a "rafts" that can succeed, so one good
    /// file must not count as the whole list. The first fault is an error from the server; the
    /// second puts a directory where the file should go, so it cannot be opened for writing.
    /// </summary>
    [Theory]
    [InlineData("a failing answer")]
    [InlineData("a file that cannot be written")]
    public void A_file_that_fails_reaches_the_caller_and_nothing_is_called_done(string fault)
    {
        Directory.CreateDirectory(Folder);
        if (fault == "a failing answer")
            _server.Failing.Add("atlases");
        else
            Directory.CreateDirectory(Path.Combine(Folder, "atlases"));
        var isDone = false;

        var error = Assert.ThrowsAny<Exception>(() =>
            new ServerDownloadHelper(Constants.ServerUrl, Folder)
                .DownloadFiles(["rafts", "atlases"])
                .Run(() => isDone = true)
        );

        Assert.False(isDone);
        // The type depends on the fault: a failing answer gives an HTTP error, a directory in the
        // file's place an I/O or access error.
        Assert.True(error is HttpRequestException or IOException or UnauthorizedAccessException, error.GetType().Name);
    }

    [Fact]
    public void An_empty_list_is_done_at_once_and_a_name_outside_the_folder_is_refused()
    {
        var isDone = false;
        new ServerDownloadHelper(Constants.ServerUrl, Folder).DownloadFiles([]).Run(() => isDone = true);
        Assert.True(isDone);

        // The refusal comes from DownloadFiles itself, before Run is called, so nothing has been
        // requested for the bad name by then.
        Assert.Throws<InvalidDataException>(() =>
            new ServerDownloadHelper(Constants.ServerUrl, Folder).DownloadFiles(["../evil"])
        );
    }

    [Fact]
    public void The_chunk_writer_puts_a_request_into_its_file_and_an_empty_chunk_ends_it()
    {
        var path = Path.Combine(Folder, "deep", "rafts");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The file starts with old content. Any of these zero bytes left behind the new package
        // would break the comparison below.
        File.WriteAllBytes(path, new byte[100_000]);
        var writer = new CustomWebRequest(new byte[64], path);

        var request = new WebRequest(new(HttpMethod.Get, Constants.ServerUrlFull("rafts")), writer.Receive);
        // The step limit keeps a request that never finishes from hanging the test; the assertions
        // below then fail instead.
        for (var step = 0; step < 30 && !request.IsDone; step++)
            _run.Step(1);

        Assert.Null(request.Error);
        Assert.True(writer.Success);
        Assert.Equal(_server.Packages.Files["rafts"], File.ReadAllBytes(path));
        // An empty chunk returns false, which ends the transfer, even on a writer made without a
        // path.
        Assert.False(new CustomWebRequest().ReceiveData([], 0));
        Assert.Null(writer.GetData());
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_named_in_an_error_and_the_request_goes_on_unwritten()
    {
        var path = Path.Combine(Folder, "taken");
        // A directory at the file's path makes opening it fail. The constructor logs that and
        // clears Success instead of throwing.
        Directory.CreateDirectory(path);

        var writer = new CustomWebRequest(new byte[64], path);

        Assert.False(writer.Success);
        Assert.Contains(path, Assert.Single(Log.Errors).Message?.ToString());
        Log.Errors.Clear();
        // True tells the request to carry on, so the data is taken in although there is no file
        // for it. Neither this call nor the completion may log a second error.
        Assert.True(writer.ReceiveData([1, 2, 3], 3));
        writer.CompleteContent();
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The same move is spelled with no trailing separator, with a backslash and with slashes; the
    /// result must not depend on it.
    /// </summary>
    [Theory]
    [InlineData("from", "to")]
    [InlineData("from\\", "to")]
    [InlineData("from/", "to/")]
    public void Moving_a_folder_moves_every_file_under_the_same_names_and_removes_it(string source, string target)
    {
        var from = Path.Combine(App.DataFolder, "from");
        var to = Path.Combine(App.DataFolder, "to");
        // The source's whole path again deeper down stays as it is.
        var deeper = Path.Combine("a", from.TrimStart('/'));
        // With a source of /d/from, the deep file lies at /d/from/a/d/from/deep and must arrive at
        // /d/to/a/d/from/deep. Replacing each occurrence of the source path would change the inner
        // one as well.
        Directory.CreateDirectory(Path.Combine(from, deeper));
        Directory.CreateDirectory(Path.Combine(from, "empty"));
        File.WriteAllText(Path.Combine(from, "top"), "1");
        File.WriteAllText(Path.Combine(from, deeper, "deep"), "2");
        Directory.CreateDirectory(to);
        // A file already at the target is overwritten, as the "1" expected below shows.
        File.WriteAllText(Path.Combine(to, "top"), "old");

        Helper.MoveDirectory(Path.Combine(App.DataFolder, source), Path.Combine(App.DataFolder, target));

        Assert.False(Directory.Exists(from));
        Assert.Equal("1", File.ReadAllText(Path.Combine(to, "top")));
        Assert.Equal("2", File.ReadAllText(Path.Combine(to, deeper, "deep")));
        // Only files are carried over, so a folder without any does not appear at the target.
        Assert.False(Directory.Exists(Path.Combine(to, "empty")));
    }

    [Fact]
    public void Clearing_the_module_downloads_leaves_the_rest_of_the_data_folder()
    {
        // The package list has to be in the catalogue before the clean-up, which takes from it the
        // names it may delete.
        Assets.Catalog.AddAsset(BaseModuleDownloader.DataResource, ModulePackageList.Text());
        string[] own = [ServerDownloader.ArchiveName, "rafts", "atlases", Path.Combine("Extract", "rafts")];
        string[] kept = ["preferences.db", "game.log", Path.Combine("reports", "crashes.log")];
        foreach (var file in own.Concat(kept).Select(Constants.PathToDownloadFull))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "x");
        }

        BaseModuleDownloader.ClearPartialAssetBundles();

        Assert.All(own, file => Assert.False(File.Exists(Constants.PathToDownloadFull(file)), file));
        Assert.All(kept, file => Assert.True(File.Exists(Constants.PathToDownloadFull(file)), file));
    }

    [Fact]
    public void The_stand_in_parts_need_no_server()
    {
        var loader = new ScriptableLoader
        {
            AssetBundlesFullSize = 700,
            AssetBundles = [new() { Folder = ResourceFolders.Rafts, Size = 300 }],
        };
        var named = new ScriptableFileSizeGetter(loader);
        named.StartRequestSize("http://content/Rafts");
        Assert.Equal(300, named.GetSize());
        // The last part of the address must match the folder's name including its case: "Rafts"
        // finds the 300, "rafts" throws.
        Assert.Throws<GetFileSizeException>(() => named.StartRequestSize("http://content/rafts"));

        var whole = new OnDemandResourcesSizeGetter(loader);
        whole.StartRequestSize("anything");
        Assert.Equal(700, whole.GetSize());

        var files = new MockFilesDownloader();
        List<FileDownloadState> reports = [];
        files.Listen(reports.Add);
        files.StartDownload("anything", "anywhere");
        files.StopDownload();
        // Both reports come during the calls themselves, with no runtime step between, and
        // stopping still reports Cancel after the download is done.
        Assert.Equal([FileDownloadState.DownloadDone, FileDownloadState.Cancel], reports);
        Assert.Equal((100, 100, false), (files.GetTotalDownload, files.GetCurrentDownloaded, files.IsDownloading));
    }
}
