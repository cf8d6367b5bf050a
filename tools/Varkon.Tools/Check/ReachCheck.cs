/*
 * Walks the quest chain from the quests that wait for no other quest's end, and reports those the
 * walk never meets. It then compares the location files with the map's rows in both directions,
 * and each row's watchtower level with the tallest tower.
 */
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.GlobalMap;
using Survival.Locations;
using Survival.Quests;

namespace Varkon.Tools;

/// <summary>Every quest follows from the start of the game, and every location can be flown to.</summary>
internal static class ReachCheck
{
    private const string QuestEnded = "end.quest.";
    private const string CrashSite = "Loc_Start";

    public static void Run(Faults faults)
    {
        var quests = Tables.Get<ModernQuestsDb>().GetAll();
        // Keyed by the quest waited for: a StartEvent of "end.quest.A" files its quest under "A".
        var followers = quests
            .Where(quest => quest.StartEvent.StartsWith(QuestEnded))
            .ToLookup(quest => quest.StartEvent[QuestEnded.Length..]);
        HashSet<string> reached = [];
        // Followers are queued only when a quest is first reached, so a ring of quests cannot loop
        // forever.
        for (
            Queue<ModernQuest> open = new(quests.Where(quest => !quest.StartEvent.StartsWith(QuestEnded)));
            open.TryDequeue(out var quest);

        )
            if (reached.Add(quest.Uid))
                followers[quest.Uid].ToList().ForEach(open.Enqueue);
        foreach (var quest in quests.Where(quest => !reached.Contains(quest.Uid)))
            faults.Add($"The quest {quest.Uid} waits for {quest.StartEvent}, which never comes", quest.StartEvent);

        var onMap = Tables.Get<GlobalMapLocationsData>().Locations;
        var files = Directory
            .GetFiles(Path.Combine(ContentFiles.Root, "locations"), "*.yaml")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .ToList();
        // With no watchtower row the height is 0, so a place that requires level 1 is reported.
        int tallestTower = Tables.Get<BaseBuildingsData>().Get(WatchTowerService.WATCH_TOWER_UID)?.MaxLevel ?? 0;
        foreach (string uid in files.Except(onMap.Select(place => place.Uid)).Except([CrashSite]))
            faults.Add($"The location {uid} is not on the map", uid);
        foreach (
            var place in onMap.Where(place => !files.Contains(place.Uid) || place.WatchTowerRequiredLvl > tallestTower)
        )
            faults.Add(
                $"The location {place.Uid} has no file, or needs a taller watchtower than can be built",
                place.Uid
            );
    }
}
