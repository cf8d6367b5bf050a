using Survival.Core;
using Survival.Hud;
using Survival.Services;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The two ways out of a finished fight.</summary>
public sealed class GunFightResultActions(
    OnBack onBack,
    GunFightLevelLoad levelLoad,
    Loading loading,
    VavizavidIvur analytics
)
{
    public void OnRestart(string level) => levelLoad.Fire(level);

    public void OnClose()
    {
        analytics.GunFightRestart(false);
        loading.LoadScene(SceneNames.Map);
        onBack.Fire();
    }
}

/// <summary>Shows a won fight.</summary>
public sealed class GunFightVictoryWindowManager(GunFightVictoryView view, GunFightResultActions actions)
    : AbstractWindowManager(view),
        IOpen<GunFightVictoryWindowManager.Data>
{
    private string _level = "";

    public void Open(Data data)
    {
        _level = data.CurrentLevel;
        view.SetScores(data);
    }

    public override void Listen() => view.Listen(() => actions.OnRestart(_level), actions.OnClose);

    public sealed record Data(
        string CurrentLevel,
        string RankMedal,
        float Accuracy,
        int TotalWins,
        int HeadShots,
        int KilledEnemiesCount,
        int Score,
        int CoinsReward
    );
}

/// <summary>Shows a lost fight.</summary>
public sealed class GunFightDefeatWindowManager(GunFightDefeatView view, GunFightResultActions actions)
    : AbstractWindowManager(view),
        IOpen<GunFightDefeatWindowManager.Data>
{
    private string _level = "";

    public void Open(Data data)
    {
        _level = data.CurrentLevel;
        view.SetScores(data);
    }

    public override void Listen() => view.Listen(() => actions.OnRestart(_level), actions.OnClose);

    public sealed record Data(
        string CurrentLevel,
        float Accuracy,
        int TotalDeaths,
        int HeadShots,
        int KilledEnemiesCount
    );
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

    public override void Show()
    {
        _view.ShowNewGameButton(false);
        _view.ShowMainMenuButton(true);
        _view.ShowFightControls(true);
        pause.Fire(true);
        base.Show();
    }
}
