/*
 * Counts how often the burner window closes with at least 1 of fly time left and the tutorial
 * done, and raises a one-time request for the first three.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Asks for the hint that the raft can fly, the first few times the burner is closed with fuel in it.</summary>
public sealed class FlyButtonHint : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string SaveKey = "show.hint.fly.now";
    private const int MaxShows = 3;

    private readonly IDataService _data;
    private int _counter;
    private bool _requested;

    public FlyButtonHint(IDataService data, OnBackWindow closed)
    {
        _data = data;
        _counter = data.GetInt(SaveKey, 0);
        _subscriptions.Add(closed.Subscribe(OnClosed));
    }

    /// <summary>
    /// Reads and clears the flag in one step, so each request is handed out once.
    /// </summary>
    public bool TakeRequest() => Interlocked.Exchange(ref _requested, false);

    private void OnClosed(string window)
    {
        if (window != "Burner" || FlyManager.FlyTime < 1 || !StoryProgress.TutorialDone)
            return;
        // The count is saved even past the limit: the fourth close stores 4 and asks for nothing,
        // though an untaken request stays.
        _data.SetInt(SaveKey, ++_counter);
        _data.Save();
        _requested |= _counter <= MaxShows;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
