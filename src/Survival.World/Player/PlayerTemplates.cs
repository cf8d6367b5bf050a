using Survival.Ai;
using Survival.Art;
using Survival.Core;
using Survival.Route;

namespace Survival.Player;

/// <summary>Makes the player's body, hands and figure, and what the hands hold and throw.</summary>
internal static class PlayerTemplates
{
    /// <summary>Drawn by a camera of its own after the world, so that the hands never sink into a wall.</summary>
    private const string HandsLayer = "Hands";
    private const string FigureLayer = "Figure";
    internal const float FieldOfView = 65;

    public static int WorldLayers => ~LayerMask.Of(HandsLayer, FigureLayer).Bits;

    public static SceneObject Body()
    {
        var eyes = new Camera { FieldOfView = FieldOfView, CullingMask = WorldLayers };
        var head = new SceneObject("Camera") { eyes, new AudioListener(), new ArmsInitializer() }
            .On("Player", Camera.MainTag)
            .Placed(Vector3.Up * (Movement.StandingHeight / 2 - Movement.EyesBelowTop));
        var capsule = new CharacterBody
        {
            Height = Movement.StandingHeight,
            Radius = 0.35f,
            StepHeight = 0.45f,
        };
        var voice = new AudioSource();
        return new SceneObject("Player")
        {
            head,
            capsule,
            voice,
            new Movement(capsule, head.Transform, voice),
            new ManAttacher(),
            new PlayerEnemyTarget(),
        }
            .On("Player", "Player")
            .Placed(Vector3.Up * Movement.StandingHeight / 2);
    }

    public static SceneObject Hands()
    {
        var model = Models.Create("Items/Hands").AllOn(HandsLayer);
        Part(model, "ArrowPlace").Tag = "ArrowPlace";
        Part(model, "AmmoPlace").Tag = "AmmoPlace";
        var animator = model.Add(new HandsAnimator(model.Require<Animator>()));
        var camera = new Camera
        {
            Depth = 1,
            Clear = CameraClear.Depth,
            Near = 0.02f,
            Far = 10,
            CullingMask = LayerMask.Of(HandsLayer).Bits,
        };
        var arms = new ArmsDrawer(
            animator,
            Part(model, "HandRight").Transform,
            Part(model, "HandLeft").Transform,
            [.. model.Tree().Where(part => part.Name == "Gloves")],
            camera
        );
        return new SceneObject("FirstPersonCamera") { camera, model, arms }.On(HandsLayer, "FirstCamera");
    }

    /// <summary>The figure stands far under the world, where nothing shades it.</summary>
    public static SceneObject Figure()
    {
        var figure = Models.Create("People/Player").AllOn(FigureLayer);
        var camera = new Camera
        {
            Target = new RenderTexture(448, 640),
            Clear = CameraClear.Color,
            Background = Color.Clear,
            FieldOfView = 28,
            Far = 10,
            CullingMask = LayerMask.Of(FigureLayer).Bits,
            ShadowReach = 0,
            Atmosphere = new() { HazeEnabled = false, TowardsLight = Vector3.Normalize(new(0.5f, 0.6f, 0.7f)) },
        };
        var stand = new SceneObject("Camera") { camera }.Placed(new(0, 0.95f, 4.3f), 180);
        return new SceneObject("Player3dCamera") { figure, stand, new Player3dView(figure) }.Placed(Vector3.Down * 500);
    }

    public static SceneObject PhotoCamera()
    {
        var camera = new Camera { CullingMask = WorldLayers };
        var view = new CameraView(camera);
        var pivot = new SceneObject("PhotoCamera")
        {
            new SceneObject("Camera") { camera, view },
            new CameraManager(camera, view),
        };
        pivot.SetActive(false);
        return pivot;
    }

    public static SceneObject Tool(Tools row)
    {
        var model = Models.Create("Items/" + row.Name).AllOn(HandsLayer);
        if ((TypeTools)row.Draw == TypeTools.Bow)
            model.Add(
                new LongrangeShooter(
                    Arrow,
                    () => Models.Create("Items/Arrow").AllOn(HandsLayer),
                    // The bow is made apart from the hands, so the place it loads at is found in them when it shoots.
                    () => SceneObject.FindWithTag("AmmoPlace")?.Transform
                )
            );
        else if ((TypeTools)row.Draw is TypeTools.Pistol or TypeTools.Rifle)
            model.Add(new FirearmsShooter(Part(model, "Muzzle").Transform));
        return model;
    }

    public static SceneObject ThrownBait()
    {
        // The throw's force, spent on this mass, carries it some fifteen metres.
        var body = new RigidBody
        {
            Mass = 2.4f,
            CollidesWith = LayerMask.Raycastable & ~LayerMask.Of("Player", "ColliderBarier"),
        };
        var rattle = new AudioSource
        {
            Clip = Sounds.Get("bait_loop"),
            Loop = true,
            AutoPlay = true,
            Spatial = true,
            Enabled = false,
        };
        return new SceneObject("WorkBait")
        {
            Models.Create("Items/Bait"),
            new SphereCollider { Radius = 0.12f },
            body,
            rattle,
        }.On("Ignore Raycast");
    }

    public static SceneObject Pickable(string uid) =>
        new SceneObject(uid)
        {
            Models.Create("Items/" + uid),
            new SphereCollider { Radius = 0.4f, IsTrigger = true },
            new PickableComponent { Uid = uid },
        }.On("Item");

    private static ProjectiveAmmo Arrow()
    {
        // A light arrow: the bow's impulse sends it flat enough to strike what the crosshair is on as far off as a
        // beast is worth shooting; a heavier one fell short of a wolf at twenty metres.
        // A contact stops a body whatever it meets, so the layers that an arrow flies through are left out of its mask,
        // and so is the archer it leaves.
        var (tip, body) = (
            new SphereCollider { Radius = 0.05f },
            new RigidBody
            {
                Mass = 0.4f,
                CollidesWith = LayerMask.All & ~LayerMask.Of("ColliderBarier", "Ignore Raycast", "Player"),
            }
        );
        return new SceneObject("Arrow") { Models.Create("Items/Arrow"), tip, body }
            .On("Ignore Raycast")
            .Add(new ProjectiveAmmo(body, tip));
    }

    private static SceneObject Part(SceneObject model, string name) =>
        model.FindDeep(name) ?? throw new InvalidOperationException($"The model {model.Name} has no part {name}.");
}
