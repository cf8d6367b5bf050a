using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Survival.Tests.Startup;

/// <summary>Posting a form to the game server over a real socket.</summary>
public sealed class ServerCommandTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly PostCommand _command;
    private readonly List<string> _received = [];
    private string? _answer;

    public ServerCommandTests()
    {
        _listener.Start();
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _run.Services.Set(new ServiceAddresses { GameServer = $"http://127.0.0.1:{port}" });
        _run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false }));
        var host = new RoutineHost();
        Scene.Active.Add(new SceneObject("Routines") { host });
        _command = new PostCommand(host);
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public void Dispose()
    {
        _listener.Dispose();
        _run.Dispose();
    }

    [Theory]
    [InlineData("200 OK", TopTableIOResult.Ok)]
    [InlineData("204 No Content", TopTableIOResult.Error)]
    [InlineData("500 Internal Server Error", TopTableIOResult.Error)]
    [InlineData(null, TopTableIOResult.Error)]
    public void A_post_succeeds_only_on_200(string? status, TopTableIOResult expected)
    {
        _answer = status;

        Assert.Equal([expected], Send());
        Assert.Equal(["POST /raft/player/score", "id=a+b&score=7"], _received);
        Assert.Equal(expected != TopTableIOResult.Ok, Log.Errors.Count > 0);
        Log.Errors.Clear();
    }

    [Fact]
    public void A_second_post_while_one_is_in_flight_is_dropped_and_none_is_sent_offline()
    {
        _answer = "200 OK";
        List<TopTableIOResult> dropped = [];

        var results = Send(() => _command.Post(dropped.Add));

        Assert.Equal([TopTableIOResult.Ok], results);
        Assert.Empty(dropped);
        Assert.Equal(2, _received.Count);

        App.IsNetworkReachable = false;
        Assert.Equal([TopTableIOResult.NoInet], Send());
        Assert.Equal(2, _received.Count);
    }

    /// <summary>Posts, does <paramref name="meanwhile"/>, and plays until the answer is in and a little longer.</summary>
    private List<TopTableIOResult> Send(Action? meanwhile = null)
    {
        List<TopTableIOResult> results = [];
        _command.Post(results.Add);
        meanwhile?.Invoke();
        for (var deadline = DateTime.UtcNow.AddSeconds(30); results.Count == 0 && DateTime.UtcNow < deadline; )
        {
            _run.Step();
            Thread.Sleep(2);
        }
        _run.Step(10);
        return results;
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                Answer(client.GetStream());
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException or IOException)
        {
            // The test has ended and closed the listener.
        }
    }

    private void Answer(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        var request = reader.ReadLine() ?? "";
        var length = 0;
        while (reader.ReadLine() is { Length: > 0 } header)
            if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(header["Content-Length:".Length..]);
        var body = new char[length];
        reader.ReadBlock(body);
        _received.AddRange([string.Join(' ', request.Split(' ')[..2]), new string(body)]);
        if (_answer is { } status)
            stream.Write(
                Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")
            );
    }

    private sealed class PostCommand(RoutineHost host) : ServerBaseCommand(host, new ExtraSettings())
    {
        public void Post(Action<TopTableIOResult> result) =>
            Post("raft/player/score", [new("id", "a b"), new("score", "7")], result);
    }
}
