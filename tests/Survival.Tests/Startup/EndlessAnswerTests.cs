/*
 * Opens real loopback connections to a server that stalls, trickles or never stops, and checks
 * that a request ends within its limits of time and size. Serve starts a LoopbackServer whose
 * behaviour is chosen by a plain string, which the test cases pass by name. Text requests are
 * awaited with Wait, while the file downloader has to be stepped through the runtime. The limits
 * are mostly read from WebRequest, so the tests run in real time and last as long as its patience.
 */
using System.Diagnostics;
using System.Text;

namespace Survival.Tests.Startup;

/// <summary>Servers that never end an answer, or send more than was asked: every request ends, soon and small.</summary>
public sealed class EndlessAnswerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// Null until Serve is called, which a test must do before it reads the address; Dispose allows
    /// for a test that never did.
    /// </summary>
    private LoopbackServer? _server;

    /// <summary>
    /// The proxy is switched off so that a proxy set on the machine can't come between the client
    /// and the loopback server.
    /// </summary>
    public EndlessAnswerTests() => _run.Services.Set(new HttpClient(new SocketsHttpHandler { UseProxy = false }));

    public void Dispose()
    {
        _server?.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// Each row gives the behaviour for Serve, the seconds within which the request must end, and a
    /// part of the error expected. The silent cases add 5 s to TextPatience, as they can end only
    /// when it runs out.
    /// </summary>
    public static TheoryData<string, double, string> Servers() =>
        new()
        {
            // Refused at its headers, before a byte of the body is read.
            {
                "a label that says it is two gigabytes",
                5,
                $"is {int.MaxValue} bytes, more than {WebRequest.MostTextBytes}"
            },
            // Read no further than the size that a text may have.
            { "a label in chunks that never end", 10, $"sent more than {WebRequest.MostTextBytes} bytes" },
            { "headers and then silence", WebRequest.TextPatience.TotalSeconds + 5, "did not answer in time" },
            { "nothing at all", WebRequest.TextPatience.TotalSeconds + 5, "did not answer in time" },
        };

    [Theory]
    [MemberData(nameof(Servers))]
    public void An_answer_of_text_ends_within_its_time_and_its_size(string server, double seconds, string error)
    {
        Serve(server);
        var clock = Stopwatch.StartNew();

        var request = WebRequest.Get(_server!.Address + "/Data");
        Wait(request, seconds);

        Assert.Contains(error, request.Error);
        // What had arrived before the refusal is not handed out: the text is empty, not cut short.
        Assert.Equal("", request.Text);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, seconds);
    }

    [Fact]
    public void A_body_that_comes_a_byte_a_second_goes_on_past_the_patience_for_silence()
    {
        Serve("a byte a second");
        long stored = 0;

        var request = new WebRequest(
            new(HttpMethod.Get, _server!.Address + "/AssetBundles.zip"),
            async response =>
            {
                using var body = await response.Content.ReadAsStreamAsync();
                var buffer = new byte[4096];
                // The body is read away from the test's thread, hence Interlocked here and in the
                // check below.
                while (await body.ReadAsync(buffer) is > 0 and var count)
                    Interlocked.Add(ref stored, count);
            }
        );
        Thread.Sleep(WebRequest.StreamPatience + TimeSpan.FromSeconds(5));

        // Slow but alive: still reading, with no error, well past the time a silent answer is given.
        Assert.False(request.IsDone);
        Assert.Null(request.Error);
        // At a byte a second, StreamPatience plus 5 s of sleep brings a few more bytes than the
        // patience has seconds. The upper bound would catch a body that came in bulk.
        Assert.InRange(Interlocked.Read(ref stored), WebRequest.StreamPatience.TotalSeconds, 60);
    }

    [Fact]
    public void A_file_that_runs_past_the_size_its_server_announced_ends_in_an_error_at_that_size()
    {
        Serve("a label in chunks that never end");
        var folder = Path.Combine(App.DataFolder, "files");
        // The server sends chunks of 65,536 bytes: three make 196,608 and still fit, and the
        // fourth passes 200,000. The file on the disk may not be longer than that limit.
        var downloader = new ServerFileDownloader { MostBytes = 200_000 };
        List<FileDownloadState> states = [];
        downloader.Listen(states.Add);

        downloader.StartDownloadFile(_server!.Address + "/AssetBundles.zip", folder);
        // The downloader reports while the runtime steps, and the short sleep leaves the network
        // time to deliver. The deadline turns an endless download into a failed test.
        for (var deadline = Stopwatch.StartNew(); !states.Contains(FileDownloadState.Error); Thread.Sleep(5))
        {
            _run.Step(1);
            if (deadline.Elapsed.TotalSeconds > 30)
                throw new TimeoutException("the download was still going after 30 s");
        }

        downloader.Destroy();
        Assert.InRange(new FileInfo(Path.Combine(folder, "AssetBundles.zip")).Length, 1, 200_000);
        Assert.DoesNotContain(FileDownloadState.DownloadDone, states);
    }

    /// <summary>
    /// The handler runs on the server's side for each request. The sleeps keep a connection open
    /// without sending, as returning could close it and end the answer early.
    /// </summary>
    private void Serve(string server) =>
        _server = new LoopbackServer(request =>
        {
            var stream = request.Stream;
            switch (server)
            {
                case "a label that says it is two gigabytes":
                    LoopbackServer.WriteHead(stream, "200 OK", int.MaxValue);
                    Thread.Sleep(TimeSpan.FromSeconds(30));
                    break;
                case "a label in chunks that never end":
                    stream.Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n"));
                    // A chunk starts with its length in hexadecimal: "10000" is 0x10000, or 65,536
                    // bytes. The loop after it has no end of its own and stops when a write fails
                    // because the client has gone.
                    var chunk = Encoding.ASCII.GetBytes("10000\r\n" + new string('{', 0x10000) + "\r\n");
                    while (true)
                        stream.Write(chunk);
                case "headers and then silence":
                    // Announces 100 bytes and sends none, so the client has its headers and waits
                    // for a body.
                    LoopbackServer.WriteHead(stream, "200 OK", 100);
                    Thread.Sleep(TimeSpan.FromSeconds(40));
                    break;
                case "nothing at all":
                    Thread.Sleep(TimeSpan.FromSeconds(40));
                    break;
                case "a byte a second":
                    LoopbackServer.WriteHead(stream, "200 OK", 100_000);
                    for (var i = 0; i < 100_000; i++)
                    {
                        stream.Write("x"u8);
                        // Flushed at each turn, so that the bytes leave one by one.
                        stream.Flush();
                        Thread.Sleep(1000);
                    }
                    break;
            }
        });

    /// <summary>
    /// Gives up 5 s after the time allowed, so a request that is only a little late fails on the
    /// measured time and a stuck one on this exception.
    /// </summary>
    private static void Wait(Wait request, double seconds)
    {
        for (var deadline = Stopwatch.StartNew(); !request.IsDone; Thread.Sleep(20))
            if (deadline.Elapsed.TotalSeconds > seconds + 5)
                throw new TimeoutException($"the request was still going after {seconds + 5} s");
    }
}
