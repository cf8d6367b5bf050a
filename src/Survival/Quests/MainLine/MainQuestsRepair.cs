namespace Survival.Quests;

/// <summary>A repair quest that only makes its ruin appear.</summary>
public abstract class MainQuestsRepair(string building, BaseRuins ruins) : QuestExe("Repair" + building)
{
    protected override void OnStart() => ruins.Reveal(building);
}

public sealed class MainQuestsRepairFarm(BaseRuins ruins) : MainQuestsRepair("Farm", ruins);

public sealed class MainQuestsRepairGrill(BaseRuins ruins) : MainQuestsRepair("Grill", ruins);

public sealed class MainQuestsRepairSmelter(BaseRuins ruins) : MainQuestsRepair("Smelter", ruins);

public sealed class MainQuestsRepairHouse(BaseRuins ruins) : MainQuestsRepair("House", ruins);

public sealed class MainQuestsRepairLoom(BaseRuins ruins) : MainQuestsRepair("Loom", ruins);
