namespace Survival.GunFight;

/// <summary>The main menu's choice of a stage.</summary>
public sealed class SelectStageWindowManager(
    SelectStageWindow view,
    GunFightLevelLoad levelLoad,
    OnBack onBack,
    WindowsController windows,
    IGunFightBestScores bestScores
) : AbstractWindowManager(view)
{
    public const string GUNFIGHT_SCENES_NAME = "Loc_GunFight";
    public const int Stages = 3;

    private const float CurtainSeconds = 0.5f;

    public static string GetLevelName(int stage) => $"{GUNFIGHT_SCENES_NAME}{stage}";

    public override void Listen()
    {
        view.Listen(stage => view.ShowFromLight(() => levelLoad.Fire(GetLevelName(stage)), CurtainSeconds), OnClose);
        view.SetPanels(Enumerable.Range(1, Stages).Select(GetLevelName).Select(PanelOf));
    }

    private StagePanel.Data PanelOf(string level)
    {
        var best = bestScores.GetBestScore(level);
        return new(best, bestScores.GetMedalName(level, best));
    }

    private void OnClose()
    {
        onBack.Fire();
        windows.Open<MainScreenWindowManager2>();
    }
}
