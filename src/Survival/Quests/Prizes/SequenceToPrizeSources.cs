using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Contributes definitions of prize sequences.</summary>
public interface ISequenceToPrizeLinkData
{
    List<SequenceToPrizeLinkValue> Get();
}

/// <summary>Reports counts, by the name of a quest kind or by a sequence's uid.</summary>
public interface IIncrementerSequenceToPrize
{
    void ListenOnInc(Action<string, int> onInc);
}

/// <summary>The quests' own prize sequences, from the global constants.</summary>
public sealed class SequenceToPrizeSequenceToPrizeLinkFromExtraSettings(ExtraSettings settings)
    : ISequenceToPrizeLinkData
{
    public List<SequenceToPrizeLinkValue> Get() => settings.SequenceQuestPrizes!;
}

/// <summary>Counts every completed quest that the player can see.</summary>
public sealed class ModernQuestsIncrementerSequenceToPrize : IDisposable, IIncrementerSequenceToPrize
{
    private readonly List<IDisposable> _subscriptions = [];

    private Action<string, int>? _onInc;

    public ModernQuestsIncrementerSequenceToPrize(ModernQuestComplete completed) =>
        _subscriptions.AddRange([completed.Subscribe(Count)]);

    public void ListenOnInc(Action<string, int> onInc) => _onInc = onInc;

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        _onInc = null;
    }

    private void Count(FullInfoQuest quest)
    {
        if (quest.DbValue.KindByReward == ModernQuestKindByReward.NoInterface)
            return;
        Log.Info(
            $"[{nameof(ModernQuestsIncrementerSequenceToPrize)}] end quest [{quest.Uid}] with type [{quest.DbValue.Kind}]"
        );
        _onInc?.Invoke(quest.DbValue.Kind.ToString(), 1);
    }
}
