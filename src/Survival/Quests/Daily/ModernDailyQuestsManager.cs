using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>The daily quests, as the journal sees them.</summary>
public interface IModernDailyQuests
{
    void Init(int playerLevel);

    /// <summary>Ticks until the next set is due; negative once it is.</summary>
    long GetRemainingTime();
    bool IsInit();
}

/// <summary>Draws a set of daily quests, and starts the wait for the next once all its rewards are taken.</summary>
public sealed class ModernDailyQuestsManager(
    IModernDailyQuestsDataSource source,
    IModernDailyQuestsSaver saver,
    IModernDailyPullQuestsSaver poolSaver,
    IModernQuestManager quests,
    ModernQuestsDb db
) : IDisposable, IModernDailyQuests
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly ModernDailyQuestData _settings = source.GetData();

    [Inject]
    private void Listen(ModernQuestsChange changed) => _subscriptions.AddRange([changed.Subscribe(RenewWhenFinished)]);

    public void Init(int playerLevel)
    {
        if (playerLevel < _settings.LevelForInit)
            return;
        var record = saver.Load();
        if (WallClock.Ticks < record.EndWaitTime || record.CurrentQuests.Count > 0)
            return;

        record.CurrentQuests = DrawSet();
        record.Day++;
        saver.Save();
        foreach (string uid in record.CurrentQuests.ToArray())
            quests.ForcedStartQuest(uid);
    }

    public long GetRemainingTime() => saver.Get() is { } record ? record.EndWaitTime - WallClock.Ticks : 0;

    public bool IsInit() => saver.Get() is not null;

    private List<string> DrawSet()
    {
        var pool = poolSaver.Load().AvailableQuests;
        // A quest that left the table could never be finished, and would hold up every later set.
        pool.RemoveAll(copy => !db.GetAll().Exists(row => row.Uid == copy.Uid));

        List<string> set = [];
        foreach (var type in _settings.Types)
        {
            bool Fits(ModernQuest quest) => quest.Type == type && quest.Kind == ModernQuestKind.Daily;

            var rows = db.GetAll().FindAll(Fits);
            if (rows.Count == 0)
            {
                Log.Error($"В базе данных нет ни одного квеста типа {type}. Добавьте или измените настройки");
                continue;
            }
            if (!pool.Exists(Fits))
            {
                // A generator of its own, seeded from the run's source so that a run still replays the same.
                var random = new Random(Rng.Range(int.MinValue, int.MaxValue));
                pool.AddRange(rows.OrderBy(_ => random.Next()));
            }
            int drawn = pool.FindIndex(Fits);
            set.Add(pool[drawn].Uid);
            pool.RemoveAt(drawn);
        }
        poolSaver.Save();
        return set;
    }

    private void RenewWhenFinished(List<FullInfoQuest> all)
    {
        bool IsPaid(string uid) =>
            all.Find(quest => quest.Uid == uid)
                is { SaveValue.State: ModernQuestState.Completed, SaveValue.IsTookReward: true };

        if (saver.Get() is not { } record || WallClock.Ticks < record.EndWaitTime || !record.CurrentQuests.All(IsPaid))
            return;

        // Set first: the forced stops below come back here as change notices.
        record.EndWaitTime = WallClock.Ticks + _settings.RenewWaitHours * TimeSpan.TicksPerDay;
        foreach (string uid in record.CurrentQuests.ToArray())
            quests.ForcedStopQuest(uid);
        record.CurrentQuests.Clear();
        saver.Save();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
