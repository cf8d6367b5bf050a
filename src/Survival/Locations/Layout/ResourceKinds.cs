using Survival.Art;
using Survival.Core;
using Survival.GlobalMap;
using Survival.Player;
using Survival.Progression;
using Survival.Route;

namespace Survival.Locations;

/// <summary>What the player comes for: resources, pick-ups, crates, perk cards and treasure spots.</summary>
public static class ResourceKinds
{
    public const string Layer = ResourceLayer.Name;

    private const float TreeHeight = 3.5f,
        TrunkRadius = 0.35f;

    public static void Register()
    {
        LocationKinds.Add(
            "Resource",
            (thing, _) =>
                Resource(Tables.Get<GardenbedObjectsData>().Get(thing.Uid) ?? throw new InvalidDataException(thing.Uid))
        );
        LocationKinds.Add("Pickup", (thing, _) => PickUp(thing.Uid));
        LocationKinds.Add("Lying", (thing, site) => Lying(thing.Uid, site.Uid), _ => 0);
        LocationKinds.Add("Crate", (thing, _) => Crate(thing));
        LocationKinds.Add("PerkCard", (_, _) => PerkCard());
        LocationKinds.Add("Treasure", (_, _) => new SceneObject("TreasurePlace") { new TreasurePlace() });
    }

    /// <summary>The model a resource kind wears.</summary>
    public static string ModelOf(GardenbedObject kind) => kind.Model is "" ? kind.Prefab : kind.Model;

    /// <summary>The strip resources' templates, one for each kind, by the name the table gives it.</summary>
    public static void RegisterTemplates(AssetCatalog assets)
    {
        foreach (var kind in Tables.Get<GardenbedObjectsData>().Res)
            assets.Add($"{ResourceFolders.ResOnGardenbed}/{kind.Prefab}", () => Resource(kind));
    }

    public static SceneObject Resource(GardenbedObject kind)
    {
        var model = Models.Create(ModelOf(kind));
        model.Transform.LocalScale *= kind.Scale;
        var size = LocationBuilder.BoundsOf(model).Size;
        var tool =
            kind.Tools is [] ? MarkerIconNameType.EmptyHand
            : kind.Tools[0].Contains("PickAxe") ? MarkerIconNameType.PickAxe
            : MarkerIconNameType.Axe;
        var isTree = tool == MarkerIconNameType.Axe && ModelOf(kind).StartsWith("Nature/", StringComparison.Ordinal);
        // Rocks are given a chest-high shape, so that a level swing finds them; bushes can be walked through. A tree's
        // trunk reaches its crown: one cut off at 3.5 m let a raft climbing with its drive on fly through the crowns,
        // where now it crushes the tree as it crushes what it comes down on.
        var trunk = MathF.Max(TreeHeight, size.Y);
        Collider shape = isTree
            ? new CapsuleCollider
            {
                Radius = TrunkRadius,
                Height = trunk,
                Center = Vector3.Up * trunk / 2,
            }
            : BoxCollider.Standing(
                size with
                {
                    Y = MathF.Max(size.Y, tool == MarkerIconNameType.EmptyHand ? 0.8f : 1.3f),
                }
            );
        shape.IsTrigger = tool == MarkerIconNameType.EmptyHand;
        if (tool != MarkerIconNameType.EmptyHand)
            model
                .GetInChildren<MeshRenderer>()
                ?.SceneObject.Add(
                    new MeshColliderDecals(
                        tool == MarkerIconNameType.PickAxe ? DecalType.DPRockHit
                        : kind.Uid.Contains("Cactus") ? DecalType.DPCactusCut
                        : DecalType.DPWoodСut
                    )
                );
        var chips = Effects.Create(
            tool switch
            {
                MarkerIconNameType.Axe => "WoodSpark",
                MarkerIconNameType.PickAxe => "RockSpark",
                _ => "LeafSpark",
            },
            autoPlay: false
        );
        var spent = Models.Has(ModelOf(kind) + ".Spent")
            ? Models.Create(ModelOf(kind) + ".Spent")
            : new SceneObject("Spent");
        spent.Transform.LocalScale *= kind.Scale;
        spent.SetActive(false);
        var felled = isTree ? Felled(kind) : new SceneObject("Felled");
        Component ending = isTree
            ? new TreeCutAnimator(model, felled, spent) { _changeScaleOnStart = false }
            : new ResExtChangerView(model, spent);
        var resource = new SceneObject(kind.Uid)
        {
            model,
            felled,
            spent,
            chips.With(new Spark()),
            shape,
            new ResComponentMarker { Uid = kind.Uid, Tools = kind.Tools },
            new MarkerIconName(tool),
            ending,
        }.On(Layer, tool == MarkerIconNameType.Axe ? "Wood" : "Stone");
        if (isTree && RootsOf(model) is { } roots)
            resource.Add(roots);
        return resource;
    }

    /// <summary>
    /// A tree whose roots spread well past its trunk is aimed at on them too: a click on a dead tree's root, just under
    /// its trunk, found only the sand and did nothing. They take a trigger, so they are walked over as before.
    /// </summary>
    private static BoxCollider? RootsOf(SceneObject model)
    {
        const float Spread = 0.8f;
        if (model.FindDeep("Roots") is not { } roots || roots.GetInChildren<MeshRenderer>() is null)
            return null;
        var bounds = LocationBuilder.BoundsOf(roots);
        return new BoxCollider
        {
            IsTrigger = true,
            Center = bounds.Center,
            Size = bounds.Size * new Vector3(Spread, 1, Spread),
        };
    }

    // The trunk that falls when the tree is cut: the standing tree without its roots, which stay in the ground with
    // the stump's own.
    private static SceneObject Felled(GardenbedObject kind)
    {
        var trunk = Models.Create(ModelOf(kind));
        trunk.Name = "Felled";
        trunk.Transform.LocalScale *= kind.Scale;
        trunk.FindDeep("Roots")?.SetActive(false);
        trunk.Add(new TrunkFall());
        trunk.SetActive(false);
        return trunk;
    }

    private static SceneObject PickUp(string uid)
    {
        var model = Models.Create($"Items/{Tables.Get<FreeResData>().Get(uid)?.Item}").Placed(Vector3.Up * 0.2f);
        model.Transform.LocalEulerAngles = new(65, 0, 0);
        model.Transform.LocalScale *= 1.7f;
        return Loose(uid, model, new FreeResComponentMarker { Uid = uid });
    }

    private static SceneObject Lying(string uid, string location)
    {
        const float Enlarged = 1.7f;
        var item = PlayerTemplates.Pickable(
            Tables.Get<Pickables>().Get(uid)?.Uid ?? throw new InvalidDataException(uid)
        );
        item.Transform.LocalScale *= Enlarged;
        return item.With(new LyingItem(location));
    }

    private static SceneObject PerkCard()
    {
        var card = new SceneObject("Card")
        {
            Models.Create("Props/PerkCard"),
            new AxisRotator { Axis = new(0, 60, 0) },
        }.Placed(Vector3.Up * 0.5f);
        return Loose("PerkCard", card, new PerkCardComponent());
    }

    private static SceneObject Loose(string name, SceneObject look, AbstractResComponentMarker marker) =>
        new SceneObject(name)
        {
            look,
            marker,
            new MarkerIconName(MarkerIconNameType.EmptyHand),
            new SphereCollider
            {
                IsTrigger = true,
                Radius = 0.7f,
                Center = Vector3.Up * 0.4f,
            },
        }.On(Layer);

    private static SceneObject Crate(PlacedThing thing)
    {
        var model = Models.Create(thing.Model == "" ? "Props/Crate" : thing.Model);
        return new SceneObject(thing.Uid)
        {
            model,
            BoxCollider.Standing(LocationBuilder.BoundsOf(model).Size),
            new DropContainerComponent(thing.Uid),
        }.On(DropContainerManager.Tag, DropContainerManager.Tag);
    }
}
