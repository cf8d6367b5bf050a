namespace Survival.Core;

/// <summary>
/// What the save manager asks of the features while it turns the stored record into a running game and writes that
/// game back. The manager keeps the order of the steps, the schedule and the store; the features do each step.
/// </summary>
public interface IGameRecordSteps
{
    /// <summary>
    /// Hears, or stops hearing, the game scene installer's quit notice, which stands in the assembly above this one.
    /// </summary>
    void ListenQuit(Action onQuit);

    void UnlistenQuit(Action onQuit);

    /// <summary>The record held now; none before the first load.</summary>
    PlayerJson? Record { get; }

    /// <summary>No record, or a dead one whose player chose a new game.</summary>
    bool IsNewPlayer { get; }

    /// <summary>The record held now, or an empty one.</summary>
    PlayerJson GetPlayer();

    /// <summary>The record as the store holds it, without taking it.</summary>
    PlayerJson? LoadData();

    /// <summary>Takes the record from the store again.</summary>
    void Reload();

    /// <summary>Opens the scene where a dead player chooses how to come back.</summary>
    void ShowGameOver();

    /// <summary>Starts the world's clock and the play time from the record.</summary>
    void SetTime(PlayerJson player);

    void RefreshDublons(PlayerJson player);

    /// <summary>Stands the player on a free place of the raft.</summary>
    void SetOnFreePosition();

    /// <summary>Copies the player's place on the raft into the record.</summary>
    void SavePosition();

    void ReadStatuses(PlayerJson player);

    void WriteStatuses(PlayerJson player);

    /// <summary>Gives the vital statuses of a player who comes back in the given way.</summary>
    void Revive(PlayerJson player, RespawnType type);

    /// <summary>Writes the containers and the record, then the characteristics, into the store.</summary>
    void SaveRecord();

    /// <summary>Sets up the backpacks the player carries and wears.</summary>
    void InitBackpacks();

    /// <summary>Builds the raft: the ordinary one, or the sandbox's.</summary>
    void LoadRaft(bool ordinary);

    void ApplyUpdateChanges();

    /// <summary>A new game: a fresh record with the start kit, the clock, the backpacks, the raft and the money.</summary>
    void Create(bool ordinary);

    /// <summary>A fresh record for the sandbox, with the clock and the sandbox's raft; no start kit and no money.</summary>
    PlayerJson CreateSandbox(bool ordinary);

    /// <summary>Sends the player to a location of the map at once.</summary>
    void MoveOnMap(string scene);

    void SendDeathEvent(PlayerJson player, RespawnType type);

    /// <summary>Empties, drops or keeps what the player carried, as the way of coming back asks.</summary>
    void ClearThingsAfterRespawn(RespawnType type);

    /// <summary>Queues the window that offers a video for full statuses; the action runs when it was watched.</summary>
    void OfferRefill(Action onWatched);
}
