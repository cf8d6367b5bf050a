/*
 * Carries out the steps asked for through IGameRecordSteps by passing them to the managers that
 * own the record, statuses, raft and backpacks. Create and CreateSandbox are the composed steps:
 * both start with CreateRecord, then set the clock and load the raft. SavePosition changes only
 * the record in memory, so it has to come before SaveRecord if the new position is to be stored.
 */
using Survival.Building;
using Survival.Core;
using Survival.GlobalMap;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Route;
using Survival.Services;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The features behind each step of the save manager: the record, the statuses, the raft, the respawn.</summary>
public sealed class GameRecordSteps(
    PlayerManager playerManager,
    SavedStatuses statuses,
    StartKit startKit,
    WorldTimeManager worldTimeManager,
    MapEventsManager mapEvents,
    VavizavidIvur analytics,
    ScoreItemsForGameOver scoreItems,
    ICharacteristicManager characteristics,
    PlayerBackpacksManager backpacks,
    NewBuildProxyBuilder builder,
    DublonSignals dublons,
    CreateDropFromPlayer createDrop,
    PlayerBackpackActivate backpackActivate,
    PlayerPositionOnRaft placement,
    Loading loading,
    ApplyUpdateChanges updateChanges,
    WindowsOpenSequencer sequencer,
    ImmediatelyMoveOnMap moveOnMap,
    Movement movement
) : IGameRecordSteps
{
    /// <summary>
    /// The event belongs to the type and outlives a scene, so each handler must be taken off again
    /// with UnlistenQuit, using the same delegate.
    /// </summary>
    public void ListenQuit(Action onQuit) => SurvivalInstaller.OnQuit += onQuit;

    public void UnlistenQuit(Action onQuit) => SurvivalInstaller.OnQuit -= onQuit;

    public PlayerJson? Record => playerManager.Record;

    public bool IsNewPlayer => playerManager.IsNewPlayer;

    public PlayerJson GetPlayer() => playerManager.GetPlayerJson();

    public PlayerJson? LoadData() => playerManager.LoadData();

    public void Reload() => playerManager.Load();

    // This scene's clock and position are not the player's, so nothing of it may be saved.
    public void ShowGameOver() => loading.LoadScene(SceneNames.GAME_OVER);

    public void SetTime(PlayerJson player) => worldTimeManager.SetTime(player);

    public void RefreshDublons(PlayerJson player) => dublons.Refresh.Fire(player.Dublon, player.Dublon);

    public void SetOnFreePosition() => placement.SetOnFreePosition();

    public void SavePosition()
    {
        // The position is written only in the game scene, with the movement alive, the player not
        // off the raft and a record loaded. Otherwise the record keeps its earlier position. The
        // value is local to the parent of the player's transform.
        if (
            SceneManager.Active.Name == SceneNames.GAME
            && movement is { IsDestroyed: false, IsOutRaftNow: false }
            && playerManager.Record is { } player
        )
            player.Position = movement.Transform.LocalPosition;
    }

    public void ReadStatuses(PlayerJson player) => statuses.ReadFrom(player);

    public void WriteStatuses(PlayerJson player) => statuses.WriteTo(player);

    public void Revive(PlayerJson player, RespawnType type) => statuses.Revive(player, type);

    public void SaveRecord()
    {
        // The characteristics are saved by their own manager, so saving the record alone would
        // leave them out.
        playerManager.Save();
        characteristics.Save();
    }

    public void InitBackpacks() => backpacks.Init();

    public void LoadRaft(bool ordinary) => builder.Load(ordinary);

    public void ApplyUpdateChanges() => updateChanges.Apply();

    public void Create(bool ordinary)
    {
        // Read before CreateRecord makes the new record, because the start kit and the opening
        // balance both depend on the old one. It may be null when there is no earlier game.
        var previous = playerManager.LoadData();
        var player = CreateRecord();
        startKit.Give(player, previous);
        worldTimeManager.SetTime(player);
        backpacks.Init();
        builder.Load(ordinary);
        placement.SetOnFreePosition();
        // The balance is set before the update changes are applied, and the signal goes out last,
        // so it reports whatever amount the record holds in the end.
        player.Dublon = startKit.Dublons(previous);
        updateChanges.Apply();
        dublons.Refresh.Fire(player.Dublon, player.Dublon);
    }

    /// <summary>
    /// A sandbox gets a fresh record, the clock and the raft, but no start kit, opening balance or
    /// update changes. Backpacks and placement are not touched here either.
    /// </summary>
    public PlayerJson CreateSandbox(bool ordinary)
    {
        var player = CreateRecord();
        worldTimeManager.SetTime(player);
        builder.Load(ordinary);
        return player;
    }

    public void MoveOnMap(string scene) => moveOnMap.Move(scene);

    public void SendDeathEvent(PlayerJson player, RespawnType type) =>
        analytics.SendDeathEvent(player.Death ?? "", type);

    public void ClearThingsAfterRespawn(RespawnType type)
    {
        // A type without a case, such as Watch, clears nothing, so the player keeps everything.
        switch (type)
        {
            case RespawnType.NewGame:
                scoreItems.ClearAllThingsInventory();
                scoreItems.ClearAllThingsChest();
                break;
            case RespawnType.Free:
                // The drop is filled from the inventory before the inventory is cleared; the other
                // way round there would be nothing left to put in it.
                createDrop.Fire(scoreItems.PutInDropItemsInventory());
                scoreItems.ClearThingsInventory();
                backpackActivate.Fire(false, "");
                break;
            case RespawnType.Video:
                scoreItems.ClearAfter5CellsInventory();
                break;
        }
    }

    public void OfferRefill(Action onWatched) => sequencer.AddInQueue<VideoToRefillWindowManager, Action>(onWatched);

    private PlayerJson CreateRecord()
    {
        mapEvents.Clear();
        // The level is read before the new record is created, so the statuses are reset for the
        // level of the earlier record.
        statuses.Reset(GetPlayer().Level);
        var player = playerManager.Create();
        (player.Health, player.Hunger, player.Thirst) = (new(), new(), new());
        return player;
    }
}
