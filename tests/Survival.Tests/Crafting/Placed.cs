/*
 * Builds station instances for the crafting tests from a table row written in the test. Station
 * creates one through a new StationFactory, whose collaborators are real where cheap to make and
 * otherwise come from Unused. Queue completes a row with the entries, containers and costs that a
 * queue station needs, and must run before the row is placed.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Shop;

namespace Survival.Tests.Crafting;

/// <summary>Places a station outside any scene.</summary>
internal static class Placed
{
    /// <summary>
    /// The id is fixed; a test that needs two stations side by side calls Factory and gives the
    /// second an id of its own.
    /// </summary>
    public static StationInstance Station(Survival.Crafting.Station row) => Factory(row).Create(row, "Test.1");

    public static StationFactory Factory(Survival.Crafting.Station row)
    {
        var registry = new ContainersFactory(new(), new MockDataService());
        return new StationFactory(
            registry,
            new AnalyticsManager(new()),
            new(),
            new(Unused<ProcessesWindowsStarter>),
            new DateTimeProvider(),
            new(),
            new(Unused<MailManager>)
        );
    }

    /// <summary>A queue station's saved entries and storages, as the table gives them.</summary>
    public static Survival.Crafting.Station Queue(Survival.Crafting.Station row)
    {
        // The row passed in is changed and returned, not copied.
        row.Entries = Numbers("Level", "ProcessCount", "MainStatus", "Timestamp", "Status0", "Status1", "Status2");
        row.StringEntries =
        [
            .. new[] { "MainRecipe", "Recipe0", "Recipe1", "Recipe2", "Recipe3" }.Select(key => new StringEntry
            {
                Key = key,
                Value = "",
            }),
        ];
        row.Containers = [new() { Uid = "Input.", Size = 2 }, new() { Uid = "Output.", Size = 1 }];
        row.SlotCosts = [5, 10, 20];
        // Gives each recipe one product named after the recipe itself.
        foreach (var recipe in row.Recipes)
            recipe.Result = [new(new ThingType(recipe.Uid), 1)];
        return row;
    }

    /// <summary>
    /// Values start at 0 and the entries keep the order of the keys.
    /// </summary>
    public static LongEntry[] Numbers(params string[] keys) => [.. keys.Select(key => new LongEntry { Key = key })];

    /// <summary>A stand-in for a collaborator that the test never reaches: made without running its constructor.</summary>
    public static T Unused<T>() => (T)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(T));
}
