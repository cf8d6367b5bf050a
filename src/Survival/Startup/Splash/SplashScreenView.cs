namespace Survival.Startup;

/// <summary>The first screen: it records the launch, notices an update and starts the loading sequence.</summary>
public sealed class SplashScreenView : Widget
{
    public const string SAVE_VERSION = "save.version.game";

    private const string InterstitialCountKey = "show.count.interstitial";

    private readonly Label _labelVersion = Labels.Small().Named("Version");
    private readonly SplashScreenDownloader _downloader = new();

    public SplashScreenView() =>
        this.Skinned(Theme.Curtain)
            .With(
                new GameLogo().At(Anchor.Center, 0, Sizes.Cell),
                _labelVersion.At(Anchor.BottomRight, Gap.Medium, Gap.Medium),
                _downloader
            );

    protected override void OnStart()
    {
        var (data, player) = (Resolve<IDataService>(), Resolve<PlayerManager>());
        Resolve<AnalyticsManager>().Event(player.IsNewPlayer ? "game.session.start" : "game.session.continue");
        Resolve<VavizavidIvur>().PlayerInGameRetention();
        _labelVersion.Localize("GameOver.Version", App.Version);
        Resolve<StatisticsAdd>().Fire("player.gameStart", 1);
        if (data.Has(InterstitialCountKey))
            data.SetInt(InterstitialCountKey, 0);
        CheckUpdateGame(data, player);
        Resolve<AnnounceManager>().Initialize();
        _downloader.StartDownload();
    }

    private static void CheckUpdateGame(IDataService data, PlayerManager player)
    {
        var stored = data.GetString(SAVE_VERSION);
        (player.IsGameUpdate, player.OldVersion) =
            stored == App.Version ? (PlayerManager.NoUpdate, "") : (App.Version, stored);
        data.SetString(SAVE_VERSION, App.Version);
        data.Save();
    }
}

/// <summary>The game's emblem over its name.</summary>
public sealed class GameLogo : Column
{
    private const float NameSize = 72;

    public GameLogo() =>
        this.Centered()
            .With(
                Parts.Showcase(new Image("Survival_mode", 2 * Sizes.Picture)),
                Name(),
                Labels.Muted("MainScreen.Motto")
            );

    public static Label Name() => Labels.Display("MainScreen.Title").Do(label => label.FontSize = NameSize);
}
