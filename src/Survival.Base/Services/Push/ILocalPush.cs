/*
 * Describes scheduling of local notifications under numeric ids, with implementations that
 * schedule nothing. The Android class still builds each call and passes it to a bridge that
 * discards it, while the two iOS classes have empty bodies. No method returns a result, so a
 * caller cannot tell that nothing was scheduled.
 */
namespace Survival.Services;

public enum LocalPushIDs
{
    /// <summary>
    /// Later members count on from here, up to 206 for Sixth. The number is what reaches a
    /// provider, so inserting or reordering members changes the ids.
    /// </summary>
    First = 201,
    Second,
    Third,
    Fourth,
    Fifth,
    Sixth,
}

/// <summary>
/// Has the same names and numbers as LocalPushIDs, so a cast through int keeps the id: Third is 203
/// in both.
/// </summary>
public enum PushId
{
    First = 201,
    Second,
    Third,
    Fourth,
    Fifth,
    Sixth,
}

/// <summary>The older way to schedule notifications.</summary>
public interface ILocalPush
{
    /// <summary>
    /// The overloads with a body here turn the enum into its number and call the int version. A
    /// class that does not declare them itself offers them only through a reference of type
    /// ILocalPush.
    /// </summary>
    void SendPush(LocalPushIDs id, string title, string message, long delay) =>
        SendPush((int)id, title, message, delay);
    void SendPush(int id, string title, string message, long delay);
    void SendRepeatPush(LocalPushIDs id, string title, string message, long startDelay, long repeatDelay);
    void SendPushInHour(LocalPushIDs id, string title, string message, int hour);
    void CancelPush(LocalPushIDs id) => CancelPush((int)id);
    void CancelPush(int id);
    void CancelAllPush();
}

/// <summary>Makes its calls on a bridge that drops them.</summary>
public sealed class LocalPushAndroidProvider : ILocalPush
{
    private const int FirstId = 100;
    private const int ID_COUNT = 25;

    private readonly INativeBridge _bridge = new EditorBridge();

    /// <summary>
    /// The native order differs from this signature: the delay comes straight after the id, before
    /// the texts. The values travel as untyped objects, so the compiler would not notice a swap.
    /// </summary>
    public void SendPush(int id, string title, string message, long delay) =>
        _bridge.Invoke("StartPush", id, delay, title, message);

    /// <summary>
    /// Both delays go between the id and the texts, and the enum is cast so that the bridge
    /// receives a plain number.
    /// </summary>
    public void SendRepeatPush(LocalPushIDs id, string title, string message, long startDelay, long repeatDelay) =>
        _bridge.Invoke("StartRepeatPush", (int)id, startDelay, repeatDelay, title, message);

    public void SendPushInHour(LocalPushIDs id, string title, string message, int hour) =>
        _bridge.Invoke("StartPushInTime", (int)id, hour, title, message);

    public void CancelPush(int id) => _bridge.Invoke("StopPush", id);

    public void CancelAllPush()
    {
        for (int id = FirstId; id <= FirstId + ID_COUNT; id++)
            CancelPush(id);
    }
}

/// <summary>Schedules nothing either.</summary>
public sealed class LocalPushIOSPovider : ILocalPush
{
    public void Initialize() { }

    public void SendPush(int id, string title, string message, long delay) { }

    public void SendRepeatPush(LocalPushIDs id, string title, string message, long startDelay, long repeatDelay) { }

    public void SendPushInHour(LocalPushIDs id, string title, string message, int hour) { }

    public void CancelPush(int id) { }

    public void CancelAllPush() { }
}

/// <summary>Schedules nothing.</summary>
public sealed class PushIosProvider : IPushProvider
{
    public void Initialize() { }

    /// <summary>
    /// Takes the repeat settings in the same call, where ILocalPush has a separate method for
    /// repeats.
    /// </summary>
    public void SendPush(int id, string title, string message, long startDelay, long repeatDelay, int repeatCount) { }

    public void CancelPush(int id) { }

    public void CancelAllPush() { }
}
