using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The main screen: the survival game, the gun fight and the sibling game, side by side.</summary>
[IsSequenceAllowed(true)]
public sealed class MainScreenWindowManager2(
    MainScreenWindow2 view,
    SidePanelManager sidePanel,
    Loading loading,
    IDataService data,
    VavizavidIvur analytics,
    WindowsController windows,
    PlayerManager player,
    OnBack back
) : AbstractWindowManager(view)
{
    public const string PLAY_STARTED_KEY = "play.started";

    private const int EarlyPlayerBelow = 20;

    private int _currentLevel = 1;

    public override void Show()
    {
        _currentLevel = (player.Record?.Level ?? 0) + 1;
        sidePanel.Attach(view.Transform);
        view.SetSidePanel(sidePanel);
        base.Show();
    }

    public override void Listen()
    {
        view.Listen(OnPlay, OnPlaySibling, OnGunFight, windows.Open<ExitFromGameManagerForMap>);
        sidePanel.Listen();
        UpdateView();
        view.ShowAnimation();
    }

    public override void Unlisten()
    {
        base.Unlisten();
        sidePanel.Unlisten();
    }

    public void UpdateView()
    {
        view.EnableSandboxButton(true);
        view.SetGunfightState();
        SetIcons();
        SetButtonsNames();
    }

    public void SetIcons() => view.SetIcons("Survival_mode", "Sandbox_mode", "GunFight_mode");

    public void SetButtonsNames() =>
        view.SetButtonsNames(data.Has(PLAY_STARTED_KEY) ? "Interface.Resume" : "Interface.StartNewGame");

    public void OnPlay()
    {
        Hide(null);
        data.SetBool(PLAY_STARTED_KEY, true);
        data.Save();
        analytics.ClickSurvival();
        SaveGameManager.SandboxEnabled = false;
        if (player.Record is { IsDie: true, RespawnType: RespawnType.None })
            LoadGameOver();
        else
            LoadGameLevel();
    }

    public void LoadGameLevel() => loading.LoadScene(SceneNames.Game);

    public void LoadGameOver() => loading.LoadScene(SceneNames.GameOver);

    public void OnPlaySibling()
    {
        analytics.ClickSibling();
        windows.Open<DownloadSiblingWindowManager>();
    }

    public void OnGunFight()
    {
        Hide(null);
        analytics.StartGunFightMode(_currentLevel < EarlyPlayerBelow);
        back.Fire();
        windows.Open<ISelectStageWindow>();
    }
}
