namespace Survival.Locations;

/// <summary>Tells the world each time a quest starts; the quests answer it, so that the world need not name them.</summary>
public interface IQuestStarts
{
    IDisposable Subscribe(Action onStart);
}
