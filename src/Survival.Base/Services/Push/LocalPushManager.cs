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

    public void CreatePushByIndex(int id, int pushIndex, long delay)
    {
        CancelPush(id);
        controller.SendPush(id, PushManager.ProductName, Message(pushIndex), delay);
    }

    public void CreateRandomPush(int id, long delay) => CreatePushByIndex(id, RandomIndex(), delay);

    public void CreateRandomPushInHour(int id, int hour)
    {
        if (CheckPrimeTimeInHour())
            controller.SendPushInHour(id, PushManager.ProductName, Message(RandomIndex()), hour);
    }

    public void SendPushOnceDay()
    {
        if (!CheckPrimeTimeInHour())
            return;
        int index = RandomIndex();
        Log.Info($"[{nameof(LocalPushManager)}] Daily push {index}");
        CreatePushByIndex(DailyPushId, index, TimeSpan.SecondsPerDay);
    }

    public void CancelPush(int id) => controller.CancelPush(id);

    public void CancelAllPush() => controller.CancelAllPush();

    public bool CheckPrimeTimeInHour() => CheckPrimeTime(0);

    public bool CheckPrimeTime(long delayMinutes) =>
        WallClock.Now.AddMinutes(delayMinutes).Hour is var hour && hour >= settings.MinHour && hour <= settings.MaxHour;

    private int RandomIndex() => Rng.Range(0, settings.PushCount);

    private string Message(int index) => localization.Get("LocalPush", $"{index}");

    public sealed class Settings
    {
        public int MaxHour;
        public int MinHour;
        public int PushCount;
        public int JourneyPushIndex;
    }
}
