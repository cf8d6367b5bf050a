using System.Collections;
using System.Reflection;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Storage;
using Survival;
using Survival.Art;
using Survival.Inventory;
using Survival.Shop;
using Survival.Ui;

namespace Varkon.Tools;

/// <summary>Reads every table, and looks up the items, sprites, sounds and models that its rows name.</summary>
internal static class TableCheck
{
    private static readonly Assembly Game = typeof(VarkonGame).Assembly;

    public static void Run(Faults faults)
    {
        var types = Game.GetTypes()
            .ToLookup(type => type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name);
        foreach (string path in ContentFiles.List("tables", "*.yaml"))
        {
            if (types[Path.GetFileNameWithoutExtension(path)].FirstOrDefault() is not { } type)
                faults.Add($"{path}: no table class has this file's name");
            else if (Load(type, faults) is { } table)
                foreach (var (member, value) in Leaves(table, []))
                    if (Lacks(member, value) is { } kind)
                        faults.Add(
                            $"{type.Name}.{member} names the {kind} '{value}', which does not exist",
                            $"{value}"
                        );
        }
        CheckCatalogue(faults);
    }

    /// <summary>A product's reward that names no item would be paid for and never handed out.</summary>
    private static void CheckCatalogue(Faults faults)
    {
        foreach (var (row, product) in Tables.Get<IAPsDataBase>().RewardsWithoutItem(Tables.Get<Items>()))
            faults.Add($"IAPsDataBase.{row} gives the item '{product}', which does not exist", product);
    }

    private static object? Load(Type type, Faults faults)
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
    }

    // What a text refers to is told by the name of its field.
    private static string? Lacks(string member, object value) =>
        $"{value}" is not { Length: > 0 } name ? null
        : value is ThingType || member is "Item" or "AfterUseItem"
            ? Unless(name == Item.None || Tables.Get<Items>().Contains(name), "item")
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
        var listed = list is null ? [] : Json.Read<BundleUIAtlases>(File.ReadAllText(list))?.Sprites ?? [];
        return [.. listed.Intersect(files.Select(file => Path.GetFileNameWithoutExtension(file)))];
    });

    /// <summary>Every text and item uid under a value, with the name of the field that holds it.</summary>
    private static IEnumerable<(string Member, object Value)> Leaves(
        object? value,
        HashSet<object> visited,
        string member = ""
    ) =>
        value switch
        {
            string or ThingType => [(member, value)],
            IDictionary map => Leaves(map.Values, visited, member),
            IEnumerable list => list.Cast<object>().SelectMany(element => Leaves(element, visited, member)),
            not (null or Enum) when value.GetType().Assembly == Game && visited.Add(value) => Members(value)
                .SelectMany(child => Leaves(child.Value, visited, child.Name)),
            _ => [],
        };

    private static IEnumerable<(string Name, object? Value)> Members(object row) =>
        row.GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => (field.Name, field.GetValue(row)))
            .Concat(
                row.GetType()
                    .GetProperties()
                    .Where(property => property.SetMethod is { IsPublic: true, IsStatic: false })
                    .Select(property => (property.Name, property.GetValue(row)))
            );
}
