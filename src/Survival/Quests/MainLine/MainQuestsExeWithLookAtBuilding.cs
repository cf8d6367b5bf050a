using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Makes the ruin of a base building appear when its repair quest needs it.</summary>
public sealed class BaseRuins(IBaseBuildingsManager buildings, RestoreBaseBuilding restore, StatisticsHappened happened)
{
    public IBaseBuildingsManager Buildings => buildings;

    public SceneObject? Find(string uid) =>
        buildings.Components?.FirstOrDefault(building => !building.IsDestroyed && building.Uid == uid)?.SceneObject;

    /// <summary>Whether the base stands in the scene now, rather than only having stood there earlier in the run.</summary>
    public bool IsStanding => buildings.Components?.Exists(building => !building.IsDestroyed) == true;

    public void Reveal(string uid)
    {
        // A repair is saved a moment before its quest hears of it; restoring then would ruin the building again
        // (back to level 0 on the next load), so the repair is told to the quest instead.
        if (!buildings.IsRemoved(uid) && buildings.GetBuildingLevel(uid) > 0)
            happened.Fire("repair." + uid, 1);
        else
            restore.Fire(uid);
    }
}

/// <summary>An executor that switches on an interaction object and can turn the camera to a building of the base.</summary>
public abstract class MainQuestsExeWithLookAtBuilding(
    FinderInteractionObjects finder,
    MapLocationDestroyed mapLocationDestroyed,
    QuestGuide guide,
    IBaseBuildingsManager baseBuildings
) : MainQuestsExeWithObjectEnable(finder, mapLocationDestroyed)
{
    // The camera goes through the guide, which waits for a window over the view to close and says on screen why the
    // view turns.
    protected readonly QuestGuide _guide = guide;
    protected readonly IBaseBuildingsManager _baseBuildings = baseBuildings;

    /// <summary>The base building with that uid, or null while the base is not loaded.</summary>
    public SceneObject? FindStation(string uid) =>
        _baseBuildings
            .Components?.FirstOrDefault(building => !building.IsDestroyed && building.Uid == uid)
            ?.SceneObject;

    /// <summary>Turns the camera to a point above the building, and gives the building, or null when it is not there.</summary>
    public SceneObject? LookAtBuilding(string uid, float shiftFromCenter, float time) =>
        _guide.LookAt(FindStation(uid), uid, shiftFromCenter, time);
}

/// <summary>Repairing the workbench, whose ruin is restored and looked at whenever the base appears.</summary>
public sealed class MainQuestsRepairWorkbench(
    FinderInteractionObjects finder,
    MapLocationDestroyed mapLocationDestroyed,
    QuestGuide guide,
    IBaseBuildingsManager baseBuildings,
    BaseRuins restoreBaseBuilding
) : MainQuestsExeWithLookAtBuilding(finder, mapLocationDestroyed, guide, baseBuildings)
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public override string Quest => "RepairWorkbench";

    public override string ObjectForFind => "Workbench1";

    public override void StartQuest()
    {
        base.StartQuest();
        _baseBuildings.ListenBaseBuildingComponents(OnAppear);
    }

    public override void EndQuest()
    {
        base.EndQuest();
        DisableFoundObject();
        _baseBuildings.UnlistenBaseBuildingComponents(OnAppear);
    }

    public void OnAppear(List<BaseBuildingComponent> components)
    {
        _restoreBaseBuilding.Reveal("Workbench1");
        LookAtBuilding("Workbench1", 1.25f, 1.25f);
    }
}

/// <summary>Repairing the watchtower, which opens the global map.</summary>
public sealed class MainQuestsRepairWatchtower(
    FinderInteractionObjects finder,
    MapLocationDestroyed mapLocationDestroyed,
    QuestGuide guide,
    IBaseBuildingsManager baseBuildings,
    BaseRuins restoreBaseBuilding
) : MainQuestsExeWithLookAtBuilding(finder, mapLocationDestroyed, guide, baseBuildings)
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public override string Quest => "RepairWatchtower";

    public override string ObjectForFind => "Watchtower";

    public override void StartQuest()
    {
        base.StartQuest();
        _baseBuildings.ListenBaseBuildingComponents(OnAppear);
    }

    public override void EndQuest()
    {
        base.EndQuest();
        DisableFoundObject();
        _baseBuildings.UnlistenBaseBuildingComponents(OnAppear);
    }

    public void OnAppear(List<BaseBuildingComponent> components)
    {
        _restoreBaseBuilding.Reveal("Watchtower");
        LookAtBuilding("Watchtower", 1.5f, 2);
    }
}

/// <summary>Repairing the warehouse, with the finger over its long unlock.</summary>
public sealed class MainQuestsRepairWarehouse(
    FinderInteractionObjects finder,
    MapLocationDestroyed mapLocationDestroyed,
    QuestGuide guide,
    IBaseBuildingsManager baseBuildings,
    BaseRuins restoreBaseBuilding,
    AddFlyFingerToLongUnlock addFlyFingerToLongUnlock
) : MainQuestsExeWithLookAtBuilding(finder, mapLocationDestroyed, guide, baseBuildings)
{
    public const string BUILDING = "Warehouse1";

    private readonly AddFlyFingerToLongUnlock _addFlyFingerToLongUnlock = addFlyFingerToLongUnlock;
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public override string Quest => "RepairWarehouse";

    public override string ObjectForFind => "Warehouse";

    public override void StartQuest()
    {
        base.StartQuest();
        _baseBuildings.ListenBaseBuildingComponents(OnAppear);
        _addFlyFingerToLongUnlock.Start(true, BUILDING);
    }

    public override void EndQuest()
    {
        _addFlyFingerToLongUnlock.Start(false, "");
        base.EndQuest();
        DisableFoundObject();
        _baseBuildings.UnlistenBaseBuildingComponents(OnAppear);
    }

    public void OnAppear(List<BaseBuildingComponent> components)
    {
        _restoreBaseBuilding.Reveal(BUILDING);
        LookAtBuilding(BUILDING, 1.25f, 1.25f);
    }
}

/// <summary>Making the first rope at the workbench.</summary>
public sealed class MainQuestsCraftRope(
    FinderInteractionObjects finder,
    MapLocationDestroyed mapLocationDestroyed,
    QuestGuide guide,
    IBaseBuildingsManager baseBuildings
) : MainQuestsExeWithLookAtBuilding(finder, mapLocationDestroyed, guide, baseBuildings)
{
    public override string Quest => "CraftRope";

    public override string ObjectForFind => "Workbench";

    public override void EndQuest()
    {
        base.EndQuest();
        DisableFoundObject();
    }
}
