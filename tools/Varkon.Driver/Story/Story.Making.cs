/*
 * Gets the items a quest asks for and builds or upgrades what makes them. Obtain is the centre: it
 * loops until all the amounts are carried, sending each missing item to Gather or to Make. Make
 * and Craft call Obtain in turn for their ingredients, so a product is worked out recursively down
 * to raw resources. Until the tutorial is done they skip that step and use what the player already
 * has. MakeRoom runs before each round so that the new items find free cells.
 */
using Survival.Crafting;

namespace Varkon.Driver;

// Getting what a quest asks for: by gathering, by hand or at a station.
public sealed partial class Story
{
    /// <summary>
    /// Offsets from the deck's origin, tried in this order by Build. The order matters: foundations
    /// use the entries from index 6 on, so inserting a place earlier shifts which ones they get.
    /// </summary>
    private static readonly Vector3[] DeckPlaces =
    [
        new(2, 0, 2),
        new(-2, 0, 2),
        new(2, 0, -2),
        new(0, 0, 2),
        new(-2, 0, -2),
        new(2, 0, 0),
        new(4, 0, 0),
        new(4, 0, 2),
        new(0, 0, 4),
    ];

    /// <summary>
    /// MakeRoom keeps every stack of these.
    /// </summary>
    private static readonly IReadOnlyList<string> Materials =
    [
        "Log",
        "Stone",
        "Fiber",
        "Plank",
        "Rope",
        "Scrap",
        "Clay",
        "Nails",
        "Brick",
        "RawMeat",
        "Hide",
    ];

    /// <summary>One stack of each is kept.</summary>
    private static readonly IReadOnlyList<string> Supplies =
    [
        "Spear",
        "BigAxe",
        "PickAxe",
        "Bottle",
        "Canned",
        "Bandage",
    ];

    private static (string, int)[] Amounts(IEnumerable<Ingredient> ingredients) =>
        [.. ingredients.Select(part => ((string)part.Thing.Uid, part.Amount))];

    /// <summary>
    /// Find gives a default tuple with a null item once nothing is short, and the pattern then
    /// fails and ends the loop. The search starts from the front each round, so an item used up by
    /// a later one is fetched again.
    /// </summary>
    private void Obtain(params (string Item, int Count)[] wanted)
    {
        // Making one of them may use up another.
        for (var rounds = 0; Array.Find(wanted, one => _game.Carried(one.Item) < one.Count) is ({ } item, _); rounds++)
        {
            if (rounds > 60)
                throw _game.Failure($"there is no getting enough {item}");
            MakeRoom();
            if (Sources.ContainsKey(item))
                Gather(item);
            else
                Make(item);
        }
    }

    private Story WearBackpack()
    {
        if (_game.Carried("StartBackpack") == 0)
            Craft("StartBackpack").Dismiss();
        return this;
    }

    /// <summary>Throws away what the main line has no use for, until a reward would fit.</summary>
    private void MakeRoom()
    {
        const int Wanted = 4;
        if (!QuestsChecker.TutorialDone || IsOnMap || _game.Sees("LeaveHelm"))
            return;
        var cells = _game.Get<PlayerBackpacksManager>().GetLargeBackpack().Storage.Cells;
        // Lists one entry per stack to throw away: none for materials, all but one for supplies,
        // all for the rest. Three stacks of Spear give two entries. Take stops at the shortfall:
        // with one free cell at most three go, and with four or more the count is zero or negative
        // and nothing goes.
        var junk = cells
            .Select(cell => cell.Thing)
            .OfType<Item>()
            .Where(item => item.IsDesctructable)
            .GroupBy(item => item.Uid.Uid)
            .SelectMany(stacks =>
                stacks
                    .Select(_ => stacks.Key)
                    .Skip(
                        Materials.Contains(stacks.Key) ? int.MaxValue
                        : Supplies.Contains(stacks.Key) ? 1
                        : 0
                    )
            )
            .Take(Wanted - cells.Count(cell => cell is { Thing: null, IsBlocked: false }))
            .ToList();
        if (junk.Count == 0)
            return;
        _game.Press(Key.Tab);
        foreach (var item in junk)
        {
            Tap("Backpack_" + item);
            // The confirmation does not have to appear, so it is answered only when it can be
            // clicked.
            if (_game.Click("Remove").Wait(0.5).CanClick("Yes"))
                _game.Click("Yes");
        }
        Dismiss();
    }

    private void Make(string product)
    {
        var stations = _game.Get<Stations>();
        var station = stations.GetStationWithRecipe(product);
        var recipe =
            stations.List.Find(row => row.Uid == station)?.Recipes.First(row => row.Uid == product)
            ?? throw _game.Failure($"nothing makes {product}");
        // These two stations are buildings entered on foot; a null means a station aboard the
        // raft, which is built first if it is not there yet.
        var building =
            station == "Workbench" ? "Workbench1"
            : station == "Smelter" ? station
            : null;
        if (building is null && !_game.Get<Survival.Building.NewBuildProxyHelper>().IsItemAlreadyBuilded(station))
            Build(station);
        // Comes after Build, which may spend the same materials.
        if (QuestsChecker.TutorialDone)
            Obtain(Amounts(recipe.Consume));

        if (building is null)
            Open(station);
        else
            Enter(building);
        _game.Wait(0.6);
        // The recipe is tapped only if the station shows an entry for it.
        if (Element(product + "Recipe") is not null)
            Tap(product + "Recipe");
        Tap("StartButton");
        // Skips one second more than the recipe takes, so the product is ready to be taken.
        _game.Skip(TimeSpan.FromSeconds(recipe.Duration + 1));
        Tap($"Station.{station}.Take").Dismiss();
    }

    /// <summary>
    /// Leaves closing the window to the caller: Equip and WearBackpack dismiss it, while Build goes
    /// on to place the part. Parts to be built need the player on deck first.
    /// </summary>
    private Story Craft(string item)
    {
        var recipe = _game.Get<Items>().GetRecipe(item) ?? throw _game.Failure($"{item} has no recipe");
        if (QuestsChecker.TutorialDone)
            Obtain(Amounts(recipe.Ingredients));
        if (_game.Get<Items>().Get(item)?.Kind == ThingClass.Build)
            Board();
        _game.Press(Key.C);
        return Tap(recipe.Type.ToString()).Tap("Craft_" + item).Tap("CraftButton");
    }

    public void Build(string part)
    {
        var key = "craft.item." + part;
        // The counter is the proof of success: a place is accepted when it rises above this value
        // within two seconds, otherwise the next place is tried.
        var before = _game.Counted(key);
        Craft(part);
        foreach (var place in part == "WoodenFoundation" ? DeckPlaces[6..] : DeckPlaces)
        {
            _game.Wait(0.5).AimAt(() => OnDeck(place)).Wait(0.3).Act();
            if (_game.Within(2, () => _game.Counted(key) > before))
                break;
        }
        if (_game.Wait(1).CanClick("Cancel"))
            _game.Press(Key.Escape);
    }

    private void Upgrade(string building)
    {
        Travel(StoryLocations.Base);
        var level = _game.Get<Survival.Locations.IBaseBuildingsManager>().GetBuildingLevel(building);
        // The row for the next level: a building at level 1 uses the row with Level 2.
        var upgrade = _game
            .Get<Stations>()
            .List.First(row => row.Uid == building)
            .Upgrades.First(row => row.Level == level + 1);
        // Must come before Enter, as gathering may lead away from the building.
        Obtain(Amounts(upgrade.Ingredients));
        Enter(building);
        _game.Click("UpgradeBuilding");
        Tap("UpgradeButton");
        _game.Wait(1).Skip(TimeSpan.FromSeconds(upgrade.Time + 1)).Wait(2);
    }
}
