using Survival.Core;

namespace Survival.Quests;

/// <summary>The prize sequences, as their widgets see them.</summary>
public interface ISequenceToPrize
{
    SequenceSaveValue? Get(string uid);
    void CheckEndWaitTime(string uid);

    /// <summary>Starts the wait and gives the prize's item uid, or null when no prize is due.</summary>
    string? TakePrize(string uid);
}

/// <summary>Counts quests and perks towards prizes.</summary>
public sealed class SequenceToPrizeManager : ISequenceToPrize
{
    private readonly SequenceToPrizeSaver _saver;

    public SequenceToPrizeManager(
        SequenceToPrizeSaver saver,
        List<ISequenceToPrizeLinkData> links,
        List<IIncrementerSequenceToPrize> incrementers
    )
    {
        _saver = saver;
        saver.Load();
        saver.Init(links.SelectMany(link => link.Get()));
        foreach (var incrementer in incrementers)
            incrementer.ListenOnInc(OnInc);
    }

    public SequenceSaveValue? Get(string uid)
    {
        var sequence = _saver.Get(uid);
        if (sequence is null)
            Log.Error($"Критичная ошибка так то, несуществующая группа последовательности призов {uid}");
        return sequence;
    }

    public void CheckEndWaitTime(string uid)
    {
        if (Get(uid) is { IsWaitTime: true } sequence && WallClock.Ticks >= sequence.EndWaitTime)
            sequence.Init();
    }

    public string? TakePrize(string uid)
    {
        if (Get(uid) is not { } sequence || !sequence.IsPrizeNow())
            return null;
        sequence.IsWaitTime = true;
        sequence.EndWaitTime = WallClock.Ticks + sequence.Data.ReNewHours * TimeSpan.TicksPerHour;
        _saver.Save();
        return sequence.Data.Prize;
    }

    private void OnInc(string kindOrUid, int amount)
    {
        var sequence = Enum.GetNames<ModernQuestKind>().Contains(kindOrUid)
            ? _saver.Get(Enum.Parse<ModernQuestKind>(kindOrUid))
            : _saver.Get(kindOrUid);
        if (sequence is null)
            return;
        // A wait that is already over must end now, or its late reset would wipe this count.
        CheckEndWaitTime(sequence.Uid);
        sequence.Count += amount;
        _saver.Save();
    }
}
