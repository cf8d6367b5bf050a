/*
 * Builds the object trees of a fight in code: the rider with his cameras and arms, the revolver,
 * the gunmen, the breakable props and the bonuses. Models are loaded by name, and colliders,
 * targets and behaviour are then hung on the whole or on named parts found by PartOf. The methods
 * return trees that belong to no scene yet, so the caller has to add them, and to place those that
 * take no position. Layers tie the pieces together: whatever the rider holds must be on the hands'
 * layer, which a camera of its own draws.
 */
using Survival.Art;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Makes the rider, the gunmen and the things to shoot.</summary>
internal static class GunFightTemplates
{
    /// <summary>
    /// StageBuilder uses half of this, 0.9, as the height of the enter place and of the point
    /// watched from it.
    /// </summary>
    public const float RiderHeight = 1.8f;
    /// <summary>
    /// Reaches 0.15 beyond the body's radius of 0.4.
    /// </summary>
    private const float BreakerRadius = 0.55f;

    /// <summary>The animator's height for a man behind cover.</summary>
    public const float CrouchedHeight = 2;

    /// <summary>
    /// The world's camera leaves this layer out and the arms' camera draws nothing else, so an
    /// object on it appears once, in front of the world.
    /// </summary>
    private const string HandsLayer = "Hands";
    /// <summary>
    /// Both of the rider's cameras take this angle, so that arms and world share one perspective.
    /// </summary>
    internal const float FieldOfView = 46;

    /// <summary>Larger than life, so that a head stands well clear of its cover.</summary>
    private const float GunmanScale = 1.2f;

    /// <summary>Red staves tell a barrel that breaks from one that gives cover.</summary>
    private static Color BreakableTint => new(1, 0.5f, 0.5f);

    public static SceneObject Prop(string model, float scale)
    {
        var prop = Models.Create(model);
        prop.Transform.LocalScale = new Vector3(scale);
        return prop;
    }

    /// <summary>
    /// The nesting is Player, Yaw, Pitch, Camera, Arms. GunFightMovement moves and turns the
    /// outermost object, while GunFightRotate is given the yaw inside it, so the view can turn
    /// without changing the direction of the ride.
    /// </summary>
    public static SceneObject Rider()
    {
        var hands = Models.Create("Items/Hands").AllOn(HandsLayer).Placed(new(0.02f, 0.01f, 0.1f));
        var handsAnimator = hands.Add(new HandsAnimator(AnimatorOf(hands)));
        // Draws after the world's camera and clears only depth, so the world's picture stays and
        // the arms are not hidden by a wall close by. The near plane of 0.02 keeps parts right
        // before the eye from being cut off.
        var handsCamera = new Camera
        {
            FieldOfView = FieldOfView,
            Depth = 1,
            Clear = CameraClear.Depth,
            Near = 0.02f,
            Far = 10,
            CullingMask = LayerMask.Of(HandsLayer).Bits,
        };
        // The animator sits on the camera's own object, so the fall of Collapse moves the view
        // without moving the body.
        var camera = new SceneObject("Camera")
        {
            new Camera { FieldOfView = FieldOfView, CullingMask = ~LayerMask.Of(HandsLayer).Bits },
            new AudioListener(),
            new Animator(Collapse()),
            new SceneObject("Arms")
            {
                handsCamera,
                hands,
                new GunFightArmsDrawer(PartOf(hands, "HandRight").Transform, handsAnimator),
            },
        }.On("Default", Camera.MainTag);
        // With the player's origin at the enter place's height of 0.9, this offset of 0.75 puts
        // the eyes at 1.65, a little below the body's 1.8.
        var yaw = new SceneObject("Yaw") { new SceneObject("Pitch") { camera } }.Placed(new(0, 0.75f, 0));
        // One and the same body goes into the tree and to GunFightMovement, which moves the player
        // through it.
        var body = new CharacterBody { Height = RiderHeight, Radius = 0.4f };
        return new SceneObject("Player")
        {
            yaw,
            body,
            new GunFightMovement(body, camera.Transform),
            new GunFightRotate(yaw.Transform),
            new GunFightEventChecker(),
            // A little wider than the body, so that it overlaps what the body stops against.
            new SceneObject("Breaker")
            {
                new CapsuleCollider
                {
                    Height = RiderHeight,
                    Radius = BreakerRadius,
                    IsTrigger = true,
                },
                new GunFightPlayerCanDestroyObjects(),
            }.On("Player", "Player"),
        }.On("Player", "Player");
    }

    /// <summary>
    /// The model follows the weapon currently chosen in GunFightWeaponManager, and needs a part
    /// named Muzzle, without which PartOf throws.
    /// </summary>
    public static SceneObject Revolver()
    {
        var model = Models.Create("Items/" + GunFightWeaponManager.CurrentWeapon).AllOn(HandsLayer);
        model.Add(new FirearmsShooter(PartOf(model, "Muzzle").Transform));
        return model;
    }

    /// <summary>
    /// A null cover means a man in plain view: he starts at body height 1 instead of the crouched 2
    /// and gets an empty enable trigger, while his activation trigger is the wave's name in both
    /// cases.
    /// </summary>
    public static SceneObject Gunman(
        string name,
        string kind,
        string wave,
        GunFightCover? cover,
        GunFightEnemyTargetLineComponent line
    )
    {
        var model = Prop("People/" + kind, GunmanScale);
        // One new material for each gunman, shared by all his renderers and handed to his colour
        // component, so that a change of colour shows on the whole man and on nobody else.
        var skin = new Material();
        model.GetAllInChildren<MeshRenderer>().ForEach(renderer => renderer.Material = skin);
        // The zones hang from the bones and so follow the animation. The head has a type of its
        // own; spine and legs count as the body.
        PartOf(model, "Neck").Add(HitZone(GunFightTargetType.EnemyHead, new SphereCollider { Radius = 0.14f }, 0.17f));
        PartOf(model, "Spine")
            .Add(HitZone(GunFightTargetType.Enemy, new BoxCollider { Size = new(0.48f, 0.5f, 0.26f) }, 0.17f));
        // The leg zones hang down from their joints: a box 0.45 high centred at -0.2 reaches from
        // 0.025 above the joint to 0.425 below it.
        foreach (var leg in (string[])["ThighLeft", "ThighRight", "ShinLeft", "ShinRight"])
            PartOf(model, leg)
                .Add(HitZone(GunFightTargetType.Enemy, new BoxCollider { Size = new(0.16f, 0.45f, 0.16f) }, -0.2f));

        var view = new SceneObject("View").Placed(new(0, 1.5f, 0));
        // The level is added to the first score event of each sort, less one. An Enforcer, at
        // level 3, gets the values two after HeadshotEnemyLevel1 and KillEnemyLevel1, so the enum
        // has to keep its levels next to each other.
        var (scoreLevel, hasRifle) = Figure(kind);
        var toolId = hasRifle ? AGunFightEnemyAnimatorComponent.RIFLE_ID : (int)TypeTools.Pistol;
        var weapon = PartOf(model, "Weapon")
            .Add(new GunFightEnemyRangeWeaponComponent(PartOf(model, "Muzzle").Transform, toolId));
        var enemy = new SceneObject(name) { model, view };
        // The inner Add calls run while the argument is being built, so the helper components are
        // attached before the GunFightEnemyComponent that refers to them.
        enemy.Add(
            new GunFightEnemyComponent(kind)
            {
                ActivationTriggerUid = wave,
                EnableTriggerUid = cover is null ? "" : wave,
                Cover = cover,
                TargetLine = enemy.Add(line),
                Animator = enemy.Add(
                    new GunFightEnemyAnimatorComponent(AnimatorOf(model), view.Transform)
                    {
                        StartBodyHeight = cover is null ? 1 : CrouchedHeight,
                    }
                ),
                Movement = enemy.Add(new GunFightEnemyMovementComponent()),
                Score = enemy.Add(
                    new GunFightEnemyScoreComponent(
                        GunFightScoreEvent.HeadshotEnemyLevel1 + scoreLevel - 1,
                        GunFightScoreEvent.KillEnemyLevel1 + scoreLevel - 1
                    )
                ),
                Outline = enemy.Add(new GunFightEnemyOutlineComponent(Contour.AddTo(model, Theme.Bad))),
                Color = enemy.Add(new GunFightEnemyColorComponent(skin)),
                Shooter = enemy.Add(new GunFightEnemyShooterComponent([weapon])),
            }
        );
        return enemy;
    }

    // What a kind's figure carries beside its row of the table: which of the three scores its kills earn, and whether
    // it holds the rifle that its figure is drawn with.
    private static (int ScoreLevel, bool HasRifle) Figure(string kind) =>
        kind switch
        {
            "Outlaw" => (2, false),
            "Marksman" => (2, true),
            "Enforcer" => (3, true),
            _ => (1, false),
        };

    /// <summary>
    /// Takes the point on the ground and raises the object by 0.6, while the models inside are
    /// lowered by the same amount. For a foot at height 0 the origin is at 0.6, the look stands at
    /// 0, and the collider reaches from 0 to 1.04.
    /// </summary>
    public static SceneObject Breakable(bool holdsMedKit, Vector3 foot)
    {
        // The origin is the middle, because what it drops is placed from there.
        const float Middle = 0.6f;
        var look = Prop(holdsMedKit ? "Props/ArmyCrate" : "Props/Barrel", 1).Placed(Vector3.Down * Middle);
        if (holdsMedKit)
            look.Add(Prop("Items/Medkit", 1).Placed(new(0, 0.72f, 0)));
        else
            look.GetAllInChildren<MeshRenderer>().ForEach(renderer => renderer.Tint = BreakableTint);
        var debris = Prop("Props/Debris", 0.45f).Placed(Vector3.Down * Middle);
        // The debris is built along with the intact look but stays hidden; both go to
        // ObjectForDestroyComponent, as do the splinters' emitters, which for the same reason do
        // not play by themselves.
        debris.SetActive(false);
        var splinters = Effects.Create("Splinters", autoPlay: false);
        return new SceneObject(holdsMedKit ? "MedKitCrate" : "Barrel")
        {
            look,
            debris,
            splinters,
            new BoxCollider { Center = new(0, -0.08f, 0), Size = new(0.8f, 1.04f, 0.8f) },
            new RigidBody { IsKinematic = true },
            new GunFightTarget
            {
                Type = holdsMedKit ? GunFightTargetType.ObjectWithMedKit : GunFightTargetType.ObjectForDestroy,
            },
            new ObjectForDestroyComponent([look], [debris], [.. splinters.GetAll<ParticleEmitter>()]),
        }
            .On("Default", "DestroyIfNeed")
            .Placed(foot + Vector3.Up * Middle);
    }

    /// <summary>
    /// The motion is on the inner Spin object, so the model turns and bobs while the collider and
    /// the target on the outer one stay still.
    /// </summary>
    public static SceneObject Bonus(string model, GunFightTargetType type) =>
        new SceneObject(type.ToString())
        {
            new SceneObject("Spin")
            {
                Prop(model, 1.2f).Placed(Vector3.Down * 0.2f),
                new MedKitRotateView
                {
                    YSpeed = 120,
                    UpAndDownSpeed = 0.7f,
                    UpAndDownMaxShift = 0.12f,
                },
            },
            new SphereCollider { Radius = 0.38f },
            new GunFightTarget { Type = type },
            new SimpleObjectForDestroyComponent("Glitter"),
        }.On("Default", "Bonus");

    /// <summary>
    /// Gives the shape an object and a target of its own, so that a hit on this collider tells
    /// which zone was struck. The height is measured from the bone to which the caller adds the
    /// zone.
    /// </summary>
    private static SceneObject HitZone(GunFightTargetType type, Collider shape, float height) =>
        new SceneObject(type + "Zone")
        {
            shape,
            new GunFightTarget { Type = type },
        }
            .On("Default", "IndependentEnemy")
            .Placed(new(0, height, 0));

    /// <summary>
    /// The view's death: it stays upright until DeathOnGround, then sinks by 1.35 and tips over. No
    /// transition leads back.
    /// </summary>
    private static StateGraph Collapse()
    {
        var fallen = RigPose
            .Rest.Move("Camera", 0.3f, -1.35f, -0.3f)
            .Turn("Camera", -20, 0, 65)
            .Move("Hands", 0, -0.5f, 0);
        // The fall's first key is the rest pose, the same as Upright, so the transition of length
        // 0 causes no jump.
        var graph = new StateGraph()
            .State(new AnimationClip("Upright", 1).Key(0, RigPose.Rest))
            .State(new AnimationClip("Fallen", 1).Key(0, RigPose.Rest).Key(1, fallen, KeyEase.In));
        graph.From("Upright").To("Fallen", 0).If("DeathOnGround");
        return graph;
    }

    private static Animator AnimatorOf(SceneObject model) =>
        model.Get<Animator>() ?? throw new InvalidOperationException($"The model {model.Name} has no animator.");

    /// <summary>
    /// A part missing from a model stops the building at once with both names in the message,
    /// instead of failing later with a null.
    /// </summary>
    private static SceneObject PartOf(SceneObject model, string name) =>
        model.FindDeep(name) ?? throw new InvalidOperationException($"The model {model.Name} has no part {name}.");
}
