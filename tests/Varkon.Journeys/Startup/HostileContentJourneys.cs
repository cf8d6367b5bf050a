using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;
using WebRequest = Survival.Core.WebRequest;

namespace Varkon.Journeys.Startup;

/// <summary>The whole game against a content server on a loopback port that sends an archive bomb.</summary>
public sealed class HostileContentJourneys : IDisposable
{
    private const long GiB = 1L << 30;

    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private byte[] _archive = [];
    private ArchiveData _label = new();

    // How the server misbehaves, when it does: the bomb itself is an honest answer of a hostile archive.
    private volatile string? _endless;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _warnings = [];

    public HostileContentJourneys()
    {
        _server.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void An_archive_bomb_leaves_the_disk_as_it_was_and_the_game_playable_and_honest_content_arrives_later()
    {
        _archive = Bomb();
        // A hostile server tells the truth about its archive's hash and lies about what it unpacks to.
        _label = new()
        {
            Size = _archive.Length,
            Version = 3,
            Hash = Convert.ToHexStringLower(SHA256.HashData(_archive)),
            Packages = [new() { Name = "rafts", Size = 1000 }],
        };
        using var game = Game.New(Attach);
        var folder = game.Run.Options.DataFolder!;

        game.Until(() => game.IsOpen<NoInternetManager>(), 60);
        Assert.False(ProxyDownloadManager.AssetsLoaded);
        Assert.Empty(Directory.GetFiles(folder, "*.part", SearchOption.AllDirectories));
        Assert.False(File.Exists(Constants.PathToDownloadFull(Constants.ArchiveFileName)));
        Assert.InRange(
            new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories).Sum(LengthIfStill),
            0,
            8L << 20
        );

        GoesOnWithAnHonestServer(game);
    }

    public static TheoryData<string, string> EndlessServers() =>
        new()
        {
            // A drip that still sends is not left: only silence and a size passed end an answer. The version file is
            // fetched to the disk, held to the length that its server announced.
            { "a label in chunks that never end", "" },
        };

    [Theory]
    [MemberData(nameof(EndlessServers))]
    public void A_server_that_never_ends_its_answer_is_left_soon_and_the_game_goes_on(string server, string told)
    {
        _endless = server;
        var honest = new ContentArchive();
        (_archive, _label) = (honest.Bytes, honest.Label);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = Game.New(Attach);

        // The server's time is the wall clock's: a label is refused at its size at once.
        var most = TimeSpan.FromSeconds(30);
        Assert.True(
            game.Within(3600, () => game.IsOpen<NoInternetManager>() || clock.Elapsed > most)
                && game.IsOpen<NoInternetManager>(),
            $"the delivery was not given up after {clock.Elapsed.TotalSeconds:0} s"
        );
        if (told != "")
            Assert.Contains(_warnings, warning => warning.Contains(told, StringComparison.Ordinal));
        Assert.False(ProxyDownloadManager.AssetsLoaded);
        // A refused label leaves no archive.
        Assert.False(File.Exists(Constants.PathToDownloadFull(Constants.ArchiveFileName)));

        _endless = null;
        GoesOnWithAnHonestServer(game);
    }

    /// <summary>The way on is the menu, as after any failed delivery; from there the game goes on, and an honest server is heard.</summary>
    private void GoesOnWithAnHonestServer(Game game)
    {
        var honest = new ContentArchive();
        (_archive, _label) = (honest.Bytes, honest.Label);
        game.Click("Ok").Until(() => SceneManager.IsLoaded(SceneNames.MAIN_MENU) && game.CanClick("Play"), 30);
        game.Play().BackToHud().Until(() => ProxyDownloadManager.AssetsLoaded, 60);
        Assert.True(game.Give("Log", 2).Wait(2).IsOpen<HudPanelManager>());
    }

    private void Attach(Runtime run)
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                _warnings.Enqueue(entry.Message);
        };
        run.Services.Set(new ServiceAddresses { ContentDomain = "content.example" });
        run.Services.Set<ArchiveData>(null!);
        run.Services.Set(
            new HttpClient(
                new LocalWebServer(new ContentArchive())
                {
                    InnerHandler = new SocketsHttpHandler { UseProxy = false, ConnectCallback = Connect },
                }
            )
        );
    }

    // The store turns its backups over as it saves, so a file listed a moment ago may be gone when it is measured.
    private static long LengthIfStill(FileInfo file)
    {
        try
        {
            return file.Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }

    private static byte[] Bomb()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            using (var manifest = zip.CreateEntry(Constants.Platform).Open())
                manifest.Write(Encoding.UTF8.GetBytes("{}"));
            using var stream = zip.CreateEntry("rafts", CompressionLevel.Fastest).Open();
            var zeros = new byte[1 << 20];
            for (long written = 0; written < GiB; written += zeros.Length)
                stream.Write(zeros);
        }
        return buffer.ToArray();
    }

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken stop)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(_server.LocalEndpoint, stop).ConfigureAwait(false);
        return new NetworkStream(socket, ownsSocket: true);
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var client = _server.AcceptTcpClient();
                var stream = client.GetStream();
                var reader = new StreamReader(stream);
                var line = reader.ReadLine() ?? "";
                while (reader.ReadLine() is { Length: > 0 }) { }
                // An answer without end keeps a thread of its own, so that the game's other requests are heard.
                if (_endless is { } endless && line.StartsWith("GET", StringComparison.Ordinal))
                {
                    new Thread(() => Misbehave(client, stream, line, endless)) { IsBackground = true }.Start();
                    continue;
                }
                using var closing = client;
                using var answering = stream;
                var body =
                    line.Contains(Constants.ArchiveFileName) ? _archive
                    : line.Contains("/" + Constants.ArchiveDataFileName) ? Encoding.UTF8.GetBytes(Json.Write(_label))
                    : [];
                stream.Write(
                    Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {(body.Length > 0 ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"
                    )
                );
                if (line.StartsWith("GET", StringComparison.Ordinal))
                    stream.Write(body);
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException or IOException)
        {
            // The journey has ended and closed the listener.
        }
    }

    /// <summary>Answers for as long as the game listens: a label in chunks with no end, or the archive a byte a second.</summary>
    private void Misbehave(TcpClient client, NetworkStream stream, string line, string endless)
    {
        try
        {
            if (endless.Contains("label") && line.Contains("/" + Constants.ArchiveDataFileName))
            {
                stream.Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n"));
                var chunk = Encoding.ASCII.GetBytes($"10000\r\n{new string('[', 0x10000)}\r\n");
                while (true)
                    stream.Write(chunk);
            }
            var body = line.Contains(Constants.ArchiveFileName) ? _archive : Encoding.UTF8.GetBytes(Json.Write(_label));
            stream.Write(
                Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"
                )
            );
            foreach (var piece in body)
            {
                stream.WriteByte(piece);
                if (line.Contains(Constants.ArchiveFileName))
                    Thread.Sleep(1000);
            }
        }
        catch (IOException)
        {
            // The game has left.
        }
        finally
        {
            stream.Dispose();
            client.Dispose();
        }
    }
}
