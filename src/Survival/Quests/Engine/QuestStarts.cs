using Survival.Locations;

namespace Survival.Quests;

/// <summary>Passes the start of every quest on to the world.</summary>
public sealed class QuestStarts(ModernQuestStart start) : IQuestStarts
{
    public IDisposable Subscribe(Action onStart) => start.Subscribe(_ => onStart());
}
