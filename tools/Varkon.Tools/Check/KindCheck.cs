using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using Survival.Art;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Varkon.Tools;

/// <summary>
/// Each kind of item is a set of rows, models and pictures that the game looks for by the item's uid, and which it
/// does without in silence when one is missing: an item with no model is invisible in the hand, one with no blow row
/// does no set damage, one with no alert row breaks unannounced. docs/content.md lists the same sets.
/// </summary>
internal static class KindCheck
{
    /// <summary>One thing that an item needs: what it is called in a fault, and whether this item has it.</summary>
    private sealed record Need(string What, Func<Item, bool> Applies, Func<Item, bool> Has);

    private static Need[] Needs()
    {
        var descriptions = Tables.Get<DescriptionBase>();
        var alerts = Tables.Get<AlertData>();
        var arms = Tables.Get<ArmsData>().List.Select(row => row.Name).ToHashSet();
        var blows = Tables.Get<WeaponModels>();
        var effects = Tables.Get<EffectsData>().Effects.Select(row => row.Uid).ToHashSet();
        var clothes = Tables.Get<ClothData>().GetAll().ToDictionary(row => row.Uid, row => row.Type);
        var backpacks = Tables.Get<ExtendableBackpackSettings>().GetVariants().Select(row => row.ItemUid).ToHashSet();
        var parts = Tables.Get<NewConstructions>()._list.Select(row => row.Uid).ToHashSet();
        var stations = Tables.Get<Stations>().List.Select(row => row.Uid).ToHashSet();
        var madeAsStations = MadeAsStations();
        var gathered = Tables.Get<GardenbedObjectsData>().Res.SelectMany(row => row.Tools).ToHashSet();
        // The wardrobe shows a garment by the piece of the player's figure whose name holds its uid.
        var pieces = Pieces(Models.Create(Figure)).ToList();
        return
        [
            new("picture (content/sprites)", item => !IsGivenByRule(item), item => Sprites.Find(item.Icon) is not null),
            new(
                "row in DescriptionBase",
                item => !IsGivenByRule(item),
                item => descriptions.GetDescription(item.Uid.Uid).ID is not null
            ),
            new(
                "'Broken.<uid>' row in AlertData",
                item => item.Durability > 0,
                item => alerts.Get($"Broken.{item.Uid}") is not null
            ),
            new(
                "model Items/<uid>",
                item => item.IsHandHeld() && !ForGunFightOnly(item),
                item => Models.Has($"Items/{item.Uid}")
            ),
            new(
                "row in ArmsData",
                item => item.IsHandHeld() && !ForGunFightOnly(item),
                item => arms.Contains(item.Uid.Uid)
            ),
            new(
                "row in WeaponModels",
                item => item.Kind is ThingClass.Tools or ThingClass.Weapon or ThingClass.LongrangedWeapon,
                item => blows.Get(item.Uid.Uid) is not null
            ),
            new(
                "resource in GardenbedObjectsData that it gathers",
                item => item.Use is ThingUse.Axe or ThingUse.PickAxe,
                item => gathered.Contains(item.Uid.Uid)
            ),
            new("OnConsume", item => item.IsEdible(), item => item.OnConsume is not null),
            new(
                "row in EffectsData",
                item => item.IsEdible() || item.IsClothing(),
                item => effects.Contains(item.Uid.Uid)
            ),
            new(
                "row of its kind in ClothData",
                item => item.IsClothing(),
                item => clothes.TryGetValue(item.Uid.Uid, out var kind) && kind == item.Kind
            ),
            new(
                $"piece on the figure {Figure}",
                item => item.IsClothing(),
                item => pieces.Exists(piece => piece.Contains(item.Uid.Uid))
            ),
            new(
                "variant in ExtendableBackpackSettings",
                item => item.Kind == ThingClass.Backpack,
                item => backpacks.Contains(item.Uid.Uid)
            ),
            new("row in NewConstructions", item => item.Kind == ThingClass.Build, item => parts.Contains(item.Uid.Uid)),
            new("model Raft/<uid>", item => item.Kind == ThingClass.Build, item => Models.Has($"Raft/{item.Uid}")),
            new(
                "row in Stations",
                item => madeAsStations.Contains(item.Uid.Uid) && !WorkedByCode(item),
                item => stations.Contains(item.Uid.Uid)
            ),
        ];
    }

    private const string Figure = "People/Player";

    private static IEnumerable<string> Pieces(SceneObject part) =>
        [part.Name, .. part.Transform.Children.SelectMany(child => Pieces(child.SceneObject))];

    public static void Run(Faults faults)
    {
        string file = ContentFiles
            .List("tables", "*.yaml")
            .First(path => Path.GetFileNameWithoutExtension(path) == nameof(Items));
        var needs = Needs();
        var stations = MadeAsStations();
        foreach (var item in Tables.Get<Items>().List)
        foreach (var need in needs.Where(need => need.Applies(item) && !need.Has(item)))
            faults.Add(
                $"The {Describe(item, stations)} {item.Uid} has no {need.What}",
                item.Uid.Uid,
                file,
                item.Uid.Uid
            );
    }

    /// <summary>The items that a hand recipe of the stations tab makes.</summary>
    private static HashSet<string> MadeAsStations() =>
        Tables
            .Get<Items>()
            .Recipes.Where(recipe => recipe.Kind == RecipeClass.Stations)
            .Select(recipe => recipe.Result.Thing.Uid)
            .ToHashSet();

    private static string Describe(Item item, HashSet<string> stations) =>
        item.Kind switch
        {
            ThingClass.Build when stations.Contains(item.Uid.Uid) => "station",
            ThingClass.Tools => "tool",
            ThingClass.Weapon or ThingClass.LongrangedWeapon or ThingClass.ThrowingWeapon => "weapon",
            ThingClass.Food or ThingClass.Water => "food",
            ThingClass.Consumable => "medicine",
            ThingClass.Hat or ThingClass.Cape or ThingClass.Pants or ThingClass.Boots => "garment",
            ThingClass.Build => "raft part",
            _ => "item",
        };

    /// <summary>Currencies, cards and boxes are counted, not held, and show in the windows of their own features.</summary>
    public static bool IsGivenByRule(Item item) =>
        item.Kind is ThingClass.Unusual or ThingClass.Perk or ThingClass.SuperBox or ThingClass.LootBox;

    /// <summary>The gun fight draws its own revolver; the survival hands never hold it.</summary>
    private static bool ForGunFightOnly(Item item) => item.Uid.Uid == KnownItems.GunFightRevolver;

    /// <summary>Parts of the stations tab that the flight and the processes work themselves, with no station window.</summary>
    private static bool WorkedByCode(Item item) => item.Uid.Uid is KnownItems.Engine or KnownItems.Generator;
}
