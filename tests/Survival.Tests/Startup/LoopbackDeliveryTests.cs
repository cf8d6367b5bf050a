/*
 * Runs the content delivery over TCP against a scripted server that can cut transfers short,
 * ignore ranges or serve changed archives. Offer sets the archive and its stated size, Deliver
 * runs the pipeline to its end, and Answer serves requests from the same fields. The data folder
 * lasts through a test, so a second Deliver finds what the first left behind. That is how
 * resuming, fetching again and replacing packages are checked.
 */
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

/// <summary>The content delivery against a server on a real socket.</summary>
public sealed class LoopbackDeliveryTests : IDisposable
{
    private const string RangeHeader = "Range: bytes=";

    private readonly Runtime _run = Runtime.Headless();
    private readonly LoopbackServer _server;
    /// <summary>
    /// The runtime's service and the server's version answer share this object, so changing it in a
    /// test changes both.
    /// </summary>
    private readonly ArchiveData _label = new() { Version = 1 };
    private readonly List<int> _offsets = [];
    private byte[] _archive = [];
    private bool _ignoresRanges;
    /// <summary>
    /// How many bytes of an archive answer are sent before it stops; null sends the whole body.
    /// </summary>
    private int? _dropAfter;

    public LoopbackDeliveryTests()
    {
        // Must come before the server starts, since Answer reads the archive and label set here.
        Offer(new ContentArchive().Bytes);
        _server = new LoopbackServer(Answer);
        _run.Services.Set(_label);
        // The callback leads each connection to the loopback server, whatever host the address
        // names.
        _run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = Connect }));
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_download_is_completed_by_the_next_run(bool ignoresRanges)
    {
        _dropAfter = 100;
        Assert.False(Deliver());

        (_dropAfter, _ignoresRanges) = (null, ignoresRanges);
        Assert.True(Deliver());

        // Both runs ask alike, first from 0 and then from 100. If the server ignores the range, it
        // sends the whole archive again, and appending that to the 100 bytes on disk would spoil
        // the file.
        Assert.Equal([0, 100], _offsets);
        Assert.Equal(_archive, File.ReadAllBytes(Constants.PathToDownloadFull(Constants.ArchiveFileName)));
    }

    [Fact]
    public void An_archive_that_arrives_damaged_is_fetched_again()
    {
        var sound = _archive;
        // Zero bytes of the right length pass a size check, so the damage has to be noticed from
        // the content. The next run must then not keep that file as a finished download.
        Offer(new byte[sound.Length]);
        Assert.False(Deliver());

        Offer(sound);
        Assert.True(Deliver());
    }

    [Fact]
    public void An_entry_that_leads_outside_the_folder_is_not_written()
    {
        using var buffer = new MemoryStream();
        // The bytes are copied in because a MemoryStream built over an array cannot grow, which
        // adding an entry requires.
        buffer.Write(_archive);
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Update))
            zip.CreateEntry("../evil");
        Offer(buffer.ToArray());

        Assert.True(Deliver());
        Assert.Empty(Directory.GetFiles(App.DataFolder, "evil", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_new_archive_replaces_a_package_even_when_its_length_is_unchanged()
    {
        Offer(Archive("{}"));
        Assert.True(Deliver());

        _label.Version = 2;
        // "{}" and "[]" are both two bytes long, so the length of the layout cannot reveal the
        // change; the raised version marks the archive as new.
        Offer(Archive("[]"));
        Assert.True(Deliver());

        using var package = ZipFile.OpenRead(Constants.PathToExtractFull("rafts"));
        using var text = new StreamReader(package.GetEntry("dummy.json")!.Open());
        Assert.Equal("[]", text.ReadToEnd());
    }

    /// <summary>An archive of the catalogue's packages, all empty but "rafts", whose only file holds <paramref name="layout"/>.</summary>
    private static byte[] Archive(string layout)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            using (var manifest = new MemoryStream())
            {
                // The inner archive is disposed before ToArray, since its directory is written
                // only then. The bytes would otherwise not be a readable zip.
                using (var inner = new ZipArchive(manifest, ZipArchiveMode.Create))
                    Add(inner, PackageFolder.ManifestAsset + ".json", Encoding.UTF8.GetBytes("{}"));
                Add(zip, Constants.Platform, manifest.ToArray());
            }
            foreach (var name in Tables.Get<ScriptableLoader>().AssetBundles.Select(row => row.LowerCaseFolder))
            {
                using var package = new MemoryStream();
                using (var inner = new ZipArchive(package, ZipArchiveMode.Create))
                    if (name == "rafts")
                        Add(inner, "dummy.json", Encoding.UTF8.GetBytes(layout));
                Add(zip, name, package.ToArray());
            }
        }
        return buffer.ToArray();

        static void Add(ZipArchive zip, string name, byte[] bytes)
        {
            // The stream must be closed before the next entry is created, because a zip in create
            // mode allows one open entry at a time.
            using var stream = zip.CreateEntry(name).Open();
            stream.Write(bytes);
        }
    }

    private void Offer(byte[] archive) => (_archive, _label.Size) = (archive, archive.Length);

    private bool Deliver()
    {
        var result = Deliveries.Start(Deliveries.Pipeline());
        // The result is null while the delivery runs. Each turn steps the runtime and sleeps
        // briefly, and after a minute without a result Deliver throws instead of reporting
        // failure.
        for (
            var deadline = DateTime.UtcNow.AddMinutes(1);
            result() is null && DateTime.UtcNow < deadline;
            Thread.Sleep(2)
        )
            _run.Step(1);
        return result() ?? throw new TimeoutException();
    }

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken stop)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(_server.EndPoint, stop).ConfigureAwait(false);
        return new NetworkStream(socket, ownsSocket: true);
    }

    private void Answer(LoopbackRequest request)
    {
        var from = 0;
        var isArchive = request.Line.Contains(Constants.ArchiveFileName);
        foreach (var header in request.Headers)
            if (header.StartsWith(RangeHeader, StringComparison.Ordinal))
                from = int.Parse(header[RangeHeader.Length..^1]);
        // The archive's requests are counted; the version file is fetched anew at every run.
        if (isArchive && request.Line.StartsWith("GET", StringComparison.Ordinal))
            _offsets.Add(from);

        // At offset 100 a 1000-byte archive is answered with 206 and the last 900 bytes; with
        // ranges ignored, with 200 and all 1000.
        var isPartial = from > 0 && !_ignoresRanges;
        var body = isArchive ? _archive[(isPartial ? from : 0)..] : Encoding.UTF8.GetBytes(Json.Write(_label));
        // The head states the full body length even when the body is cut short, which lets the
        // client notice the drop. Requests other than GET get the head alone.
        LoopbackServer.WriteHead(request.Stream, isPartial ? "206 Partial Content" : "200 OK", body.Length);
        if (request.Line.StartsWith("GET", StringComparison.Ordinal))
            request.Stream.Write(body, 0, isArchive ? _dropAfter ?? body.Length : body.Length);
    }
}
