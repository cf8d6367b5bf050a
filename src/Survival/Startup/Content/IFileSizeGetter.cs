namespace Survival.Startup;

/// <summary>What a size query reports.</summary>
public enum GetSizeState
{
    None,
    GetSizeStart,
    GetSizeInProgress,
    GetSizeDone,
    Error,
    Cancel,
}

/// <summary>Asks how long a file on the server is.</summary>
public interface IFileSizeGetter
{
    void StartRequestSize(string url);

    int GetSize();

    /// <summary>Replaces the listener.</summary>
    void Listen(Action<GetSizeState> callback);
}
