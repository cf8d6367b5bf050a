using Survival.Core;
using Survival.Hud;
using Survival.Services;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>A finished fight's window: its figures, and the two ways out of it, to replay or to the main menu.</summary>
public abstract class GunFightResultWindowManager<TView, TData>(
    TView view,
    OnBack onBack,
    GunFightLevelLoad gunFightLevelLoad,
    Loading loading,
    VavizavidIvur vavizavidIvur
) : AbstractWindowManager(view), IOpen<TData>
    where TView : GunFightResultView
    where TData : class
{
    protected readonly TView _view = view;
    protected readonly OnBack _onBack = onBack;
    protected readonly GunFightLevelLoad _gunFightLevelLoad = gunFightLevelLoad;
    protected readonly Loading _loading = loading;
    protected readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;
    protected TData? _data;

    public void Open(TData value) => _data = value;

    public override void Show()
    {
        SetScores(_data!);
        _view.ShowRestartButton();
        base.Show();
    }

    public override void Listen() => _view.Listen(OnRestart, OnClose);

    public void OnRestart() => _gunFightLevelLoad.Fire(CurrentLevel(_data!));

    public void OnClose()
    {
        _vavizavidIvur.GunFightRestart(false);
        _loading.LoadScene(SceneNames.Map);
        _onBack.Fire();
    }

    protected abstract void SetScores(TData data);

    protected abstract string CurrentLevel(TData data);
}

/// <summary>Shows a won fight.</summary>
public sealed class GunFightVictoryWindowManager(
    GunFightVictoryView view,
    OnBack onBack,
    GunFightLevelLoad gunFightLevelLoad,
    Loading loading,
    VavizavidIvur vavizavidIvur
)
    : GunFightResultWindowManager<GunFightVictoryView, GunFightVictoryWindowManager.Data>(
        view,
        onBack,
        gunFightLevelLoad,
        loading,
        vavizavidIvur
    )
{
    protected override void SetScores(Data data) => _view.SetScores(data);

    protected override string CurrentLevel(Data data) => data.CurrentLevel;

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
public sealed class GunFightDefeatWindowManager(
    GunFightDefeatView view,
    OnBack onBack,
    GunFightLevelLoad gunFightLevelLoad,
    Loading loading,
    VavizavidIvur vavizavidIvur
)
    : GunFightResultWindowManager<GunFightDefeatView, GunFightDefeatWindowManager.Data>(
        view,
        onBack,
        gunFightLevelLoad,
        loading,
        vavizavidIvur
    )
{
    protected override void SetScores(Data data) => _view.SetScores(data);

    protected override string CurrentLevel(Data data) => data.CurrentLevel;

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
