/*
 * OnStart reports the session, fills in the version label, resets a stored counter, compares the
 * saved version with the running one and then starts the downloader, which leads on to the main
 * menu. Construct has to have supplied the services by then, as OnStart uses them without a null
 * check. The result of the comparison is left in the player manager, and the running version in
 * the data service.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The first screen: it records the launch, notices an update and starts the loading sequence.</summary>
public sealed class SplashScreenView : Widget
{
    public const string SAVE_VERSION = "save.version.game";

    private const string NoVersion = "0.00";
    private const string InterstitialCountKey = "show.count.interstitial";

    private readonly Label _labelVersion = Labels.Small().Named("Version");
    private readonly GameLogo _logo = new();

    /// <summary>The top of the view's own bar, which stays empty: the loading shows on the downloader's.</summary>
    private readonly float _pause = 0.1f;

    private readonly Slider _loader = new()
    {
        IgnoresPointer = true,
        Track = new(Theme.Text.WithAlpha(0.08f)),
        Filled = new(Theme.Gold),
        Knob = new(Color.Black.WithAlpha(0)),
    };

    public SplashScreenView() =>
        this.Skinned(Theme.Curtain)
            .With(
                _logo.At(Anchor.Center, 0, Sizes.Cell),
                _loader.Sized(Sizes.SidePanel, 2).At(Anchor.Bottom, 0, Sizes.Picture - Gap.Large),
                _labelVersion.At(Anchor.BottomRight, Gap.Medium, Gap.Medium)
            );

    private AnalyticsManager? _analytics;
    private VavizavidIvur? _vavizavidIvur;
    private LocalizationManager? _localization;
    private PlayerManager? _playerManager;
    private StatisticsAdd? _statisticsAdd;
    private IDataService? _dataService;
    private AnnounceManager? _announceManager;
    private SplashScreenDownloader? _downloader;

    [Inject]
    private void Construct(
        AnalyticsManager analytics,
        VavizavidIvur vavizavidIvur,
        LocalizationManager localization,
        PlayerManager playerManager,
        StatisticsAdd statisticsAdd,
        IDataService dataService,
        AnnounceManager announceManager,
        SplashScreenDownloader downloader
    )
    {
        (_analytics, _vavizavidIvur, _localization, _playerManager) = (
            analytics,
            vavizavidIvur,
            localization,
            playerManager
        );
        (_statisticsAdd, _dataService, _announceManager, _downloader) = (
            statisticsAdd,
            dataService,
            announceManager,
            downloader
        );
    }

    protected override void OnStart()
    {
        _analytics!.Event(_playerManager!.IsNewPlayer ? "game.session.start" : "game.session.continue");
        (_loader.Max, _loader.Value) = (_pause, 0);
        _vavizavidIvur!.PlayerInGameRetention();
        _labelVersion.Text = string.Format(_localization!.Get("GameOver", "Version"), App.Version);
        _statisticsAdd!.Fire("player.gameStart", 1);
        // Only a count that is already stored goes back to zero; a save without one does not gain
        // the key.
        if (_dataService!.Has(InterstitialCountKey))
            _dataService.SetInt(InterstitialCountKey, 0);
        // The check precedes the two calls below, so the player manager's version fields are set
        // before they run.
        CheckUpdateGame();
        _announceManager!.Initialize();
        _downloader!.StartDownload(true);
    }

    /// <summary>
    /// IsGameUpdate receives a version text, not a flag: with 1.2 stored and 1.3 running it becomes
    /// 1.3 and OldVersion 1.2. At the next launch the two match, so it becomes NoUpdate and
    /// OldVersion is left as it is.
    /// </summary>
    private void CheckUpdateGame()
    {
        var (data, player) = (_dataService!, _playerManager!);
        // With nothing stored, 0.00 is compared instead, so a first launch takes the update branch
        // unless the app itself has that version.
        var stored = data.Has(SAVE_VERSION) ? data.GetString(SAVE_VERSION) : NoVersion;
        (player.IsGameUpdate, player.OldVersion) =
            stored == App.Version
                ? (PlayerManager.NoUpdate, player.OldVersion)
                : (App.Version, data.GetString(SAVE_VERSION));
        // Overwriting has to follow the comparison, which reads the old version from the same key.
        data.SetString(SAVE_VERSION, App.Version);
        data.Save();
    }
}
