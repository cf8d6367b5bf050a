/*
 * Asks for confirmation in a yes-no popup and then replaces the saved game. OnNewGame marks the
 * old record as dead with a NewGame respawn, takes down what was built, empties the data store,
 * writes back the few keys that must survive, saves the marked record and loads the game scene.
 * StartingBalance later recognises that mark and works out the coins from the same record. The
 * order matters, since whatever is written before the store is emptied is lost.
 */
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Quests;
using Survival.Route;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>Asks, then wipes the saved game and starts another. A balance above the starting one is carried over.</summary>
public sealed class NewGameManager(
    YesNoPopup view,
    OnBack onBack,
    LocalizationManager localizationManager,
    PlayerManager playerManager,
    VavizavidIvur vavizavidIvur,
    IDataService dataService,
    NewBuildProxyBuilder newBuildProxyBuilder,
    StartIngridients startIngridients,
    Loading loading,
    StackContainer belt,
    ICharacteristicManager characteristicManager,
    EffectsManager effectsManager,
    IModernQuestManager modernQuestManager,
    InteractableFingersManager interactableFingersManager,
    StationManager stationManager,
    PlayerBackpacksManager playerBackpacksManager,
    FlySaver flySaver,
    BootstrapSceneState bootstrapSceneState
) : AbstractWindowManager(view), IPopUp, INewGameWindow
{
    /// <summary>
    /// Names an entry that WipingUpdate also keeps through its own wipe.
    /// </summary>
    private const string SaveVersionKey = "save.version.game";
    private const string Axe = "BigAxe";

    private readonly YesNoPopup _view = view;
    private readonly OnBack _onBack = onBack;
    private readonly LocalizationManager _localizationManager = localizationManager;
    private readonly PlayerManager _playerManager = playerManager;
    private readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;
    private readonly IDataService _dataService = dataService;
    private readonly NewBuildProxyBuilder _newBuildProxyBuilder = newBuildProxyBuilder;
    private readonly StartIngridients _startIngridients = startIngridients;
    private readonly Loading _loading = loading;
    private readonly StackContainer _belt = belt;
    private readonly ICharacteristicManager _characteristicManager = characteristicManager;
    private readonly EffectsManager _effectsManager = effectsManager;
    private readonly IModernQuestManager _modernQuestManager = modernQuestManager;
    private readonly InteractableFingersManager _interactableFingersManager = interactableFingersManager;
    private readonly StationManager _stationManager = stationManager;
    private readonly PlayerBackpacksManager _playerBackpacksManager = playerBackpacksManager;
    private readonly FlySaver _flySaver = flySaver;
    private readonly BootstrapSceneState _bootstrapSceneState = bootstrapSceneState;

    /// <summary>
    /// The coins that the next game starts with: a balance above the starting one is carried over. They are read from
    /// the old record rather than from a class-wide value kept in memory, so quitting between the confirmation and the
    /// next load loses nothing.
    /// </summary>
    public static int StartingBalance(PlayerJson? old, StartIngridients start) =>
        old is { IsDie: true, RespawnType: RespawnType.NewGame }
            ? Math.Max(old.Dublon, start.StartDublons)
            : start.StartDublons;

    public override void Listen()
    {
        _view.Refresh(_localizationManager.Get("Popups.NewGame"), _localizationManager.Get("Popups.Alert.Attention"));
        _view.SetGrayButtons(true);
        _view.SetNoGreen(true);
        _view.Listen(OnNewGame, OnClose);
    }

    public void OnClose() => _onBack.Fire();

    public void OnNewGame()
    {
        // Set before the first change in both branches, and left set when the method returns.
        SaveGameManager.SavePause = true;
        // In a sandbox only the raft is erased before the scene loads again; the player's record,
        // the store and the quests stay as they are.
        if (SaveGameManager.SandboxEnabled)
        {
            _newBuildProxyBuilder.EraseAll();
            _loading.LoadScene(SceneNames.GAME);
            return;
        }

        // StartingBalance needs both IsDie and the NewGame type to carry coins over. Dublon is
        // deliberately absent from this list: with a start of 50, an old balance of 120 gives 120,
        // and one of 30 gives 50.
        var record = _playerManager.GetPlayerJson();
        (record.RespawnType, record.IsDie, record.SavedItems, record.Level) = (RespawnType.NewGame, true, [], 0);
        _stationManager.DestroyAllBaseBuildings();
        _playerBackpacksManager.GetLargeBackpackWithChests().Storage.Clear(hardReset: false);
        SelectAxe();
        _vavizavidIvur.PlayerRespawn(RespawnType.NewGame);
        _vavizavidIvur.DeleteIslands();
        _newBuildProxyBuilder.EraseAll();

        // Read before the store is emptied and written back straight after, or the version of the
        // save would be lost.
        var version = _dataService.GetString(SaveVersionKey);
        _dataService.Clear();
        _dataService.SetString(SaveVersionKey, version);
        // This is the mark that UpdateChange022 checks before it runs. Without it that migration
        // would treat the new game as an old save and empty the store again.
        _dataService.SetBool("update.022.done", true);

        _characteristicManager.New();
        _effectsManager.ClearAll();
        _modernQuestManager.Restart();
        _interactableFingersManager.Clear();
        // Has to follow the clearing of the store. The marks set on the record above exist only in
        // memory until this call, and the next load depends on them.
        _playerManager.Save();
        _flySaver.HardClear();
        _bootstrapSceneState.Clear();
        _loading.LoadScene(SceneNames.GAME);
        // The flag is static, so loading a scene does not reset it. Left true, it would make
        // BurnerSwitcherCondition skip its zone and fuel checks in the new game.
        BaseLocationManager.ON_BASE_LOCATION_NOW = false;
    }

    /// <summary>The next game starts with the axe in hand; a player who lost it starts empty-handed.</summary>
    public void SelectAxe()
    {
        // A missing axe is logged and leaves the selection alone; it does not stop the wipe that
        // called this.
        if (_belt.Count(Axe) > 0)
            _belt.Select(new ThingType(Axe));
        else
            Log.Error("NewGameManager can not find axe");
    }
}
