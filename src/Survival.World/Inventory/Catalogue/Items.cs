using Ostrel.Engine.Storage;
using Survival.Core;

namespace Survival.Inventory;

/// <summary>The table of every item and every hand recipe.</summary>
public sealed class Items : DownloadableScriptableObject
{
    /// <summary>The row that stands in for a uid which the table no longer has.</summary>
    public const string Nothing = "Nothing";

    public List<Recipe> Recipes = [];
    public List<Item> List = [];

    /// <summary>Built anew after each load: a later row of a repeated uid wins.</summary>
    [NotStored]
    public readonly Dictionary<string, Item> All = [];

    /// <summary>Rebuilds the look-ups after the rows were loaded or replaced.</summary>
    public void OnLoaded()
    {
        List.ForEach(item => item.OnLoaded());
        All.Clear();
        foreach (var item in List)
            All[item.Uid.Uid] = item;
        foreach (var recipe in Recipes)
        {
            recipe.Result.Item = Get(recipe.Result.Thing);
            foreach (var line in recipe.Ingredients)
                if (line.Thing.Uid.Length > 0)
                    line.Item = Get(line.Thing);
        }
    }

    public override void Clear()
    {
        List.Clear();
        Recipes.Clear();
    }

    /// <summary>The one row of that uid; a missing or repeated uid is logged.</summary>
    public Item? Get(ThingType uid)
    {
        if (uid == Item.None)
            return null;
        Item? found = null;
        var matches = 0;
        foreach (var item in List)
        {
            if (!item.Is(uid))
                continue;
            found = item;
            matches++;
        }
        if (matches == 1)
            return found;
        Log.Error("[ItemDB] Can't find: " + uid.Uid);
        return null;
    }

    /// <summary>The first row of that uid, or the "Nothing" row.</summary>
    public Item? Get(string? uid)
    {
        foreach (var item in List)
            if (item.Uid.Is(uid))
                return item;
        return List.SingleOrDefault(item => item.Uid.Is(Nothing));
    }

    public bool Contains(string? uid) => List.Exists(item => item.Uid.Is(uid));

    public bool IsItemAfterUse(string? uid) =>
        !string.IsNullOrEmpty(uid) && List.Exists(item => item.AfterUseItem == uid);

    public Recipe? GetRecipe(string? uid) => Recipes.FindAll(recipe => recipe.Uid == uid) is [var only] ? only : null;

    public List<Recipe> GetRecipesByTab(string tab) => Recipes.FindAll(recipe => recipe.Type == tab);

    public Recipe? GetRecipeWithResultItem(string? uid) => Recipes.Find(recipe => recipe.Result.Thing.Is(uid));

    public void Inject() => List.ForEach(item => item.Inject(this));
}
