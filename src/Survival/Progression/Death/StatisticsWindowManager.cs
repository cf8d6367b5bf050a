using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The game-over window: what killed the player, how long the life was, and the two ways back.</summary>
public sealed class StatisticsWindowManager(
    StatisticsWindowView view,
    LocalizationManager localization,
    StatisticsManager statistics,
    PlayerManager player,
    RespawnWindowManager respawn,
    WatchManager watches,
    IDataService dataService,
    ILocalizationLanguage language,
    WindowsController windows
) : AbstractWindowManager(view)
{
    public const string TUTORIAL_KEY = "GameOver.Tutorial.Done";

    private PlayerJson? _player;

    public override void Show()
    {
        _player = player.GetPlayerJson();
        language.RestoreSaved(dataService);
        var played = TimeSpan.FromSeconds(Math.Round(statistics.GetLocalEntry(StatisticsManager.GameTimeKey).Total));
        view.SetHeading(localization.Get("GameOver.Reason", _player.Death ?? "").ToUpperInvariant());
        List<GameOverInteractable.Data> tutorial = dataService.GetBool(TUTORIAL_KEY)
            ? []
            : [new(localization.Get("GameOver.Tutorial.Step3"))];
        // Days and hours are left out while they are 0; minutes and seconds never are.
        var playTime =
            (played.Days > 0 ? $"{played.Days}{localization.Get("Time", "D")} " : "")
            + (played.TotalHours >= 1 ? $"{played.Hours}{localization.Get("Time", "H")} " : "")
            + $"{played.Minutes}{localization.Get("Time", "M")} {played.Seconds}{localization.Get("Time", "S")}";
        var label = localization.Get("GameOver.Days");
        view.HideButtons();
        view.Show(label, playTime, tutorial, OnTutorialDone);
        // The music starts once the window is shown: a sound does not play from a hidden window.
        base.Show();
        if (!ProxyDownloadManager.AssetsLoaded)
            return;
        if (ResourceManager.GetAsset<AudioClip>(ResourceFolders.Sounds, nameof(MusicType.GameOver)) is { } clip)
            view.PlayMusic(clip);
        else
            Log.Error("No music for game over scene");
    }

    public override void Listen()
    {
        // Also runs when the watch shop closes, so the count is right after a purchase.
        view.SetWatch(watches.Watch);
        view.Listen(OnFree, OnPaid);
    }

    /// <summary>The game-over line has been read; it is not shown at the next death.</summary>
    public void OnTutorialDone() => dataService.SetBool(TUTORIAL_KEY, true);

    public void OnFree() => Close(respawn.OnNewGame);

    public void Close(Action onComplete) => view.HideWindow(onComplete);

    public void OnPaid()
    {
        if (!watches.IsWatchEnough)
        {
            windows.Open<WatchBuyManager>();
            return;
        }
        watches.GetWatchForResurrection();
        Close(respawn.OnPaid);
    }
}
