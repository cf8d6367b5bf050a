using Survival.Art;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Leaves the player's things on a body at the place of death, for a while.</summary>
public sealed class DropManCreator(
    DropManSaver saver,
    CreateDropManGameObject bodies,
    DropContainerManager containers,
    ExtraSettings settings,
    IDataService data
) : Subscriber
{
    private DropContainerComponent? _current;

    public DropContainerComponent? Get() => _current is { IsDestroyed: false } ? _current : null;

    public void Create(ItemsForAdd itemsForAdd)
    {
        if (itemsForAdd.Items.Count == 0)
            return;
        saver.Delete();
        var (position, location) = (GetDeathPosition(), GetDeathLocation());
        var (pose, angle) = (Rng.Range(1, 4), Rng.Range(0, 360));
        saver.Create(location, itemsForAdd.Items, position, pose, angle);
    }

    public Vector3 GetDeathPosition() => data.GetVector3("death.position.key");

    public string GetDeathLocation() => data.GetString("death.location.key") ?? "";

    public void OnMapLocationCreated(string locationUid, SceneObject root) => Load(locationUid);

    public void Load(string locationUid)
    {
        if (!saver.Load() || saver.Get() is not { } body)
            return;
        if (IsTimeOver())
            saver.Delete();
        else if (body.Items.Count > 0 && body.locationUid == locationUid)
            CreateDropContainer(body.Items, body.Position, body.Pose, body.Angle);
    }

    /// <summary>Whether the body has lain longer than its time; asked only when a location is entered.</summary>
    public bool IsTimeOver() =>
        saver.Get() is not { } body
        || WallClock.Now.Ticks >= body.CreateTime + settings.DropManTime * TimeSpan.TicksPerSecond;

    public void CreateDropContainer(List<ItemForAdd> items, Vector3 position, int pose, float angle) =>
        containers.CreatePlayerDrop(_current = bodies.CreateDrop(position, pose, angle), items, OnDestroy);

    /// <summary>Leaving the location takes the holder of the bodies with it; the record stays for the next visit.</summary>
    public void HandleLocationDestroyed(string uid)
    {
        if (Get() is not null)
            bodies.GetTransform().Destroy();
    }

    public void ChangeDrop(string uid, IStorage storage)
    {
        if (Get() is not null && uid.Contains(DropContainerManager.CorpseUid))
            saver.Refresh(CreateItems(storage.Cells));
    }

    /// <summary>The lines of the cells that hold something that can be lost, in cell order.</summary>
    public static List<ItemForAdd> CreateItems(IEnumerable<Cell> cells) =>
        new ItemsForAdd(cells.Where(cell => cell.Thing is { IsDesctructable: true, IsSpecial: false })).Items;

    [Inject]
    private void Subscribe(
        CreateDropFromPlayer died,
        MapLocationCreated created,
        MapLocationDestroyed destroyed,
        ApplicationQuit quit,
        Pause pause
    ) =>
        Keep(
            died.Subscribe(Create),
            created.Subscribe(OnMapLocationCreated),
            destroyed.Subscribe(HandleLocationDestroyed),
            quit.Subscribe(Store),
            pause.Subscribe(_ => Store())
        );

    // The inventory is saved at these moments, so the body must be too, or what was taken from it would exist twice.
    private void Store()
    {
        if (containers.Current is { } open && containers.CurrentObject == Get()?.SceneObject)
            ChangeDrop(open.Uid, open.ItemsToDrop);
    }

    /// <summary>Run by the containers when the emptied body is removed.</summary>
    public void OnDestroy()
    {
        saver.Delete();
        _current = null;
    }
}

/// <summary>Lays the player's body on the ground.</summary>
public sealed class CreateDropManGameObject
{
    private const float ProbeLift = 0.1f,
        ProbeLength = 150;

    private const string PlaceName = "PlayerDrops";

    private SceneObject? _place;

    public DropContainerComponent CreateDrop(Vector3 position, int pose, float angle)
    {
        var loot = new DropContainerComponent(DropContainerManager.CorpseUid);
        var body = new PlayerDropPrefab(loot);
        var reach = new BoxCollider
        {
            IsTrigger = true,
            Size = new(1.6f, 0.7f, 1.6f),
            Center = Vector3.Up * 0.35f,
        };
        var made = Models
            .Create("Creatures/PlayerCorpse")
            .With(loot, body, reach)
            .On(DropContainerManager.Tag, DropContainerManager.Tag)
            .Placed(position, angle);
        GetTransform().Add(made);
        SetPose(made, pose);
        Putdown(made.Transform);
        return loot;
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
