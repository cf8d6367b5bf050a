using Survival.Art;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Leaves the player's things on a body at the place of death, for a while.</summary>
public sealed class DropManCreator : IDisposable
{
    private readonly DropManSaver _saver;
    private readonly CreateDropManGameObject _createDropManGameObject;
    private readonly CreateDropFromPlayer _createDropFromPlayer;
    private readonly DropContainerManager _dropContainerManager;
    private readonly ExtraSettings _extraSettings;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly MapLocationDestroyed _mapLocationDestroyed;
    private readonly IDataService _dataService;

    // Heard only to store the open body with the inventory (below).
    private readonly ApplicationQuit _applicationQuit;
    private readonly Pause _pause;
    private DropContainerComponent? _current;

    public DropManCreator(
        DropManSaver saver,
        CreateDropManGameObject createDropManGameObject,
        CreateDropFromPlayer createDropFromPlayer,
        DropContainerManager dropContainerManager,
        ExtraSettings extraSettings,
        MapLocationCreated mapLocationCreated,
        MapLocationDestroyed mapLocationDestroyed,
        IDataService dataService,
        ApplicationQuit applicationQuit,
        Pause pause
    )
    {
        (_saver, _createDropManGameObject, _createDropFromPlayer, _dropContainerManager) = (
            saver,
            createDropManGameObject,
            createDropFromPlayer,
            dropContainerManager
        );
        (_extraSettings, _mapLocationCreated, _mapLocationDestroyed, _dataService) = (
            extraSettings,
            mapLocationCreated,
            mapLocationDestroyed,
            dataService
        );
        (_applicationQuit, _pause) = (applicationQuit, pause);
        _createDropFromPlayer.Listen(Create);
        _mapLocationCreated.Listen(OnMapLocationCreated);
        _mapLocationDestroyed.Listen(HandleLocationDestroyed);
        _applicationQuit.Listen(Store);
        _pause.Listen(OnPause);
    }

    public void Dispose()
    {
        _createDropFromPlayer.Unlisten(Create);
        _mapLocationCreated.Unlisten(OnMapLocationCreated);
        _mapLocationDestroyed.Unlisten(HandleLocationDestroyed);
        _applicationQuit.Unlisten(Store);
        _pause.Unlisten(OnPause);
    }

    public DropContainerComponent? Get() => _current is { IsDestroyed: false } ? _current : null;

    public void Create(ItemsForAdd itemsForAdd)
    {
        if (itemsForAdd.Items.Count == 0)
            return;
        _saver.Delete();
        var (position, location) = (GetDeathPosition(), GetDeathLocation());
        var (pose, angle) = (Rng.Range(1, 4), Rng.Range(0, 360));
        _saver.Create(location, itemsForAdd.Items, position, pose, angle);
    }

    public Vector3 GetDeathPosition() => _dataService.GetVector3("death.position.key");

    public string GetDeathLocation() => _dataService.GetString("death.location.key") ?? "";

    public void OnMapLocationCreated(string locationUid, SceneObject root) => Load(locationUid);

    public void Load(string locationUid)
    {
        if (!_saver.Load() || _saver.Get() is not { } body)
            return;
        if (IsTimeOver())
            _saver.Delete();
        else if (body.Items.Count > 0 && body.locationUid == locationUid)
            CreateDropContainer(body.Items, body.Position, body.Pose, body.Angle);
    }

    /// <summary>Whether the body has lain longer than its time; asked only when a location is entered.</summary>
    public bool IsTimeOver() =>
        _saver.Get() is not { } body
        || WallClock.Now.Ticks >= body.CreateTime + _extraSettings.DropManTime * TimeSpan.TicksPerSecond;

    public void CreateDropContainer(List<ItemForAdd> items, Vector3 position, int pose, float angle)
    {
        _current = _createDropManGameObject.CreateDrop(position, pose, angle);
        _dropContainerManager.CreatePlayerDrop(_current, items, OnDestroy);
    }

    /// <summary>Leaving the location takes the holder of the bodies with it; the record stays for the next visit.</summary>
    public void HandleLocationDestroyed(string uid)
    {
        if (Get() is not null)
            _createDropManGameObject.GetTransform().Destroy();
    }

    public void ChangeDrop(string uid, IStorage storage)
    {
        if (Get() is not null && uid.Contains(DropContainerManager.CorpseUid))
            _saver.Refresh(CreateItems(storage.Cells));
    }

    /// <summary>The lines of the cells that hold something that can be lost, in cell order.</summary>
    public static List<ItemForAdd> CreateItems(IEnumerable<Cell> cells) =>
        new ItemsForAdd(cells.Where(cell => cell.Thing is { IsDesctructable: true, IsSpecial: false })).Items;

    private void OnPause(bool _) => Store();

    // The inventory is saved at these moments, so the body must be too, or what was taken from it would exist twice.
    private void Store()
    {
        if (_dropContainerManager.Current is { } open && _dropContainerManager.CurrentObject == Get()?.SceneObject)
            ChangeDrop(open.Uid, open.ItemsToDrop);
    }

    /// <summary>Run by the containers when the emptied body is removed.</summary>
    public void OnDestroy()
    {
        _saver.Delete();
        _current = null;
    }
}

/// <summary>Lays the player's body on the ground.</summary>
public sealed class CreateDropManGameObject
{
    private const float ProbeLift = 0.1f,
        ProbeLength = 150;

    public const string PrefabName = "PlayerDropsPrefab";

    private const string PlaceName = "PlayerDrops";

    private SceneObject? _place;

    public DropContainerComponent CreateDrop(Vector3 position, int pose, float angle)
    {
        var made = ResourceManager.GetPrefab(ResourceFolders.Player, PrefabName)!.Instantiate(GetTransform().Transform);
        made.Transform.Position = position;
        var tilt = made.Transform.EulerAngles;
        made.Transform.EulerAngles = new(tilt.X, angle, tilt.Z);
        SetPose(made, pose);
        Putdown(made.Transform);
        return made.Get<DropContainerComponent>()!;
    }

    /// <summary>The template of the body, in the player's folder.</summary>
    public static SceneObject Prefab()
    {
        var loot = new DropContainerComponent(DropContainerManager.CorpseUid);
        var reach = new BoxCollider
        {
            IsTrigger = true,
            Size = new(1.6f, 0.7f, 1.6f),
            Center = Vector3.Up * 0.35f,
        };
        return Models
            .Create("Creatures/PlayerCorpse")
            .With(loot, new PlayerDropPrefab(), reach)
            .On(DropContainerManager.Tag, DropContainerManager.Tag);
    }

    /// <summary>The holder of the bodies: kept while it exists, else the scene's object of that name, made when missing.</summary>
    public SceneObject GetTransform() =>
        _place is { IsDestroyed: false }
            ? _place
            : _place =
                SceneManager.Active.Roots.FirstOrDefault(root => root.Name == PlaceName && !root.IsDestroyed)
                ?? SceneManager.Active.Add(new SceneObject(PlaceName));

    public static void SetPose(SceneObject body, int pose) => body.Get<PlayerDropPrefab>()?.SetPose(pose);

    /// <summary>Lets the body fall under physics for a moment.</summary>
    public static void PutDownWithRigidBody(SceneObject body) => body.Get<PlayerDropPrefab>()?.PutDown();

    /// <summary>
    /// Lays the body on the ground or the floor beneath it, turned by the angle between the way down and its
    /// reflection in the ground; with nothing beneath, it stays where it is.
    /// </summary>
    public static void Putdown(Transform body)
    {
        if (
            !Collisions.Raycast(
                body.Position + Vector3.Up * ProbeLift,
                Vector3.Down,
                out var ground,
                ProbeLength,
                LayerMask.Of("Default", "Foundation"),
                triggers: false
            )
        )
            return;
        var point = ground.Point with { Y = MathF.Min(ground.Point.Y, body.Position.Y) };
        var incoming = point - body.Position;
        var turn = Vector3.SignedAngle(incoming, Vector3.Reflect(incoming, ground.Normal), Vector3.Up);
        body.Rotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(-turn)) * body.Rotation
        );
        body.Position = ground.Point;
    }
}
