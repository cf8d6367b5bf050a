using System.Collections;
using System.Reflection;
using System.Text.Json;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Storage;
using Survival;
using Survival.Art;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Shop;
using Survival.Ui;

namespace Varkon.Tools;

/// <summary>Reads every table, and looks up the items, sprites, sounds and models that its rows name.</summary>
internal static class TableCheck
{
    private static readonly IReadOnlyList<Assembly> Game = VarkonGame.Assemblies;

    public static void Run(Faults faults)
    {
        var types = Game.SelectMany(assembly => assembly.GetTypes())
            .ToLookup(type => type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name);
        List<(string Path, Type Type, object Table)> tables = [];
        foreach (string path in ContentFiles.List("tables", "*.yaml"))
            if (types[Path.GetFileNameWithoutExtension(path)].FirstOrDefault() is not { } type)
                faults.Add($"{path}: no table class has this file's name");
            else if (Load(type, path, faults) is { } table)
                tables.Add((path, type, table));
        // A table that did not load is a fault already; the references of the others are followed all the same.
        foreach (var (path, type, table) in tables)
        {
            foreach (var (member, value, row) in Leaves(table, [], "", ""))
                if (Lacks(member, value) is { } kind)
                    faults.Add(
                        $"{type.Name}: {Where(row, member)} names the {kind} '{value}', which does not exist",
                        $"{value}",
                        path,
                        row
                    );
            foreach (var (member, value, row) in Numbers(table, [], "", ""))
                if (Counts.Contains(member) && Convert.ToDouble(value) < 0)
                    faults.Add($"{type.Name}: {Where(row, member)} is {value}, below 0", row, path);
            foreach (var (row, low, high) in Spans(table, [], ""))
                faults.Add(
                    $"{type.Name}: {Where(row, low.Name)} is {low.Value}, above its {high.Name} of {high.Value}",
                    row,
                    path
                );
            foreach (var (row, member) in EmptyLists(table, [], ""))
                faults.Add(
                    $"{type.Name}: {Where(row, member)} is written with no value; write [] or leave it out",
                    row is "" ? member : row,
                    path,
                    row
                );
            foreach (var (list, rows) in Members(table))
            foreach (var uid in RepeatedUids(rows))
                faults.Add($"{type.Name}.{list} lists the uid '{uid}' more than once", uid, path, uid);
        }
        Guard(faults, () => CheckStationLevels(faults));
        Guard(faults, () => CheckCatalogue(faults));
    }

    private static string Where(string row, string member) => row is "" ? member : $"{row}.{member}";

    /// <summary>A check that reads a table which did not load has nothing to say beyond that table's own fault.</summary>
    private static void Guard(Faults faults, Action check)
    {
        try
        {
            check();
        }
        catch (Exception) when (faults.Count > 0) { }
    }

    /// <summary>A recipe or an upgrade of a level that its station never reaches could never be used.</summary>
    private static void CheckStationLevels(Faults faults)
    {
        string file = TableFile(nameof(Stations));
        foreach (var station in Tables.Get<Stations>().List)
        {
            int top = station.Upgrades.Select(upgrade => upgrade.Level).Append(1).Max();
            foreach (var recipe in station.Recipes.Where(recipe => recipe.Level > top))
                faults.Add(
                    $"Stations: {station.Uid}.Recipes.{recipe.Uid}.Level is {recipe.Level}, but the station goes up to level {top}",
                    recipe.Uid,
                    file,
                    station.Uid
                );
            // A station bought at level 1 lists its upgrades from level 2; a camp building stands at level 1 once repaired.
            int first = station.Upgrades.FirstOrDefault()?.Level is 1 ? 1 : 2;
            foreach (var (upgrade, level) in station.Upgrades.Select((upgrade, at) => (upgrade, at + first)))
                if (upgrade.Level != level)
                    faults.Add(
                        $"Stations: {station.Uid}.Upgrades lists level {upgrade.Level} where level {level} comes next",
                        station.Uid,
                        file,
                        station.Uid
                    );
        }
    }

    private static string TableFile(string name) =>
        ContentFiles.List("tables", "*.yaml").First(path => Path.GetFileNameWithoutExtension(path) == name);

    /// <summary>A product's reward that names no item would be paid for and never handed out.</summary>
    private static void CheckCatalogue(Faults faults)
    {
        foreach (var (row, product) in Tables.Get<IAPsDataBase>().RewardsWithoutItem(Tables.Get<Items>()))
            faults.Add(
                $"IAPsDataBase.{row} gives the item '{product}', which does not exist",
                product,
                TableFile(nameof(IAPsDataBase)),
                row
            );
    }

    // Amounts that no row may have below zero.
    private static readonly HashSet<string> Counts =
    [
        "Durability",
        "StackSize",
        "Quantity",
        "Amount",
        "Count",
        "Size",
        "Price",
        "Weight",
    ];

    /// <summary>The uids that a table's list of rows holds more than once. A row with an amount is a stack of an item, which may recur.</summary>
    private static IEnumerable<string> RepeatedUids(object? rows) =>
        rows is IEnumerable list and not (string or IDictionary)
            ? list.Cast<object?>()
                .OfType<object>()
                .Select(Members)
                .Where(row => !row.Exists(child => child.Name is "Quantity" or "Amount"))
                .Select(row => $"{row.FirstOrDefault(child => child.Name == "Uid").Value}")
                .Where(uid => uid != "")
                .GroupBy(uid => uid)
                .Where(same => same.Count() > 1)
                .Select(same => same.Key)
            : [];

    /// <summary>Every number under a value, with the name of its field and the uid of the nearest row around it.</summary>
    private static IEnumerable<(string Member, object Value, string Row)> Numbers(
        object? value,
        HashSet<object> visited,
        string member,
        string row
    ) =>
        value switch
        {
            int or long or float or double => [(member, value, row)],
            string or null or Enum => [],
            IDictionary map => Numbers(map.Values, visited, member, row),
            IEnumerable list => list.Cast<object>().SelectMany(element => Numbers(element, visited, member, row)),
            _ when Game.Contains(value.GetType().Assembly) && visited.Add(value) => Members(value) is var children
            && RowUid(children) is var uid
                ? children.SelectMany(child => Numbers(child.Value, visited, child.Name, uid is "" ? row : uid))
                : [],
            _ => [],
        };

    private static object? Load(Type type, string path, Faults faults)
    {
        try
        {
            return typeof(Tables)
                .GetMethod(nameof(Tables.Get))
                ?.MakeGenericMethod(type)
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (InvalidDataException error)
        {
            faults.Add(error.Message);
            return null;
        }
        catch (Exception error)
        {
            // A table that reads but cannot be used is a fault of the table, told without the program's stack.
            faults.Add($"{Path.GetRelativePath(ContentFiles.Root, path)}: {error.GetBaseException().Message}");
            return null;
        }
    }

    // What a text refers to is told by the name of its field.
    private static string? Lacks(string member, object value) =>
        $"{value}" is not { Length: > 0 } name ? null
        : value is ThingType || member is "Item" or "AfterUseItem" or "Tools"
            ? Unless(Item.None.Is(name) || Tables.Get<Items>().Contains(name), "item")
        : member.EndsWith("Icon") || member.EndsWith("Sprite") || member is "Picture" or "Portrait"
            ? Unless(Sprites.Find(name) is not null, "sprite")
        : member.EndsWith("ImageUid") ? Unless(PackagedPictures.Value.Contains(name), "packaged picture")
        : member.StartsWith("Sound")
        || member.EndsWith("Sound")
        || member.EndsWith("Sounds")
        || member is "Clip" or "Clips"
            ? Unless(Sounds.Has(name), "sound")
        : member == "Model" && name.Contains('/') ? Unless(Models.Has(name), "model")
        : null;

    private static string? Unless(bool exists, string kind) => exists ? null : kind;

    /// <summary>The pictures that the content package "atlases" lists and carries.</summary>
    private static readonly Lazy<HashSet<string>> PackagedPictures = new(() =>
    {
        var files = ContentFiles.List(Path.Combine("packages", "atlases"), "*");
        var list = files.FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == nameof(BundleUIAtlases));
        var listed = list is null
            ? []
            : JsonDocument
                .Parse(File.ReadAllText(list))
                .RootElement.GetProperty("Sprites")
                .EnumerateArray()
                .Select(name => name.GetString() ?? "");
        return [.. listed.Intersect(files.Select(file => Path.GetFileNameWithoutExtension(file)))];
    });

    /// <summary>Every text and item uid under a value, with the name of the field that holds it and the uid of its row.</summary>
    private static IEnumerable<(string Member, object Value, string Row)> Leaves(
        object? value,
        HashSet<object> visited,
        string member,
        string row
    ) =>
        value switch
        {
            string or ThingType or int or long or float or double => [(member, value, row)],
            IDictionary map => Leaves(map.Values, visited, member, row),
            IEnumerable list => list.Cast<object>().SelectMany(element => Leaves(element, visited, member, row)),
            not (null or Enum) when Game.Contains(value.GetType().Assembly) && visited.Add(value) => Members(value)
                is var children
            && RowUid(children) is var uid
                ? children.SelectMany(child => Leaves(child.Value, visited, child.Name, uid is "" ? row : uid))
                : [],
            _ => [],
        };

    /// <summary>What a row is known by: its uid, or the name or id that some tables give instead.</summary>
    private static string RowUid(List<(string Name, object? Value)> children) =>
        $"{children.FirstOrDefault(child => child.Name is "Uid" or "Name" or "ID").Value}";

    /// <summary>A list written as a bare key reads as nothing at all, which the game cannot go through.</summary>
    private static IEnumerable<(string Row, string Member)> EmptyLists(
        object? value,
        HashSet<object> visited,
        string row
    ) =>
        Rows(
            value,
            visited,
            row,
            (row, children, uid) =>
            {
                var lists = row.GetType()
                    .GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .Select(field => (field.Name, Type: field.FieldType))
                    .Concat(
                        row.GetType()
                            .GetProperties()
                            .Where(property => property.SetMethod is { IsPublic: true, IsStatic: false })
                            .Select(property => (property.Name, Type: property.PropertyType))
                    )
                    .Where(member => member.Type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(member.Type))
                    .Select(member => member.Name)
                    .ToHashSet();
                return children
                    .Where(child => child.Value is null && lists.Contains(child.Name))
                    .Select(child => (uid, child.Name));
            }
        );

    /// <summary>
    /// Each pair of numbers of one row named alike but for Min and Max, such as MinArmor and MaxArmor, where the least
    /// is above the most.
    /// </summary>
    private static IEnumerable<(string Row, (string Name, double Value) Low, (string Name, double Value) High)> Spans(
        object? value,
        HashSet<object> visited,
        string row
    ) =>
        Rows(
            value,
            visited,
            row,
            (_, children, uid) =>
            {
                // The intervals of a looping value, such as the hours of the night, run on past its end.
                if (children.Exists(child => child is { Name: "IsLoop", Value: true }))
                    return null;
                var numbers = children
                    .Where(child => child.Value is int or long or float or double)
                    .ToDictionary(child => child.Name, child => Convert.ToDouble(child.Value));
                return from low in numbers
                    where low.Key.Contains("Min")
                    let highName = low.Key.Replace("Min", "Max")
                    where numbers.TryGetValue(highName, out double high) && low.Value > high
                    select (uid, (low.Key, low.Value), (highName, numbers[highName]));
            }
        );

    /// <summary>
    /// Goes through every row of the game's own types under a value, maps and lists included, each once, and gathers
    /// what <paramref name="findings"/> says of it; a row for which it says null is passed over with all below it.
    /// A row is named by its own uid, else by the nearest row above that has one.
    /// </summary>
    private static IEnumerable<T> Rows<T>(
        object? value,
        HashSet<object> visited,
        string row,
        Func<object, List<(string Name, object? Value)>, string, IEnumerable<T>?> findings
    )
    {
        if (value is string or null or Enum || value.GetType().IsPrimitive)
            return [];
        if (value is IDictionary map)
            return Rows(map.Values, visited, row, findings);
        if (value is IEnumerable list)
            return list.Cast<object>().SelectMany(element => Rows(element, visited, row, findings));
        if (!Game.Contains(value.GetType().Assembly) || !visited.Add(value))
            return [];
        var children = Members(value);
        string uid = RowUid(children) is { Length: > 0 } own ? own : row;
        if (findings(value, children, uid) is not { } found)
            return [];
        return found.Concat(children.SelectMany(child => Rows(child.Value, visited, uid, findings))).ToList();
    }

    private static List<(string Name, object? Value)> Members(object row) =>
        [
            .. row.GetType()
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(field => (field.Name, field.GetValue(row)))
                .Concat(
                    row.GetType()
                        .GetProperties()
                        .Where(property => property.SetMethod is { IsPublic: true, IsStatic: false })
                        .Select(property => (property.Name, property.GetValue(row)))
                ),
        ];
}
