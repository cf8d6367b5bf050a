using Survival.Ai;
using Survival.Inventory;
using Survival.Locations;

namespace Survival.GlobalMap;

/// <summary>The kind of an island: its scene, marker, room and name.</summary>
public enum IslandTypes
{
    Sandbank,
    Container,
    Sandbank2,
    Sandbank3,
    Sandbank4,
    Sandbank5,
    Sandbank6,
    Sandbank7,
    Sandbank8,
    Sandbank9,
    Container2,
    Container3,
    Sandbank10,
    ArmyTents,
    LightHouse,
    StockHouse,
    Hangar,
    Village,
    Bunker,
    Tutorial,
}

/// <summary>One island while its anchor's islands stand in the scene.</summary>
public sealed class IslandModel
{
    public Index Index;

    /// <summary>"Island" and the scene object's number, once the object stands.</summary>
    public string id = "";
    public IslandTypes IslandType;
    public Vector3 Position;
    public List<EnemyIndex> Enemies = [];
    public List<DropContainersForIsland> Containers = [];
    public List<TrashForIsland> Trash = [];
    public int TimerId;
    public bool InMoving;

    public IslandModel() { }

    public IslandModel(IslandTypes islandType, Index index, Vector3 position) =>
        (IslandType, Index, Position) = (islandType, index, position);

    /// <summary>The type's name: the island's key among the texts and in analytics.</summary>
    public string GetDescription() => IslandType.ToString();
}

/// <summary>One loot container of an island. Its field names are a saved format.</summary>
public sealed class DropContainersForIsland
{
    public const string Useful = "useful";

    public string? Container;
    public int Place = -1;
    public int PrefabIndex = -1;
    public List<ItemForAdd>? Items;
    public TypeDropContainers Type;
    public bool IsDoubled = true;

    public DropContainersForIsland() { }

    public DropContainersForIsland(string container) => Container = container;
}

/// <summary>A piece of decorative trash and the place it lies on.</summary>
public sealed class TrashForIsland
{
    public string Uid = "";
    public int Place;

    public TrashForIsland() { }

    public TrashForIsland(string uid, int place) => (Uid, Place) = (uid, place);
}

/// <summary>How much loot an archipelago's islands hold. No table fills it.</summary>
public sealed class DropsModel
{
    public int Archipelago;
    public Core.Range Drop = new(),
        Chest = new(),
        ClosedChest = new(),
        Closed2Chest = new();
    public int MainChest;
}

/// <summary>Where an island's visitor stands on arrival, and what they face.</summary>
public sealed class IslandPoints(Transform playerSpawn, Transform? view = null) : Component
{
    public Transform PlayerSpawn = playerSpawn;
    public Transform? View = view;
}

/// <summary>The places of an island's scene: for containers, creatures, trash, resources and trees.</summary>
public sealed class EnvironmentModel : Component
{
    public bool DisableGrass;
    private readonly Transform[] _placesForDropContainers;
    private readonly Transform[] _placesForEnemy;
    private readonly Transform[] _placesForTrash;
    private readonly Transform[] _placesForResources;
    private readonly DropContainerComponent[] _myDropContainers;
    private readonly Transform[] _resOnIslandPlaces;
    private readonly Transform[] _placesForTrees;

    /// <summary>The places of an island template, as its builder lays them out.</summary>
    public EnvironmentModel(
        Transform[] placesForDropContainers,
        Transform[] placesForEnemy,
        Transform[] placesForTrash,
        Transform[] placesForResources,
        DropContainerComponent[] myDropContainers,
        Transform[] resOnIslandPlaces,
        Transform[] placesForTrees
    ) =>
        (
            _placesForDropContainers,
            _placesForEnemy,
            _placesForTrash,
            _placesForResources,
            _myDropContainers,
            _resOnIslandPlaces,
            _placesForTrees
        ) = (
            placesForDropContainers,
            placesForEnemy,
            placesForTrash,
            placesForResources,
            myDropContainers,
            resOnIslandPlaces,
            placesForTrees
        );

    public Transform GetPlaceForDropContainer(int place) => At(_placesForDropContainers, place);

    public Transform GetPlaceForEnemy(int place) => At(_placesForEnemy, place);

    public Transform GetPlaceForTrash(int place) => At(_placesForTrash, place);

    public Transform GetPlaceForResources(int place) => At(_placesForResources, place);

    public Transform GetPlaceForResOnIsland(int place) => At(_resOnIslandPlaces, place);

    public int GetMaxDropPlaces() => _placesForDropContainers.Length;

    public int GetMaxEnemyPlaces() => _placesForEnemy.Length;

    public int GetMaxTrashPlaces() => _placesForTrash.Length;

    public int GetMaxResourcesPlaces() => _placesForResources?.Length ?? 0;

    public int GetMaxResOnIslandPlaces() => _resOnIslandPlaces?.Length ?? 0;

    public List<DropContainerComponent> GetMyDropContainers() => [.. _myDropContainers];

    public Transform[] GetPlacesForTrees() => _placesForTrees;

    // Out of range answers with the component's own place.
    private Transform At(Transform[] places, int place) =>
        place >= 0 && place < places.Length ? places[place] : Transform;
}
