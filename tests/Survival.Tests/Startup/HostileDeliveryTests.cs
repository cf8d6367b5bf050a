/*
 * Runs the delivery over real sockets against a server that sends broken or oversized archives,
 * and checks that a refused one leaves nothing and that an honest one is delivered afterwards.
 * Serve chooses the bytes in _archive and the description in _label; Answer sends them, and
 * Deliver registers the same label as a service before each run. Connect leads every connection of
 * the client to the loopback server, so the delivery keeps its usual addresses. The helpers below
 * build, read and describe zip archives in memory.
 */
using System.IO.Compression;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Survival.Tests.Startup;

/// <summary>A content server on a loopback port that sends what a hostile or broken one would: nothing of it stays on the disk.</summary>
public sealed class HostileDeliveryTests : IDisposable
{
    private const long GiB = 1L << 30;

    // The entry itself unpacks to a gibibyte of zeros, from about a megabyte.
    private static readonly Lazy<byte[]> Bomb = new(() => Archive(("rafts", stream => Zeros(stream, GiB))));

    private readonly Runtime _run = Runtime.Headless();
    private readonly LoopbackServer _server;
    private readonly ContentArchive _honest = new();
    /// <summary>
    /// This and _label are read at each request, so a test changes what the server sends by
    /// assigning both between two runs. They belong together: a label of another archive is a case
    /// of its own.
    /// </summary>
    private byte[] _archive = [];
    private ArchiveData _label = new();

    public HostileDeliveryTests()
    {
        _server = new LoopbackServer(Answer);
        _run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false, ConnectCallback = Connect }));
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(App.DataFolder, recursive: true);
        _run.Dispose();
    }

    public static TheoryData<string> Attacks() =>
        [
            "a bomb that its label calls small",
            "a bomb with no sizes in its label",
            "two entries of one name",
            "a manifest with a null",
            "a manifest that is null",
            "a cut-off archive",
            "an archive unlike its label",
        ];

    [Theory]
    [MemberData(nameof(Attacks))]
    public void A_hostile_archive_leaves_nothing_behind_and_the_next_honest_one_is_delivered(string attack)
    {
        // Builds the archive before the clock starts, so the time to pack the gibibyte does not
        // count against the delivery.
        Serve(attack);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.False(Deliver());
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 30);

        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.part", SearchOption.AllDirectories));
        // Room for two honest archives and the packed bomb of about a megabyte, far below the
        // gibibyte it unpacks to. Unpacking that was not stopped early would break this bound.
        Assert.InRange(FolderSize(), 0, 2 * _honest.Bytes.Length + Bomb.Value.Length);
        Assert.False(File.Exists(Constants.PathToDownloadFull(Constants.ArchiveFileName)));

        (_archive, _label) = (_honest.Bytes, _honest.Label);
        Assert.True(Deliver());
        Assert.NotNull(ResourceManager.GetAsset<string>(ResourceFolders.Rafts, "dummy"));
    }

    [Fact]
    public void A_kept_archive_that_was_damaged_on_the_disk_is_fetched_again()
    {
        (_archive, _label) = (_honest.Bytes, _honest.Label);
        Assert.True(Deliver());
        var kept = Constants.PathToDownloadFull(Constants.ArchiveFileName);
        var bytes = File.ReadAllBytes(kept);
        // Flips the bits of one byte in the middle, so the length stays right and only the content
        // tells. The unpacked package is spoiled too, so the run can't succeed by using it as it
        // is.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(kept, bytes);
        File.WriteAllText(Constants.PathToExtractFull("rafts"), "not a package");

        Assert.True(Deliver());
        Assert.Equal(_honest.Bytes, File.ReadAllBytes(kept));
        Assert.NotNull(ResourceManager.GetAsset<string>(ResourceFolders.Rafts, "dummy"));
    }

    private void Serve(string attack)
    {
        var honest = Entries(_honest.Bytes);
        // Leaves out the entry named after the platform, which carries the manifest, so that the
        // cases below can add a manifest of their own.
        var packages = honest.Where(e => e.Name != Constants.Platform).Select(Entry);
        // The last case inverts one byte a third of the way in and keeps the length. The case of
        // two names adds a second "rafts" of ten zeros after the honest entries.
        _archive = attack switch
        {
            "a bomb that its label calls small" or "a bomb with no sizes in its label" => Bomb.Value,
            "two entries of one name" => Archive([.. honest.Select(Entry), ("rafts", stream => Zeros(stream, 10))]),
            "a manifest with a null" => Archive([.. packages, ManifestPackage("{\"rafts\": null}")]),
            "a manifest that is null" => Archive([.. packages, ManifestPackage("null")]),
            "a cut-off archive" => _honest.Bytes[..(_honest.Bytes.Length / 2)],
            _ => [.. _honest.Bytes.Select((b, i) => i == _honest.Bytes.Length / 3 ? (byte)~b : b)],
        };
        // The cut and the altered archive keep the honest label, so they disagree with it. The
        // others get a label with their true hash, so the hash can't be what gives them away and
        // the later checks have to refuse them.
        _label = attack switch
        {
            // What a hostile server says of its own archive: its true hash, and sizes of its choosing.
            "a bomb that its label calls small" => LabelOf(_archive, [new() { Name = "rafts", Size = 100 }]),
            "a bomb with no sizes in its label" => LabelOf(_archive, []),
            "a cut-off archive" or "an archive unlike its label" => _honest.Label,
            _ => LabelOf(
                _archive,
                [
                    .. Entries(_archive)
                        .Select(e => new PackageLabel
                        {
                            Name = e.Name,
                            Size = e.Bytes.Length,
                            Hash = Hash(e.Bytes),
                        }),
                ]
            ),
        };
    }

    private static (string, Action<Stream>) Entry((string Name, byte[] Bytes) entry) =>
        (entry.Name, stream => stream.Write(entry.Bytes));

    /// <summary>
    /// A package is itself a zip, so this writes one zip inside the entry of another. leaveOpen is
    /// needed because Archive owns the entry's stream and closes it itself.
    /// </summary>
    private static (string, Action<Stream>) ManifestPackage(string json) =>
        (
            Constants.Platform,
            stream =>
            {
                using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
                using var asset = zip.CreateEntry(PackageFolder.ManifestAsset + ".json").Open();
                asset.Write(Encoding.UTF8.GetBytes(json));
            }
        );

    /// <summary>
    /// Returns a list and not a dictionary, because an archive may hold two entries of one name.
    /// </summary>
    private static List<(string Name, byte[] Bytes)> Entries(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
        return
        [
            .. zip.Entries.Select(entry =>
            {
                using var bytes = new MemoryStream();
                using (var stream = entry.Open())
                    stream.CopyTo(bytes);
                return (entry.FullName, bytes.ToArray());
            }),
        ];
    }

    private static byte[] Archive(params (string Name, Action<Stream> Write)[] entries)
    {
        using var buffer = new MemoryStream();
        // The directory at the end of a zip is written when the ZipArchive is disposed, so the
        // buffer is read only after this block. ToArray still works then, although the disposal
        // has closed the stream.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
            foreach (var (name, write) in entries)
            {
                using var stream = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
                write(stream);
            }
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes blocks of 1 MiB and cuts the last to what is left: a length of 10 gives one write of
    /// 10 bytes, a gibibyte 1024 full ones. The content is never held in memory as a whole.
    /// </summary>
    private static void Zeros(Stream stream, long length)
    {
        var zeros = new byte[1 << 20];
        for (long written = 0; written < length; written += zeros.Length)
            stream.Write(zeros, 0, (int)Math.Min(zeros.Length, length - written));
    }

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>
    /// Takes size and hash from the bytes themselves, while the packages are the caller's to state,
    /// true or not.
    /// </summary>
    private static ArchiveData LabelOf(byte[] archive, List<PackageLabel> packages) =>
        new()
        {
            Size = archive.Length,
            Version = 7,
            Hash = Hash(archive),
            Packages = packages,
        };

    private static long FolderSize() =>
        new DirectoryInfo(App.DataFolder).GetFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);

    /// <summary>A run of the delivery by a build that knows the archive as the label describes it.</summary>
    private bool Deliver()
    {
        _run.Services.Set(_label);
        var result = Deliveries.Start(Deliveries.Pipeline());
        // Sockets work in real time and not by frames, so the loop steps until there is a result
        // or a minute has passed. Without a result it throws, so a stuck run is not taken for a
        // refused one.
        for (var deadline = DateTime.UtcNow.AddMinutes(1); result() is null && DateTime.UtcNow < deadline; )
            _run.Step(1);
        return result() ?? throw new TimeoutException();
    }

    /// <summary>
    /// Ignores the host in the context and always dials the loopback server. The stream owns the
    /// socket, so closing the stream closes it too.
    /// </summary>
    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken stop)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(_server.EndPoint, stop).ConfigureAwait(false);
        return new NetworkStream(socket, ownsSocket: true);
    }

    private void Answer(LoopbackRequest request)
    {
        // Any request that does not name the archive gets the label as JSON. Ranges are not looked
        // at: each answer is a whole body with 200.
        var isArchive = request.Line.Contains(Constants.ArchiveFileName);
        var body = isArchive ? _archive : Encoding.UTF8.GetBytes(Json.Write(_label));
        LoopbackServer.WriteHead(request.Stream, "200 OK", body.Length);
        // Only GET gets a body; a request for the headers alone learns the length from the head.
        if (request.Line.StartsWith("GET", StringComparison.Ordinal))
            request.Stream.Write(body);
    }
}
