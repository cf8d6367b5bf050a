using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Varkon.Offline;
using Constants = Survival.Startup.Constants;

namespace Varkon.Journeys.Startup;

/// <summary>The whole game against a content server on a loopback port that sends an archive bomb.</summary>
public sealed class HostileContentJourneys : IDisposable
{
    private const long GiB = 1L << 30;

    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private byte[] _archive = [];
    private ArchiveData _label = new();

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
            new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories).Sum(file => file.Length),
            0,
            8L << 20
        );

        // The way on is the menu, as after any failed delivery; from there the game goes on, and an honest server is heard.
        var honest = new ContentArchive();
        (_archive, _label) = (honest.Bytes, honest.Label);
        game.Click("Ok").Until(() => SceneManager.IsLoaded(SceneNames.Map) && game.CanClick("Play"), 30);
        game.Play().BackToHud().Until(() => ProxyDownloadManager.AssetsLoaded, 60);
        Assert.True(game.Give("Log", 2).Wait(2).IsOpen<HudPanelManager>());
    }

    private void Attach(Runtime run)
    {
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
                using var client = _server.AcceptTcpClient();
                using var stream = client.GetStream();
                using var reader = new StreamReader(stream);
                var line = reader.ReadLine() ?? "";
                while (reader.ReadLine() is { Length: > 0 }) { }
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
}
