using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Asks for the hint that the raft can fly, the first few times the burner is closed with fuel in it.</summary>
public sealed class FlyButtonHint(IDataService data) : Subscriber
{
    private const string SaveKey = "show.hint.fly.now";
    private const int MaxShows = 3;

    private int _counter = data.GetInt(SaveKey, 0);
    private bool _requested;

    public bool TakeRequest() => Interlocked.Exchange(ref _requested, false);

    [Inject]
    private void Subscribe(OnBackWindow closed) => Keep(closed.Subscribe(OnClosed));

    private void OnClosed(string window)
    {
        if (window != "Burner" || FlyManager.FlyTime < 1 || !StoryProgress.TutorialDone)
            return;
        data.SetInt(SaveKey, ++_counter);
        data.Save();
        _requested |= _counter <= MaxShows;
    }
}
