/*
 * Sends a HEAD request in a routine, reports start, progress and then done or error to a single
 * listener, and keeps the announced length for GetSize.
 */
using Survival.Core;

namespace Survival.Startup;

/// <summary>Asks the server for a file's length with a HEAD request.</summary>
public sealed class ServerFileSizeGetter : Component, IFileSizeGetter
{
    private Action<GetSizeState> _getSizeProgressCallback = _ => { };
    private GetSizeState _currentGetSizeState;
    private int _size;

    public void StartRequestSize(string url)
    {
        // Ends an earlier request's routine, so only the newest one reports.
        StopAllRoutines();
        StartRoutine(RequestSize(url));
    }

    public int GetSize() => _size;

    public void Listen(Action<GetSizeState> callback) => _getSizeProgressCallback = callback;

    private void Report(GetSizeState state) => _getSizeProgressCallback(_currentGetSizeState = state);

    private IEnumerator RequestSize(string url)
    {
        Report(GetSizeState.GetSizeStart);
        var request = new WebRequest(new(HttpMethod.Head, url));
        while (!request.IsDone)
        {
            Report(GetSizeState.GetSizeInProgress);
            yield return null;
        }
        if (request.Error is not null)
        {
            Report(GetSizeState.Error);
            yield break;
        }
        Report(GetSizeState.GetSizeInProgress);
        // Stored before GetSizeDone, because the listener reads GetSize in that callback. A
        // negative length becomes 0 and 3,000,000,000 becomes 2,147,483,647.
        _size = (int)Math.Clamp(request.ContentLength, 0, int.MaxValue);
        Report(GetSizeState.GetSizeDone);
    }
}
