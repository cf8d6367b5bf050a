using Survival.Core;

namespace Survival.Quests;

// The running quests in the saved game, merged on loading with the table as it is now.
public sealed partial class QuestManager
{
    /// <summary>Stores the running quests, or forgets them when none runs.</summary>
    public void Save()
    {
        if (Started.Count > 0)
        {
            _data.SetObject(QuestProgressEntry, new QuestsJson(Started));
            _data.Save();
        }
        else if (!SaveGameManager.SandboxEnabled)
            _data.Delete(QuestProgressEntry);
    }

    /// <summary>Restores the running quests and wakes again those that were awake; until then nothing is evaluated.</summary>
    public void Load()
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        if (!_data.Has(QuestProgressEntry))
        {
            IsLoaded = true;
            return;
        }
        foreach (var saved in _data.GetObject<QuestsJson>(QuestProgressEntry)?.Quests ?? [])
        {
            if (_quests.Get(saved.U) is not { } quest || saved.Qt is null || saved.InIt is null)
                continue;
            var entry = new QuestEntry(
                saved.U,
                (QuestState)saved.S,
                GetActualCondition(quest, saved),
                [.. saved.Qt],
                [.. saved.InIt],
                saved.Is,
                saved.Ic
            );
            if (Has(entry.Uid))
                continue;
            Started.Add(entry);
            entry.Conditions.ForEach(condition => _statistics.Listen(condition.Key));
        }
        foreach (var entry in Started.Where(entry => entry.State == QuestState.Awake).ToList())
            _signals.Awake.Fire(entry.Uid);
        IsLoaded = true;
    }

    public void Clear()
    {
        _data.Delete(QuestProgressEntry);
        Started = [];
    }

    /// <summary>The row's conditions as they are now, each keeping the figure it was saved with.</summary>
    public List<ConditionEntry> GetActualCondition(Quest questDB, JsonQuestEntry questLoaded)
    {
        List<ConditionEntry> conditions =
        [
            .. questDB.Conditions.Select(condition => new ConditionEntry(condition.Key, condition.KeyIcon)),
        ];
        foreach (var (i, condition) in conditions.Index())
        {
            if (questLoaded.I?.Find(saved => saved.K == condition.Key) is { } saved)
                (condition.Icon, condition.Value, condition.IsAnalized) = (saved.I, saved.V, saved.A);
            else if (questDB.Conditions[i] is { InInventory: false, ValueKey: not ValueKeyEnum.Last } row)
                condition.Value = _statistics.GetLocalEntry(row.Key)[row.ValueKey];
        }
        return conditions;
    }

    /// <summary>The saved form of the running quests, with short names.</summary>
    public sealed class QuestsJson
    {
        public QuestsJson() { }

        public QuestsJson(IEnumerable<QuestEntry> entries) =>
            Quests = [.. entries.Select(entry => new JsonQuestEntry(entry))];

        public List<JsonQuestEntry> Quests = [];
    }

    public sealed class JsonQuestEntry
    {
        public JsonQuestEntry() { }

        public JsonQuestEntry(QuestEntry entry)
        {
            U = entry.Uid;
            I = [.. entry.Conditions.Select(condition => new ItemEntry(condition))];
            S = (int)entry.State;
            Qt = [.. entry.QuestTypes.Select(type => new QuestType(type))];
            InIt = [.. entry.InterObjects];
            (Is, Ic, ES) = (entry.IsShowed, entry.Icon, entry.EventStart);
        }

        public string U = "";
        public List<ItemEntry>? I;
        public int S;
        public List<QuestType>? Qt;
        public List<string>? InIt;
        public bool Is;
        public string Ic = "";
        public string ES = "";
    }

    /// <summary>One condition's key, icon and the figure it counts from; its progress is measured again.</summary>
    public sealed class ItemEntry
    {
        public ItemEntry() { }

        public ItemEntry(ConditionEntry condition) =>
            (K, I, V, A) = (condition.Key, condition.Icon, condition.Value, condition.IsAnalized);

        public string K = "";
        public string I = "";
        public double V;
        public bool A;
    }
}
