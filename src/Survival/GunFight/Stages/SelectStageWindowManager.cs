/*
 * Connects the stage window to the best scores and to the loading of levels. Listen attaches the
 * callbacks and fills the cards; a choice then runs from OnStage through the curtain's fade to
 * OnStartScene, which fires the level's name. Closing goes back to the main screen instead.
 */
using Survival.Startup;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The main menu's choice of a stage.</summary>
public sealed class SelectStageWindowManager(
    SelectStageWindow view,
    GunFightLevelLoad levelLoad,
    OnBack onBack,
    WindowsController windows,
    IGunFightBestScores bestScores
) : AbstractWindowManager(view), ISelectStageWindow
{
    private readonly SelectStageWindow _view = view;
    private readonly GunFightLevelLoad _gunFightLevelLoad = levelLoad;
    private readonly OnBack _onBack = onBack;
    private readonly WindowsController _windows = windows;
    private readonly IGunFightBestScores _bestScores = bestScores;

    public const string GUNFIGHT_SCENES_NAME = "Loc_GunFight";
    /// <summary>
    /// Has to match the number of cards in the window, which pairs them with these stages by
    /// position.
    /// </summary>
    private const int Stages = 3;

    private const float CurtainSeconds = 0.5f;

    /// <summary>
    /// Stage 2 gives "Loc_GunFight2". The name serves both to load the level and to look up its
    /// best score, which is saved under the active scene's name, so the two must agree.
    /// </summary>
    public string GetLevelName(int stage) => $"{GUNFIGHT_SCENES_NAME}{stage}";

    public override void Listen()
    {
        _view.Listen(OnStage, OnClose);
        SetPanels();
    }

    public void SetPanels() =>
        _view.SetPanels(
            Enumerable
                .Range(1, Stages)
                .Select(stage => new StagePanel.Data(GetBestScore(stage), GetRankMedalName(stage)))
        );

    /// <summary>
    /// Read from the store at each call, so SetPanels shows a new best score the next time Listen
    /// runs.
    /// </summary>
    public int GetBestScore(int stage) => _bestScores.GetBestScore(GetLevelName(stage));

    /// <summary>The medal of the stage's best score; none before a first win.</summary>
    public string GetRankMedalName(int stage) => _bestScores.GetMedalName(GetLevelName(stage), GetBestScore(stage));

    public void OnStage(int stage) => StartScene(stage);

    /// <summary>The curtain falls and takes every touch, so only the first choice counts.</summary>
    public void StartScene(int stage) => _view.ShowFromLight(() => OnStartScene(stage), CurtainSeconds);

    /// <summary>
    /// Runs only when the fade has ended, so the level starts loading behind the darkened window.
    /// </summary>
    public void OnStartScene(int stage) => _gunFightLevelLoad.Fire(GetLevelName(stage));

    public void OnClose()
    {
        _onBack.Fire();
        _windows.Open<MainScreenWindowManager2>();
    }
}
