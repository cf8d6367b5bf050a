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
    LocalizationManager localization,
    PlayerManager player,
    VavizavidIvur analytics,
    IDataService dataService,
    NewBuildProxyBuilder builder,
    Loading loading,
    ICharacteristicManager characteristics,
    EffectsManager effects,
    IModernQuestManager quests,
    InteractableFingersManager fingers,
    StationManager stations,
    PlayerBackpacksManager backpacks,
    ContainersFactory containers,
    FlySaver flySaver,
    BootstrapSceneState bootstrap
) : AbstractWindowManager(view), IPopUp, INewGameWindow
{
    private const string SaveVersionKey = "save.version.game";
    private const string Axe = "BigAxe";

    /// <summary>The coins that the next game starts with. They are read from the old record, so quitting meanwhile loses nothing.</summary>
    public static int StartingBalance(PlayerJson? old, StartIngridients start) =>
        old is { IsDie: true, RespawnType: RespawnType.NewGame }
            ? Math.Max(old.Dublon, start.StartDublons)
            : start.StartDublons;

    public override void Listen()
    {
        view.Refresh(localization.Get("Popups.NewGame"), localization.Get("Popups.Alert.Attention"));
        view.SetGrayButtons(true);
        view.SetNoGreen(true);
        view.Listen(OnNewGame, OnClose);
    }

    public void OnClose() => onBack.Fire();

    public void OnNewGame()
    {
        SaveGameManager.SavePause = true;
        if (SaveGameManager.SandboxEnabled)
        {
            builder.EraseAll();
            loading.LoadScene(SceneNames.Game);
            return;
        }

        var record = player.GetPlayerJson();
        (record.RespawnType, record.IsDie, record.SavedItems, record.Level) = (RespawnType.NewGame, true, [], 0);
        stations.DestroyAllBaseBuildings();
        backpacks.GetLargeBackpackWithChests().Storage.Clear(hardReset: false);
        SelectAxe();
        analytics.PlayerRespawn(RespawnType.NewGame);
        analytics.DeleteIslands();
        builder.EraseAll();

        var version = dataService.GetString(SaveVersionKey);
        dataService.Clear();
        dataService.SetString(SaveVersionKey, version);
        dataService.SetBool("update.022.done", true);

        characteristics.New();
        effects.ClearAll();
        quests.Restart();
        fingers.Clear();
        player.Save();
        flySaver.HardClear();
        bootstrap.Clear();
        loading.LoadScene(SceneNames.Game);
        BaseLocationManager.ON_BASE_LOCATION_NOW = false;
    }

    /// <summary>The next game starts with the axe in hand; a player who lost it starts empty-handed.</summary>
    public void SelectAxe()
    {
        var belt = containers.Stack(containers.Container(PlayerStorages.Belt));
        if (belt.Count(Axe) > 0)
            belt.Select(new ThingType(Axe));
        else
            Log.Error("NewGameManager can not find axe");
    }
}
