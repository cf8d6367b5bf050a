namespace Survival.Quests;

/// <summary>Repairing the grill: its ruin appears when the quest starts.</summary>
public sealed class MainQuestsRepairGrill(BaseRuins restoreBaseBuilding) : ITutorialExe
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public string Quest => "RepairGrill";

    public void StartQuest() => _restoreBaseBuilding.Reveal("Grill");

    public void EndQuest() { }
}

/// <summary>Repairing the farm: its ruin appears when the quest starts.</summary>
public sealed class MainQuestsRepairFarm(BaseRuins restoreBaseBuilding) : ITutorialExe
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public string Quest => "RepairFarm";

    public void StartQuest() => _restoreBaseBuilding.Reveal("Farm");

    public void EndQuest() { }
}

/// <summary>Repairing the house: its ruin appears when the quest starts.</summary>
public sealed class MainQuestsRepairHouse(BaseRuins restoreBaseBuilding) : ITutorialExe
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public string Quest => "RepairHouse";

    public void StartQuest() => _restoreBaseBuilding.Reveal("House");

    public void EndQuest() { }
}

/// <summary>Repairing the loom: its ruin appears when the quest starts.</summary>
public sealed class MainQuestsRepairLoom(BaseRuins restoreBaseBuilding) : ITutorialExe
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public string Quest => "RepairLoom";

    public void StartQuest() => _restoreBaseBuilding.Reveal("Loom");

    public void EndQuest() { }
}

/// <summary>Repairing the smelter: its ruin appears when the quest starts.</summary>
public sealed class MainQuestsRepairSmelter(BaseRuins restoreBaseBuilding) : ITutorialExe
{
    private readonly BaseRuins _restoreBaseBuilding = restoreBaseBuilding;

    public string Quest => "RepairSmelter";

    public void StartQuest() => _restoreBaseBuilding.Reveal("Smelter");

    public void EndQuest() { }
}
