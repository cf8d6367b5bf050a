/*
 * Runs the main screen: fills the view, and sends the player to the survival game, the gun fight
 * or the sibling game's popup. Show attaches the side panel to the view, and Listen then wires the
 * clicks, fills the texts and icons and starts the entrance, so Show's part has to be done first.
 * Whether play has ever been started is kept in the data service and decides the play button's
 * caption.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The main screen: the survival game, the gun fight and the sibling game, side by side.</summary>
[IsSequenceAllowed(true)]
public sealed class MainScreenWindowManager2 : AbstractWindowManager, IDisposable
{
    /// <summary>
    /// Stored with the player's data: under another key, a returning player would be offered a new
    /// game again.
    /// </summary>
    public const string PLAY_STARTED_KEY = "play.started";

    private const int EarlyPlayerBelow = 20;

    private readonly MainScreenWindow2 _mainScreen;
    private readonly SidePanelManager _sidePanel;
    private readonly Loading _loading;
    private readonly IDataService _dataService;
    private readonly LocalizationManager _localization;
    private readonly VavizavidIvur _analytics;
    private readonly UnloadLevel _unloadLevel;
    private readonly WindowsController _windows;
    private readonly PlayerManager _player;
    private readonly OnBack _onBack;
    private int _currentLevel = 1;
    private readonly R3.CompositeDisposable _disposables = [];

    public MainScreenWindowManager2(
        MainScreenWindow2 view,
        SidePanelManager sidePanel,
        Loading loading,
        IDataService dataService,
        LocalizationManager localization,
        VavizavidIvur analytics,
        UnloadLevel unloadLevel,
        WindowsController windows,
        PlayerManager player,
        OnBack onBack
    )
        : base(view)
    {
        (_mainScreen, _sidePanel, _loading, _dataService, _localization) = (
            view,
            sidePanel,
            loading,
            dataService,
            localization
        );
        (_analytics, _unloadLevel, _windows, _player, _onBack) = (analytics, unloadLevel, windows, player, onBack);
        // Subscribed on construction rather than in Listen, so hiding and showing the screen
        // leaves it alone; OnUnloadLevel removes it.
        _unloadLevel.Listen(OnUnloadLevel);
    }

    public void Dispose() { }

    public override void Show()
    {
        // One above the recorded level, so a player without a record counts as level 1.
        _currentLevel = (_player.Record?.Level ?? 0) + 1;
        _sidePanel.Attach(_mainScreen.Transform);
        _mainScreen.SetSidePanel(_sidePanel);
        base.Show();
    }

    public override void Listen()
    {
        _mainScreen.Listen(OnPlay, OnPlaySibling, OnGunFight);
        _sidePanel.Listen();
        UpdateView();
        // Comes last, so the captions and icons are in place before the black screen clears.
        _mainScreen.ShowAnimation();
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _sidePanel.Unlisten();
        _disposables.Clear();
    }

    public void UpdateView()
    {
        _mainScreen.EnableSandboxButton(true);
        _mainScreen.SetGunfightState();
        SetIcons();
        SetButtonsNames();
    }

    public void SetIcons() =>
        _mainScreen.SetIcons(
            ResourceManager.GetAsset<Sprite>(ResourceFolders.WindowPremium, "Survival_mode"),
            ResourceManager.GetAsset<Sprite>(ResourceFolders.WindowPremium, "Sandbox_mode"),
            ResourceManager.GetAsset<Sprite>(ResourceFolders.WindowPremium, "GunFight_mode")
        );

    /// <summary>
    /// Only the key's presence is tested, not its value. Without it the button reads StartNewGame,
    /// and after the first OnPlay it reads Resume.
    /// </summary>
    public void SetButtonsNames() =>
        _mainScreen.SetButtonsNames(
            _localization.Get("Interface", _dataService.Has(PLAY_STARTED_KEY) ? "Resume" : "StartNewGame")
        );

    public void OnPlay()
    {
        Hide(null);
        // Set and saved before any scene loads, so the choice is kept even if the game closes
        // during loading.
        _dataService.SetBool(PLAY_STARTED_KEY, true);
        _dataService.Save();
        _analytics.ClickSurvival();
        SaveGameManager.SandboxEnabled = false;
        // Only a dead player with no respawn type goes to the game over scene. A missing record
        // fails the pattern and loads the game, as does a dead player with some respawn type.
        if (_player.Record is { IsDie: true, RespawnType: RespawnType.None })
            LoadGameOver();
        else
            LoadGameLevel();
    }

    public void LoadGameLevel() => _loading.LoadScene(SceneNames.GAME);

    public void LoadGameOver() => _loading.LoadScene(SceneNames.GAME_OVER);

    /// <summary>
    /// The main screen is not hidden here, unlike in the other two modes, so it stays behind the
    /// popup.
    /// </summary>
    public void OnPlaySibling()
    {
        _analytics.ClickSibling();
        _windows.Open<DownloadSiblingWindowManager>();
    }

    public void OnGunFight()
    {
        Hide(null);
        // The limit is exclusive: a recorded level of 18 gives 19 and passes true, while 19 gives
        // 20 and passes false.
        _analytics.StartGunFightMode(_currentLevel < EarlyPlayerBelow);
        _onBack.Fire();
        _windows.Open<ISelectStageWindow>();
    }

    // The scene is being left: the screen hears no more of it.
    private void OnUnloadLevel() => _unloadLevel.Unlisten(OnUnloadLevel);
}
