using Survival.Interaction;

namespace Survival.Quests;

/// <summary>An executor that knows whether its quest runs, and drops its subscriptions with the scene.</summary>
public abstract class QuestExe(string quest) : IDisposable, ITutorialExe
{
    protected readonly List<IDisposable> _subscriptions = [];

    public string Quest => quest;

    protected bool IsRunning { get; private set; }

    public void StartQuest()
    {
        IsRunning = true;
        OnStart();
    }

    public void EndQuest()
    {
        IsRunning = false;
        OnEnd();
    }

    protected virtual void OnStart() { }

    protected virtual void OnEnd() { }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }

    protected void Keep(params IDisposable[] subscriptions) => _subscriptions.AddRange(subscriptions);
}

/// <summary>The uids of the locations in which the story plays.</summary>
public static class StoryLocations
{
    public const string Start = "Loc_Start";
    public const string Base = "Loc_Base";
    public const string Resources = "Loc_Resources";
}
