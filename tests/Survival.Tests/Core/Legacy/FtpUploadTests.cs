/*
 * Uploads a real file with Ftp.Upload to a small scripted FTP server and checks that success is
 * logged only when the closing reply confirms it. ScriptedServer runs on a background task with
 * one listener for commands and one for data, and handles a single client. The test learns the
 * outcome from two places: the byte count in Received and the entries written to Log.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

public sealed class FtpUploadTests
{
    /// <summary>
    /// FTP replies starting with 2 report success and those starting with 5 a permanent failure.
    /// The bytes arrive in full in both cases, so only the last reply separates them.
    /// </summary>
    [Theory]
    [InlineData("226 Transfer complete", true)]
    [InlineData("552 Storage allocation exceeded", false)]
    public void An_upload_is_reported_as_kept_only_when_the_server_says_so(string lastAnswer, bool kept)
    {
        using var run = Runtime.Headless();
        var lines = new List<LogEntry>();
        Log.Written += lines.Add;
        var file = Path.GetTempFileName();
        File.WriteAllBytes(file, new byte[5000]);
        // Declared after the runtime, so it is disposed first, while the runtime still exists.
        using var server = new ScriptedServer(lastAnswer);

        Ftp.Upload(file, server.Address, "user", "word", "saves");

        // A wait that runs out gives -1, as does a broken connection in Serve, so neither can be
        // mistaken for the 5000 bytes sent.
        Assert.Equal(5000, server.Received.Task.Wait(TimeSpan.FromSeconds(10)) ? server.Received.Task.Result : -1);
        Assert.Equal(kept, lines.Any(line => line.Level == LogLevel.Info && line.Message.EndsWith("successful.")));
        Assert.Equal(kept ? 0 : 1, Log.Errors.Count(line => line.Message.StartsWith("Error uploading file: ")));
        File.Delete(file);
    }

    /// <summary>A server on this machine that takes one stored file and then answers as told.</summary>
    private sealed class ScriptedServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so the real number is known only after Start.
        /// </summary>
        private readonly TcpListener _control = new(IPAddress.Loopback, 0);
        private readonly TcpListener _data = new(IPAddress.Loopback, 0);
        private readonly string _lastAnswer;

        public ScriptedServer(string lastAnswer)
        {
            _lastAnswer = lastAnswer;
            _control.Start();
            _data.Start();
            // Upload runs on the test's own thread, so the server needs another. Both listeners
            // are started first, which lets a client connect before Serve reaches its accept call.
            _ = Task.Run(Serve);
        }

        public TaskCompletionSource<int> Received { get; } = new();

        public string Address => "127.0.0.1:" + ((IPEndPoint)_control.LocalEndpoint).Port;

        /// <summary>
        /// Stopping a listener makes an accept call that is still waiting on it throw, which ends
        /// Serve through its catch.
        /// </summary>
        public void Dispose()
        {
            _control.Stop();
            _data.Stop();
        }

        private void Serve()
        {
            try
            {
                using var client = _control.AcceptTcpClient();
                using var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII);
                using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
                writer.WriteLine("220 Ready");
                // ReadLine gives null when the client closes the connection, which ends the loop
                // even without QUIT.
                while (reader.ReadLine() is { } line)
                {
                    var command = line.Split(' ')[0].ToUpperInvariant();
                    switch (command)
                    {
                        case "USER":
                            writer.WriteLine("331 Password please");
                            break;
                        case "PASS":
                            writer.WriteLine("230 Logged in");
                            break;
                        case "PWD":
                            writer.WriteLine("257 \"/\" is the folder");
                            break;
                        case "PASV":
                            var port = ((IPEndPoint)_data.LocalEndpoint).Port;
                            // The passive reply carries the port as two bytes: port 50000 is sent
                            // as 195,80, since 195 * 256 + 80 is 50000.
                            writer.WriteLine($"227 Entering Passive Mode (127,0,0,1,{port / 256},{port % 256})");
                            break;
                        case "STOR":
                            writer.WriteLine("150 Send it");
                            using (var data = _data.AcceptTcpClient())
                            {
                                var taken = new MemoryStream();
                                // CopyTo returns only when the client closes the data connection,
                                // so the length covers the whole upload. The final reply has to
                                // wait until then.
                                data.GetStream().CopyTo(taken);
                                Received.TrySetResult((int)taken.Length);
                            }
                            writer.WriteLine(_lastAnswer);
                            break;
                        case "QUIT":
                            writer.WriteLine("221 Bye");
                            return;
                        default:
                            // Any other command is simply accepted, so the client's set-up
                            // commands do not stall the exchange.
                            writer.WriteLine("200 OK");
                            break;
                    }
                }
            }
            catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
            {
                // Completes the task on a broken connection so that the test need not wait out its
                // ten seconds. It has no effect if a count was already set.
                Received.TrySetResult(-1);
            }
        }
    }
}
