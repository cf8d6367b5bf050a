using Survival.Ai;
using Survival.Art;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Composes the patch of the older sea: for trials only, since the live world is dry.</summary>
public sealed class SeaTrialModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) => SeaTrial.Register(assets);
}

/// <summary>
/// A patch of the older sea, with water of its own far from the live world: a small deck, a shark on its ring,
/// floating things drifting past, and the thrown hook and fishing rod. G throws the hook in the hands and, held, pulls
/// it in; F casts the rod and taps the bobber, which the pointer may tap too.
/// </summary>
public static class SeaTrial
{
    public const string SceneName = "SeaTrial";
    public const float RingRadius = 12,
        DeckSide = 2,
        DeckTop = 0.5f,
        BedDepth = 1.4f;

    /// <summary>Well away from every location.</summary>
    public static readonly Vector3 Origin = new(0, 0, 3000);

    public static Vector3 OnDeck => Origin + new Vector3(0, DeckTop + 0.1f, 0);

    public static void Register(AssetCatalog assets) =>
        assets.AddScene(SceneName, scene => scene.Add(Build()), () => [new SeaTrialInstaller()]);

    private static SceneObject Build()
    {
        var surface = Models.Create("Sea/Water");
        // The water is seen through, so that what swims under it shows.
        foreach (var renderer in surface.GetAllInChildren<MeshRenderer>())
            if (renderer.Material is { } material)
                renderer.Material = new Material
                {
                    Color = material.Color.WithAlpha(0.62f),
                    Blending = Blending.Translucent,
                    Texture = material.Texture,
                    Lighting = material.Lighting,
                };
        var water = new SceneObject("Water")
        {
            surface,
            new BoxCollider
            {
                Size = new(160, 0.3f, 160),
                Center = new(0, -0.15f, 0),
                IsTrigger = true,
            },
        }.On("Water", "Water");
        var bed = new SceneObject("SeaBed")
        {
            Models.Create("Sea/Bed"),
            new BoxCollider { Size = new(160, 1, 160), Center = new(0, -0.5f, 0) },
        }
            .On("Default", "Sand")
            .Placed(new(0, -BedDepth, 0));
        var deck = new SceneObject("Deck");
        for (var x = -1; x <= 1; x++)
        for (var z = -1; z <= 1; z++)
        {
            var look = Models
                .Create("Raft/WoodenFoundation")
                .Placed(
                    Vector3.Up * (DeckTop - LocationBuilder.BoundsOf(Models.Create("Raft/WoodenFoundation")).Max.Y)
                );
            deck.Add(
                new SceneObject("Foundation")
                {
                    look,
                    new BoxCollider
                    {
                        Size = new(DeckSide, DeckTop + BedDepth, DeckSide),
                        Center = new(0, (DeckTop - BedDepth) / 2, 0),
                    },
                }
                    .On("Foundation", "Build")
                    .Placed(new(x * DeckSide, 0, z * DeckSide))
            );
        }
        var shark = new SceneObject("Shark")
        {
            new SceneObject("Body") { Models.Create("Creatures/Shark") }.Placed(default),
            new SharkMove { NormalDepth = 0.7f },
            new SharkAttack(),
            new SharkDamageableView("beast_hit", ["beast_death"]),
            new DropContainerComponent("Shark") { Enabled = false },
            new Animator(),
            new AudioSource { Spatial = true, MaxDistance = 40 },
            new BoxCollider { Size = new(1, 1, 3.4f), IsTrigger = true },
        }.On("Enemy", "Enemy");
        var hook = new SceneObject("ThrownHook")
        {
            Models.Create("Sea/Hook"),
            new LineRenderer
            {
                Width = 0.015f,
                StartColor = Color.Hex("#E8DCC0"),
                EndColor = Color.Hex("#E8DCC0"),
            },
            new HookDrawer(),
        };
        var fishingFloat = new SceneObject("FishingFloat") { Models.Create("Sea/Float"), new FishingDrawer() };
        return new SceneObject(SceneName)
        {
            water,
            bed,
            deck,
            new SceneObject("Ring") { new Waypoints(RingRadius) },
            shark,
            new SceneObject("Drift").Placed(new(0, 0, 45)),
            hook,
            fishingFloat,
            new HudFishingBobber(),
            new SceneObject("RodTip"),
        }.Placed(Origin);
    }
}

/// <summary>Binds the sea's creature and tackle; its swimming is its own, told by the water and not by the live raft.</summary>
public sealed class SeaTrialInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<PlayerOutRaft>();
        Container.FromScene<HookDrawer>();
        Container.FromScene<FishingDrawer>();
        Container.FromScene<HudFishingBobber>();
        Container.Single<Hook>();
        Container.Single<Fishing>();
        Container.Instance(new PickableSpawner.Settings());
        Container.Instance(new FloatingItemsManager.Settings());
        Container.Single<PoolManager>();
        Container.Single<FloatingItemsManager>();
        Container.Single<PickableSpawner>();
        Container.Single<SeaTrialDriver>();
    }
}

/// <summary>Wakes the sea's shark, keeps the floating things coming, and maps the keys to the tackle.</summary>
public sealed class SeaTrialDriver(
    Injector injector,
    EnemyModels models,
    IPlayerLevel experience,
    PlayerOutRaft swimming,
    Hook hook,
    Fishing fishing,
    PoolManager pool,
    PickableSpawner spawner,
    Movement player,
    DropContainerManager containers,
    Pause pause,
    PlayerBackpacksManager bags,
    Items items
) : IInitializable, ITickable, IDisposable
{
    private const float TipAhead = 0.9f,
        TipBelow = 0.25f;
    private const string HookUid = "Hook";

    private bool _isSwimming;
    private Transform? _tip;
    private IDisposable? _pausing;

    public ManagerEnemyShark Shark { get; } = injector.Create<ManagerEnemyShark>();

    public void Initialize()
    {
        var sea = SceneManager.Find(SeaTrial.SceneName)!.Roots[0];
        var ring = sea.FindDeep("Ring")!.Require<Waypoints>();
        ring.SetCenter(SeaTrial.Origin, SeaTrial.RingRadius);
        pool.Parent = sea.FindDeep("Drift")!.Transform;
        spawner.Raft = () => (SeaTrial.DeckSide * 3, SeaTrial.DeckSide * 1.5f);
        hook.IsHeld = () => Input.IsDown(Key.G);
        _tip = sea.FindDeep("RodTip")!.Transform;
        fishing.Tip = _tip;
        sea.FindDeep("ThrownHook")!.Require<HookDrawer>().Hand = _tip;
        var body = sea.FindDeep("Shark")!;
        body.Require<SharkMove>().Ring = ring;
        Shark.Initialiaze(body, models.GetModel("Shark", experience.PlayerLevel)!);
        containers.CreateContainer(body);
        Shark.StartEnemy();
        // The factory pauses its creatures with the game; this one is the sea's own.
        _pausing = pause.Subscribe(paused => (paused ? (Action)Shark.Pause : Shark.Resume)());
        // Empty hands are given a hook to throw.
        var hand = bags.GetBeltStorage().Cells[PlayerStorages.FirstHand];
        if (hand.IsEmpty() && items.Get(HookUid) is { } thrown)
        {
            hand.Put(thrown, 1, thrown.Durability);
            bags.GetBeltStorage().Fire();
        }
    }

    public void Dispose() => _pausing?.Dispose();

    // The hook is thrown only from the hands: the first hand cell, which the hands hold.
    private Cell? HookInHands() =>
        bags.GetBeltStorage().Cells[PlayerStorages.FirstHand] is { } held && held.Thing?.Uid.Is(HookUid) == true
            ? held
            : null;

    public void Tick()
    {
        if (_tip is not null && Camera.Main is { } eye)
            _tip.Position = eye.Transform.Position + eye.Transform.Forward * TipAhead + Vector3.Down * TipBelow;
        var inWater = player.Position.Y <= 0;
        if (inWater != _isSwimming)
            swimming.Fire(_isSwimming = inWater);
        if (Input.WasPressed(Key.G) && Controls.Claim(Key.G))
            hook.Act(HookInHands());
        if (Input.WasPressed(Key.F) && Controls.Claim(Key.F))
            fishing.Act(null);
    }
}
