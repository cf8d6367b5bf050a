namespace Survival.Startup;

/// <summary>Takes the body of a web request chunk by chunk, as it arrives.</summary>
public abstract class DownloadHandlerScript
{
    private const int DefaultBufferSize = 16 * 1024;

    private readonly byte[] _buffer;

    protected DownloadHandlerScript()
        : this(new byte[DefaultBufferSize]) { }

    /// <param name="buffer">Where each chunk is read to; its length is the largest chunk.</param>
    protected DownloadHandlerScript(byte[] buffer) =>
        _buffer = buffer.Length > 0 ? buffer : new byte[DefaultBufferSize];

    /// <summary>Feeds the answer's body to the handler; pass it as a web request's reader.</summary>
    public async Task Receive(HttpResponseMessage response)
    {
        if (response.Content.Headers.ContentLength is { } length)
            ReceiveContentLength((ulong)length);
        using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        while (await body.ReadAsync(_buffer).ConfigureAwait(false) is var count && ReceiveData(_buffer, count)) { }
        CompleteContent();
    }

    /// <summary>False ends the request.</summary>
    public abstract bool ReceiveData(byte[]? data, int dataLength);

    public virtual void CompleteContent() { }

    public virtual void ReceiveContentLength(ulong contentLength) { }

    public virtual byte[]? GetData() => null;
}

/// <summary>Writes each chunk of a web request straight into a file, so that no download is held in memory.</summary>
public sealed class CustomWebRequest : DownloadHandlerScript
{
    private readonly string path = "";
    private FileStream? fileStream;
    private bool success;

    public CustomWebRequest() { }

    public CustomWebRequest(byte[] buffer, string path)
        : base(buffer)
    {
        this.path = path;
        Init();
    }

    public bool Success => success;

    public override bool ReceiveData(byte[]? data, int dataLength)
    {
        if (data is null || data.Length == 0 || dataLength <= 0)
            return false;
        if (success && fileStream is not null)
            try
            {
                fileStream.Write(data, 0, Math.Min(dataLength, data.Length));
            }
            catch (IOException error)
            {
                success = false;
                Log.Warning($"[{nameof(CustomWebRequest)}] can't write {path}: {error.Message}");
            }
        return true;
    }

    public override void CompleteContent()
    {
        if (success)
            Log.Info($"[{nameof(CustomWebRequest)}] saved {path}");
        else
            Log.Warning($"[{nameof(CustomWebRequest)}] saving {path} failed");
        fileStream?.Dispose();
        fileStream = null;
    }

    public override byte[]? GetData() => null;

    public override void ReceiveContentLength(ulong contentLength) { }

    /// <summary>Opens the file from its start; what an older, longer copy held after the new content is cut off.</summary>
    private void Init()
    {
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder && !Directory.Exists(folder))
                Directory.CreateDirectory(folder);
            fileStream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
            fileStream.SetLength(0);
            success = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            success = false;
            Log.Error($"[{nameof(CustomWebRequest)}] can't open {path}: {error.Message}");
        }
    }
}
