/*
 * Keeps the sequences as one list in memory, which Load replaces and Save writes whole under a
 * single key. Load has to run before Init, or Init would save fresh entries over the stored
 * progress.
 */
using Survival.Core;

namespace Survival.Quests;

/// <summary>Keeps the prize sequences in the saved game.</summary>
public sealed class SequenceToPrizeSaver(IDataService data)
{
    public const string SAVE_KEY = "modern.quests.sequence";

    private List<SequenceSaveValue> _values = [];

    public void Load() => _values = data.GetList<SequenceSaveValue>(SAVE_KEY) ?? [];

    public void Save()
    {
        data.SetList(SAVE_KEY, _values);
        data.Save();
    }

    public void Init(IEnumerable<SequenceToPrizeLinkValue> definitions)
    {
        // A uid already saved keeps its count and its stored Data, so a changed definition does
        // not reach it.
        foreach (var definition in definitions)
            if (Get(definition.Uid) is null)
                _values.Add(new SequenceSaveValue { Uid = definition.Uid, Data = definition });
        Save();
    }

    public SequenceSaveValue? Get(string uid) => _values.Find(value => value.Uid == uid);

    /// <summary>
    /// The first match in list order wins, so a kind that two sequences share counts towards the
    /// earlier one.
    /// </summary>
    public SequenceSaveValue? Get(ModernQuestKind kind) => _values.Find(value => value.Data.Kinds.Contains(kind));
}
