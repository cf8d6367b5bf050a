using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Survival.Tests.Startup;

/// <summary>
/// A small HTTP server on a free loopback port that answers one connection at a time on a background thread,
/// for tests that talk to the game over a real socket.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Action<LoopbackRequest> _answer;

    /// <param name="answer">Reads what it needs of the request and writes the answer to its stream.</param>
    public LoopbackServer(Action<LoopbackRequest> answer)
    {
        _answer = answer;
        _listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public EndPoint EndPoint => _listener.LocalEndpoint;

    /// <summary>The server's address, such as "http://127.0.0.1:5000".</summary>
    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public void Dispose() => _listener.Dispose();

    /// <summary>Writes an answer's status line and headers, closing the connection after <paramref name="length"/> bytes.</summary>
    public static void WriteHead(Stream stream, string status, int length) =>
        stream.Write(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n")
        );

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
        var line = reader.ReadLine() ?? "";
        List<string> headers = [];
        while (reader.ReadLine() is { Length: > 0 } header)
            headers.Add(header);
        _answer(new LoopbackRequest(line, headers, reader, stream));
    }
}
