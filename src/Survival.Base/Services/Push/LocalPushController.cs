/*
 * Turns three kinds of request, one-off, repeating and at a given hour, into the single scheduling
 * call of the push provider. The controller keeps no list of what it scheduled; the caller's id is
 * the only handle for cancelling. The two click callbacks are passed on to the provider at
 * construction.
 */
namespace Survival.Services;

/// <summary>Schedules notifications. Delays are whole seconds from now.</summary>
public interface IPushController
{
    void SendPush(int id, string title, string message, long delay);
    void SendRepeatPush(int id, string title, string message, long startDelay, long repeatDelay, int repeatCount);

    /// <summary>For the next time that the clock shows this full hour.</summary>
    void SendPushInHour(int id, string title, string message, int hour);
    void CancelPush(int id);
    void CancelAllPush();
}

public sealed class LocalPushController(Action<int> onLocalClicked, Action<string> onRemoteClicked) : IPushController
{
    private readonly IPushProvider _provider = new PushAndroidProvider(onLocalClicked, onRemoteClicked);

    /// <summary>
    /// A one-off is a repeat with no interval and a count of one.
    /// </summary>
    public void SendPush(int id, string title, string message, long delay) =>
        _provider.SendPush(id, title, message, delay, 0, 1);

    public void SendRepeatPush(
        int id,
        string title,
        string message,
        long startDelay,
        long repeatDelay,
        int repeatCount
    ) => _provider.SendPush(id, title, message, startDelay, repeatDelay, repeatCount);

    public void SendPushInHour(int id, string title, string message, int hour)
    {
        // At 20:30 a request for hour 18 gives 64800 - 73800 = -9000, and adding a day makes 77400
        // seconds, which is 18:00 tomorrow. A delay of exactly zero is kept, so it means now and
        // not tomorrow.
        long delay = hour * TimeSpan.SecondsPerHour - (long)WallClock.Now.TimeOfDay.TotalSeconds;
        SendPush(id, title, message, delay < 0 ? delay + TimeSpan.SecondsPerDay : delay);
    }

    public void CancelPush(int id) => _provider.CancelPush(id);

    public void CancelAllPush() => _provider.CancelAllPush();
}
