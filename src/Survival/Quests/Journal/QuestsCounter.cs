/*
 * Recounts the whole quest list on each ModernQuestsChange signal, stores the result in
 * CurrentCount and passes it to the listeners. A listener is told only of later recounts, so
 * QuestButtonMarker reads CurrentCount first and then calls Listen. Dispose ends the subscription
 * to the signal.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Counts the quests that want the player's attention, for the badge on the journal button.</summary>
public sealed class QuestsCounter : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private Action<int>? _listeners;

    public QuestsCounter(ModernQuestsChange changed) => _subscriptions.AddRange([changed.Subscribe(Count)]);

    public int CurrentCount { get; private set; }

    public void Listen(Action<int> callback) => _listeners += callback;

    public void UnListen(Action<int> callback) => _listeners -= callback;

    private void Count(List<FullInfoQuest> quests)
    {
        // A finished quest counts until its reward is taken: two running, one completed and unpaid
        // and one already paid give 3.
        CurrentCount = quests.Count(quest =>
            quest.DbValue.Kind is ModernQuestKind.Tutorial or ModernQuestKind.Normal
            && quest.DbValue.KindByReward != ModernQuestKindByReward.NoInterface
            && quest.SaveValue
                is { State: ModernQuestState.Run }
                    or { State: ModernQuestState.Completed, IsTookReward: false }
        );
        _listeners?.Invoke(CurrentCount);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
