/*
 * Picks a localized reminder text by index and hands it to the push controller under the caller's
 * id. The daily reminder and the random one for a given hour are scheduled only if the clock now
 * shows a permitted hour; the other methods schedule without that test. Settings supplies the
 * permitted hours and the number used in drawing a random index.
 */
using Survival.Ui;

namespace Survival.Services;

/// <summary>Schedules one of the prepared reminders, within the hours in which they are welcome.</summary>
public sealed class LocalPushManager(
    LocalPushController controller,
    LocalizationManager localization,
    LocalPushManager.Settings settings
)
{
    private const int DailyPushId = 500;

    // The application's product name, the title of every reminder.
    private const string ProductName = "Varkon";

    private readonly LocalPushController _controller = controller;
    private readonly LocalizationManager _localizationManager = localization;
    private readonly Settings _settings = settings;

    public void CreatePushByIndex(int id, int pushIndex, long delay)
    {
        // Cancelling first makes the new reminder replace one still waiting under the same id, so
        // reusing an id postpones it.
        CancelPush(id);
        _controller.SendPush(id, ProductName, Message(pushIndex), delay);
    }

    public void CreateRandomPush(int id, long delay) => CreatePushByIndex(id, RandomIndex(), delay);

    public void CreateRandomPushInHour(int id, int hour)
    {
        if (CheckPrimeTimeInHour())
            _controller.SendPushInHour(id, ProductName, Message(RandomIndex()), hour);
    }

    public void SendPushOnceDay()
    {
        if (!CheckPrimeTimeInHour())
            return;
        int index = RandomIndex();
        Log.Info($"[{nameof(LocalPushManager)}] Daily push {index}");
        // Because the id is fixed, each call within the permitted hours moves the daily reminder
        // to 24 hours from that call instead of adding a second one.
        CreatePushByIndex(DailyPushId, index, TimeSpan.SecondsPerDay);
    }

    public void CancelPush(int id) => _controller.CancelPush(id);

    public void CancelAllPush() => _controller.CancelAllPush();

    public bool CheckPrimeTimeInHour() => CheckPrimeTime(0);

    /// <summary>
    /// Both limits count as whole hours: a MaxHour of 21 still accepts 21:59. At 21:30 a delay of
    /// 45 minutes is judged as hour 22 and refused. MinHour must not be above MaxHour, or no hour
    /// passes.
    /// </summary>
    public bool CheckPrimeTime(long delayMinutes) =>
        WallClock.Now.AddMinutes(delayMinutes).Hour is var hour
        && hour >= _settings.MinHour
        && hour <= _settings.MaxHour;

    private int RandomIndex() => Rng.Range(0, _settings.PushCount);

    /// <summary>
    /// The index itself is the text's key, so index 3 looks up "3" under "LocalPush"; changing the
    /// order of the texts changes what an index says.
    /// </summary>
    private string Message(int index) => _localizationManager.Get("LocalPush", $"{index}");

    public sealed class Settings
    {
        public int MaxHour;
        public int MinHour;
        public int PushCount;
        public int JourneyPushIndex;
    }
}
