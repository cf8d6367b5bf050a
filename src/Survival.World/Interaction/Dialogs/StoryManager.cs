using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Illustrated stories, each a few pages long.</summary>
public sealed class Stories
{
    public List<Storie> List = [];

    public Storie? GetStorie(string uid) => List.Find(story => story.Uid == uid);
}

public sealed class Storie
{
    /// <summary>Also the domain of the story's texts.</summary>
    public string Uid = "";
    public List<Step> Steps = [];

    public sealed class Step
    {
        public string Uid = "";
        public string Icon = "";
    }
}

/// <summary>Tells the story of this uid.</summary>
public sealed class StoryStart : Signal<string>;

/// <summary>The stories' signals, for those who start one.</summary>
public static class StoriesSignals
{
    public sealed class Story(StoryStart start)
    {
        public StoryStart Start => start;
    }
}

/// <summary>Opens a story once the player has had the plain HUD for a moment.</summary>
public sealed class StoryManager(WindowsController windows) : IDisposable, IStepable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float TimePeriod = 1.5f;

    private string? _waiting;
    private float _timer;

    public bool IsPaused { get; private set; }

    public void Step()
    {
        if (_waiting is not { } uid || (_timer += Time.Delta) < TimePeriod)
            return;
        (_waiting, _timer) = (null, 0);
        windows.Window<StorieWindowManager, string>().Fire(uid);
    }

    [Inject]
    private void Listen(StoryStart start, ScreenStateChange stateChange) =>
        _subscriptions.AddRange([
            start.Subscribe(uid => _waiting = uid),
            stateChange.Subscribe(state => IsPaused = state != ScreenState.None),
        ]);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
