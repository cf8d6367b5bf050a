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
    PlayerManager player
) : AbstractWindowManager(view)
{
    public const string PLAY_STARTED_KEY = "play.started";

    private const int EarlyPlayerBelow = 20;

    public override void Show()
    {
        sidePanel.Attach(view.Transform);
        view.SetPlayButton(data.Has(PLAY_STARTED_KEY) ? "Interface.Resume" : "Interface.StartNewGame");
        base.Show();
        view.ShowAnimation();
    }

    public override void Listen()
    {
        view.Listen(OnPlay, OnPlaySibling, OnGunFight, windows.Open<ExitFromGameManagerForMap>);
        sidePanel.Listen();
    }

    public override void Unlisten()
    {
        base.Unlisten();
        sidePanel.Unlisten();
    }

    private void OnPlay()
    {
        Hide(null);
        data.SetBool(PLAY_STARTED_KEY, true);
        data.Save();
        analytics.ClickSurvival();
        SaveGameManager.SandboxEnabled = false;
        loading.LoadScene(
            player.Record is { IsDie: true, RespawnType: RespawnType.None } ? SceneNames.GameOver : SceneNames.Game
        );
    }

    private void OnPlaySibling()
    {
        analytics.ClickSibling();
        windows.Open<DownloadSiblingWindowManager>();
    }

    private void OnGunFight()
    {
        analytics.StartGunFightMode(player.GetPlayerJson().Level + 1 < EarlyPlayerBelow);
        windows.Open<SelectStageWindowManager>();
    }
}
