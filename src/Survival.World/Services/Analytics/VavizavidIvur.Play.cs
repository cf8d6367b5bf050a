/*
 * Turns gameplay moments into analytics events: crafting, building, sharks, locations, skills,
 * respawns, gunfights and photos. Nearly all methods are a one-line call to Send, which nests its
 * arguments: each becomes a key inside the one before, and the last becomes the value. The order
 * of arguments is therefore the shape of the report. Only SendDeathEvent goes to the analytics
 * manager directly, as it needs two keys side by side. Nothing here is stored or checked for
 * repeats, so a repeated call sends its event again.
 */
using Survival.Core;

namespace Survival.Services;

// What the player does. The names and keys are what the backend's reports are built on: keep them to the letter.
public sealed partial class VavizavidIvur
{
    private const string PERKS_ROOT = "perks";

    public void SandboxUnlock() => Send("game.sandbox", "unlock", "");

    public void SandboxStart(bool firstClick) => Send("game.sandbox", firstClick ? "first_click" : "second_click", "");

    public void ClickSurvival() => Send("game.survival", "start", "");

    public void ClickSibling() => Send("click.download.sibling", "start", "");

    public void OnCraftResources(string resource) => Send("game.craft.resources", "resource", resource);

    public void OnCraftBuilding(string buildingName) => Send("game.craft.building", "building", buildingName);

    public void OnStudyRecipe(string recipeName) => Send("game.craft.research", "recipe", recipeName);

    /// <summary>
    /// The building's name is a key here, not a value: a Furnace raised to level 2 gives Furnace:
    /// level2.
    /// </summary>
    public void OnBuildingUpgrade(string buildingName, int level) =>
        Send("game.craft.upgrade", buildingName, $"level{level}");

    public void OnBuildingExtendCells(string buildingName, int count) =>
        Send("game.craft.process", buildingName, $"count{count}");

    public void NeedProcessesWindow() => Send("games.processes.need");

    public void BuyProcess(long time) => Send("games.processes.add", "time", $"{time}");

    public void BuildConstruction(string construction)
    {
        // Just these three buildings are tracked, and the name becomes part of the event's own
        // name, as in tracking_building_Furnace; others send nothing.
        if (construction is "Furnace" or "Campfire" or "Sawmill")
            Send($"tracking_building_{construction}");
    }

    public void GetItem(string placement, string item, int quantity)
    {
        // An unset placement is logged as an error, but the event still goes out.
        if (placement == "Unknown")
            Log.Error("Некорректно настроена аналитика! " + item);
        // Dots in the placement make levels of nesting: "chest.wood", "Log" and 5 give chest:
        // wood: Log: "5".
        Send("get.item", [.. placement.Split('.'), item, $"{quantity}"]);
    }

    public void ResourcesGet(string item, int quantity) => Send("resources.get", item, $"{quantity}");

    /// <summary>
    /// Unlike in GetItem, a dot in the placement makes no level: placement and objectId are joined
    /// into one key under the item.
    /// </summary>
    public void ResourcesSpend(string placement, string item, string objectId, int quantity) =>
        Send("resources.spend", item, $"{placement}.{objectId}", $"{quantity}");

    public void ShowItemHint(string uid) => Send("click.info", "click_item", uid);

    public void SendOpenDropContainer(string location, string dropContainer, string openType) =>
        Send("drop.container", location, dropContainer, openType);

    public void SharkRaftAttack() => Send("game.shark", "attack_raft", "");

    public void SharkAwayOfRaft() => Send("game.shark", "away", "");

    public void SharkDestructPieceOfRaft() => Send("game.shark", "destruction_raft", "");

    public void SharkKilled() => Send("game.shark", "killed", "");

    public void OpenLocation(int count) => Send("game.island.anchor.", "count", "anchor.count", $"{count}");

    public void SendLocationKillEnemy(string locationUid, string cellUid, string enemyUid) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, cellUid, LocationEvents.KILL_ENEMY, enemyUid);

    /// <summary>
    /// With no detail to add, the event constant is itself the value under the cell, where
    /// KILL_ENEMY or DEATH is a key with the detail below it.
    /// </summary>
    public void SendLocationExitGlobalMap(string locationUid, string cellUid) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, cellUid, LocationEvents.EXIT_TO_GLOBAL_MAP);

    public void SendLocationDeath(string locationUid, string cellUid, string reason) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, cellUid, LocationEvents.DEATH, reason);

    public void SendLocationGetResources(string locationUid, string cellUid, string resUid) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, cellUid, LocationEvents.GET_RESOURCES, resUid);

    public void SendLocationGetTreasure(string locationUid, string cellUid) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, cellUid, LocationEvents.GET_SANCTUARY_ITEM);

    public void SendLocationDropContainer(string locationUid, string cellUid, string containerType) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, cellUid, LocationEvents.GET_DROP_CONTAINER, containerType);

    /// <summary>
    /// A move has no event constant: the cell left is the key and the cell entered its value.
    /// </summary>
    public void SendLocationPlayerMove(string locationUid, string fromCellUid, string toCellUid) =>
        Send(LocationEvents.ROOT_EVENT, locationUid, fromCellUid, toCellUid);

    public void TutorialEnd() => Send("tracking_tutorial_complete");

    public void SkillUp(int tree, int line, string skillName, int level) =>
        Send("game.skill", $"tree{tree}", $"line{line}", skillName, $"{level}");

    /// <summary>
    /// Shares the event name with SkillUp, the key "count" setting the total apart from the tree
    /// keys.
    /// </summary>
    public void AllSkillUp(int all) => Send("game.skill", "count", $"{all}");

    public void SendAddPerk(string placement, int amount) => Send(PERKS_ROOT, "add", placement, amount);

    public void SendUpgradePerk(string uid, int lvl) => Send(PERKS_ROOT, "upgrade", uid, lvl);

    public void PlayerRespawn(RespawnType type) => Send("player.respawn", "type", $"{type}");

    public void SendDeathEvent(string reason, RespawnType respawnType)
    {
        // Respawn types other than these three send no death event. The type goes out in lower
        // case, "free" for Free, while PlayerRespawn sends it as written in the enum.
        if (respawnType is RespawnType.Free or RespawnType.Video or RespawnType.Watch)
            _analyticsManager.Event(
                "game.death",
                new() { ["reason"] = reason, ["resurrection"] = LowerCase(respawnType) }
            );
    }

    public void StartGunFightMode(bool isEarly) => Send("gunfight.start", "type", isEarly ? "Early" : "Ordinary");

    public void StartGunFightLevel(string level) => Send("gunfight.level", "level", level);

    public void GunFightLoss(string level, int steps) => Send("gunfight.looser", "level", level, steps);

    public void GunFightWin(string level) => Send("gunfight.winner", "level", level);

    public void GunFightScores(string level, bool isWinner, int score) =>
        Send("gunfight.score", level, "end", isWinner ? "win" : "loss", score);

    public void GunFightRestart(bool yes) => Send("gunfight.restart", "answer", yes ? "yes" : "no");

    public void PhotoOpen() => Send("game.photo", "open", "");

    public void PhotoCreate() => Send("game.photo", "create", "");

    public void PhotoDownload() => Send("game.photo", "download", "");

    public void PhotoShare() => Send("game.photo", "share", "");

    /// <summary>
    /// The invariant form keeps the reported names the same under any system language.
    /// </summary>
    private static string LowerCase(Enum value) => value.ToString().ToLowerInvariant();
}
