using Survival.Core;
using Survival.Hud;
using Survival.Services;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Shows a won fight; it can be replayed at once or left for the main menu.</summary>
public sealed class GunFightVictoryWindowManager(
    GunFightVictoryView view,
    OnBack onBack,
    GunFightLevelLoad gunFightLevelLoad,
    Loading loading,
    VavizavidIvur vavizavidIvur,
    GunFightVictoryWindowManager.Data data
) : AbstractWindowManager(view), IOpen<GunFightVictoryWindowManager.Data>
{
    private readonly GunFightVictoryView _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly GunFightLevelLoad _gunFightLevelLoad = gunFightLevelLoad;
    private readonly Loading _loading = loading;
    private readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;
    private Data _data = data;

    public void Open(Data value) => _data = value;

    public override void Show()
    {
        _view.SetScores(_data);
        _view._restartButton.Visible = true;
        base.Show();
    }

    public override void Listen() => _view.Listen(OnRestart, OnClose);

    public void OnRestart() => _gunFightLevelLoad.Fire(_data.CurrentLevel);

    public void OnClose()
    {
        _vavizavidIvur.GunFightRestart(false);
        _loading.LoadScene(SceneNames.MAIN_MENU);
        _onBack.Fire();
    }

    /// <summary>A won fight's figures, as the window shows them.</summary>
    public sealed class Data
    {
        /// <summary>The level scene's name.</summary>
        public string CurrentLevel = "";

        /// <summary>The medal's picture, or empty for none.</summary>
        public string RankMedal = "";

        /// <summary>Per cent of the shots that hit.</summary>
        public float Accuracy;

        /// <summary>Wins of this level, this one included.</summary>
        public int TotalWins;
        public int HeadShots;
        public int KilledEnemiesCount;

        /// <summary>With the end bonus.</summary>
        public int Score;

        /// <summary>The coins picked up in the level.</summary>
        public int CoinsReward;
    }
}

/// <summary>Shows a lost fight; it can be replayed at once or left for the main menu.</summary>
public sealed class GunFightDefeatWindowManager(
    GunFightDefeatView view,
    OnBack onBack,
    GunFightLevelLoad gunFightLevelLoad,
    Loading loading,
    VavizavidIvur vavizavidIvur,
    GunFightDefeatWindowManager.Data data
) : AbstractWindowManager(view), IOpen<GunFightDefeatWindowManager.Data>
{
    private readonly GunFightDefeatView _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly GunFightLevelLoad _gunFightLevelLoad = gunFightLevelLoad;
    private readonly Loading _loading = loading;
    private readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;
    private Data _data = data;

    public void Open(Data value) => _data = value;

    public override void Show()
    {
        _view.SetScores(_data);
        _view._restartButton.Visible = true;
        base.Show();
    }

    public override void Listen() => _view.Listen(OnRestart, OnClose);

    public void OnRestart() => _gunFightLevelLoad.Fire(_data.CurrentLevel);

    public void OnClose()
    {
        _vavizavidIvur.GunFightRestart(false);
        _loading.LoadScene(SceneNames.MAIN_MENU);
        _onBack.Fire();
    }

    /// <summary>A lost fight's figures, as the window shows them.</summary>
    public sealed class Data
    {
        /// <summary>The level scene's name.</summary>
        public string CurrentLevel = "";

        /// <summary>Per cent of the shots that hit.</summary>
        public float Accuracy;

        /// <summary>Losses of this level, this one included.</summary>
        public int TotalDeaths;
        public int HeadShots;
        public int KilledEnemiesCount;
    }
}

/// <summary>The settings window of a fight, which halts it and can leave it.</summary>
public sealed class GunFightPauseManager(
    UIPauseView view,
    OnBack onBack,
    PauseSettings onPauseSettings,
    GameSettings settings,
    PauseManager.Transitions transitions,
    AnalyticsManager analytics,
    SocialButtonSettings socialSettings,
    ILocalizationLanguage language,
    AdvertiseManager advertiseManager,
    GraphicsChange graphicsChange,
    Loading loading,
    LocalizationManager localization,
    Pause pause
)
    : PauseManager(
        view,
        onBack,
        onPauseSettings,
        settings,
        transitions,
        analytics,
        socialSettings,
        language,
        advertiseManager,
        graphicsChange,
        loading,
        localization
    )
{
    private readonly UIPauseView _view = view;
    private readonly Pause _pause = pause;

    public override void Show()
    {
        _view.ShowNewGameButton(false);
        _view.ShowMainMenuButton(true);
        // The main screen opens on the choice of rides after a ride: a button that said "Main menu" led elsewhere.
        _view.NameMainMenuButton("Settings.LeaveRide");
        _view.ShowFightControls(true);
        _pause.Fire(true);
        base.Show();
    }
}
