/*
 * Decides what an island asks of the player and what loot it gives, in three classes that do not
 * call one another. IslandCheckConditions walks an island's requirement row in order and opens
 * RequestManagerNew for the first unmet entry. IslandDropData looks up loot by island key and
 * falls back to its first row when the key is unknown, so the table must be filled before it is
 * asked. UseFulDropManager takes the first unbuilt production item and returns its recipe's
 * ingredients unless the large backpack already covers them.
 */
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Whether the player carries what an island asks for; the first thing missing opens the request window.</summary>
public sealed class IslandCheckConditions(
    WindowsController windows,
    IslandRequired required,
    Items items,
    PlayerBackpacksManager backpacks
)
{
    /// <summary>
    /// A false result comes with the request window already open, so the caller has nothing to
    /// report and just stops. An island without a requirement row passes.
    /// </summary>
    public bool CheckRequirements(IslandModel model)
    {
        if (required.GetRequirements(model.Index) is not { } row)
        {
            // Archipelago 0, which is also what a default Index holds, passes without an error in
            // the log.
            if (model.Index.Archipelago != 0)
                Log.Error("[IslandCheckConditions] can't find requirements for island " + model.Index);
            return true;
        }
        foreach (var need in row.Requirements)
        {
            // Requirements are counted in the large backpack.
            if (!need.Constructions && backpacks.GetLargeBackpack().Count(need.Uid) >= need.Count)
                continue;
            windows.Open<RequestManagerNew, RequestManagerNew.Data>(
                new()
                {
                    Icon = items.Get(need.Uid)?.Icon ?? "",
                    Required = need.Uid,
                    Island = model.GetDescription(),
                }
            );
            return false;
        }
        return true;
    }

    public int GetNeedLevel(Index island) => required.GetNeedLevel(island);

    /// <summary>What the older request list is opened with.</summary>
    public sealed class DataForRequirementWindow(
        IslandRequired.IslandRequiredModel requirements,
        IslandModel model,
        IslandRequired.Requirement need
    )
    {
        public IslandRequired.IslandRequiredModel Requirements => requirements;
        public IslandModel Model => model;
        /// <summary>
        /// RequestManager keeps this one apart from the full list, because its OK button acts on a
        /// single requirement.
        /// </summary>
        public IslandRequired.Requirement Need => need;
    }
}

/// <summary>Per island: the loot containers it is filled with and how many of each big resource it holds.</summary>
public sealed class IslandDropData : DownloadableScriptableObject
{
    public List<IslandDropModel> List = [];

    /// <summary>
    /// Two fallbacks apply in turn: an unknown island uses the first row, and a type missing from
    /// the chosen row uses that row's first resource. An empty List or an empty Res therefore
    /// throws on the index.
    /// </summary>
    public int GetMaxResByType(string islandIndex, ResType type)
    {
        if (List.Find(row => row.IslandIndex == islandIndex) is not { } row)
        {
            Log.Error(
                "не задано значение для острова "
                    + islandIndex
                    + " в таблице IslandDrop, будет использовать значение для 1.1"
            );
            // The fallback goes by position and not by key, so the row for 1.1 has to stay first
            // in the table for the logged message to hold.
            row = List[0];
        }
        if (row.Res.Find(res => res.ResType == type) is { } found)
            return found.ResAmount;
        Log.Error(
            "не задано значение типа ресурсов "
                + type
                + " для острова "
                + islandIndex
                + " в таблице IslandDrop, будет использовать первое"
        );
        return row.Res[0].ResAmount;
    }

    /// <summary>
    /// Hands out the row's own list and not a copy, so a caller that edits it changes the table for
    /// later lookups.
    /// </summary>
    public List<string> GetDropContainers(string islandIndex)
    {
        if (List.Find(row => row.IslandIndex == islandIndex) is { } row)
            return row.DropContainers;
        Log.Error(
            "не заданы дропконтейнеры для острова "
                + islandIndex
                + " в таблице IslandDrop, будет использовать значение для 1.1"
        );
        return List[0].DropContainers;
    }

    /// <summary>
    /// Until rows are added again, GetMaxResByType and GetDropContainers throw, since their
    /// fallback reads List[0].
    /// </summary>
    public override void Clear() => List.Clear();

    /// <summary>One island's row.</summary>
    public sealed class IslandDropModel
    {
        public string IslandIndex = "";
        public List<EnvieronmentRes> Res = [];
        public List<string> DropContainers = [];

        public IslandDropModel() { }

        public IslandDropModel(string islandIndex) => IslandIndex = islandIndex;
    }

    /// <summary>How many of one big resource an island holds.</summary>
    public sealed class EnvieronmentRes
    {
        public ResType ResType;
        public int ResAmount;

        public EnvieronmentRes() { }

        public EnvieronmentRes(ResType resType, int resAmount = 0) => (ResType, ResAmount) = (resType, resAmount);
    }
}

/// <summary>Fills an island's "useful" container with the ingredients of the next production building not yet built.</summary>
public sealed class UseFulDropManager(NewBuildProxyHelper raft, Items items, PlayerBackpacksManager backpacks)
{
    public const string ProductionTab = "Production";

    /// <summary>
    /// Returns an empty list when no recipe matches the target or when the backpack already covers
    /// the recipe.
    /// </summary>
    public List<ItemForAdd> GetIfNeededUsefulItems()
    {
        var target = BuildingForBuild();
        if (items.GetRecipeWithResultItem(target) is not { } recipe)
            return [];
        if (backpacks.GetLargeBackpack().IsEnoughResourcesForRecipe(recipe))
            return [];
        // Amounts are the recipe's full ones, not the shortfall: an ingredient needed 5 times with
        // 3 carried still gives a line of 5. Ingredient lines with an empty Uid are dropped.
        return
        [
            .. recipe
                .Ingredients.Where(line => line.Thing.Uid != "")
                .Select(line => new ItemForAdd(line.Thing.Uid, line.Amount)),
        ];
    }

    /// <summary>
    /// The order in which GetRecipesByTab returns the recipes decides the target. When each result
    /// is already built, the null from FirstOrDefault becomes an empty string.
    /// </summary>
    private string BuildingForBuild() =>
        items
            .GetRecipesByTab(ProductionTab)
            .Select(recipe => recipe.Result.Thing.Uid)
            .FirstOrDefault(uid => !raft.IsItemAlreadyBuild(uid))
        ?? "";
}

/// <summary>One line of the older island requirement list.</summary>
public sealed class IslandConditionCell : Widget
{
    public Image Image { get; } = new Image().Sized(Sizes.Icon, Sizes.Icon);
    public Label Description { get; } = Labels.Body().OneLine().Grow();
    public Label Amount { get; } = Labels.Number();

    public IslandConditionCell() => this.Add(new Row(Gap.Small) { Image, Description, Amount });
}
