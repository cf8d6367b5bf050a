using Survival.Interaction;

namespace Survival.Route;

/// <summary>Something on a station that shows how far its work has come.</summary>
public interface IChangesOnStation
{
    void Change(int percent);
}

/// <summary>Plants that grow with their station's work.</summary>
public sealed class Grow : Component, IChangesOnStation
{
    private readonly List<SceneObject> _objects;
    private readonly List<Vector3> _startScales;

    public Grow(params SceneObject[] objects)
    {
        _objects = [.. objects];
        _startScales = [.. _objects.Select(plant => plant.Transform.LocalScale)];
    }

    public void Change(int percent)
    {
        if (percent == 0)
        {
            foreach (var plant in _objects)
                plant.SetActive(false);
            return;
        }
        foreach (var (plant, startScale) in _objects.Zip(_startScales))
        {
            plant.Transform.LocalScale = startScale * percent / 100;
            plant.SetActive(true);
        }
    }
}

/// <summary>Spins its object, in degrees a second.</summary>
public sealed class AxisRotator : Component
{
    public Vector3 Axis;

    public float smooth = 1;

    protected override void OnUpdate()
    {
        var turn = Axis * Time.Delta * smooth;
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Quaternion.Euler(turn.X, turn.Y, turn.Z)
        );
    }
}

/// <summary>Carries its object round an upright circle.</summary>
public sealed class AnimationMoveCircle(float speed, float radius, Vector3 offset = default) : Component
{
    private Vector3 _start;

    protected override void OnStart() => _start = Transform.Position;

    protected override void OnUpdate() =>
        Transform.Position =
            _start
            + new Vector3(-MathF.Sin(Time.Now * speed) * radius, -MathF.Cos(Time.Now * speed) * radius, offset.Z);
}

/// <summary>Slides the textures of a water surface.</summary>
public sealed class WaterAnimate : Component
{
    private Renderer? _renderer;

    public Vector2 Texture1Speed;
    public Vector2 Texture2Speed;
    public Vector2 BumpMap1Speed;
    public Vector2 BumpMap2Speed;
    public Vector2 DistortSpeed;
    public Vector2 Distort1Speed;
    public Vector2 Distort2Speed;
    public bool WaterActive;

    protected override void OnStart()
    {
        _renderer = SceneObject.Get<Renderer>();
        WaterActive = true;
    }

    // Our materials have one texture and one offset: the first texture's is the one that shows; the bump and
    // distortion maps have none to slide.
    protected override void OnUpdate()
    {
        if (WaterActive)
            _renderer?.Material.TextureOffset = Time.Now * Texture1Speed;
    }
}

/// <summary>A door that swings open.</summary>
public sealed class OpenDoor : Component
{
    private const float SwingTime = 3.5f;

    public void Open()
    {
        var closed = Transform.Rotation;
        Tween
            .To(
                () => 0f,
                share => Transform.Rotation = Quaternion.Slerp(closed, Quaternion.Euler(-90, 0, 60), share),
                1,
                SwingTime
            )
            .SetTarget(this);
    }
}

/// <summary>A crate that bursts into its pieces.</summary>
public sealed class Explosion : Component
{
    private List<RigidBody>? _bodies;
    private InteractionEnable? _interactionEnable;

    protected override void OnStart() => _bodies = SceneObject.GetAllInChildren<RigidBody>();

    public void Boom()
    {
        foreach (var piece in _bodies ??= SceneObject.GetAllInChildren<RigidBody>())
        {
            (piece.IsKinematic, piece.UseGravity) = (false, true);
            piece.AddForce(new(Rng.Range(-20, 20), Rng.Range(-20, 20), -40));
        }
        Enabled = false;
        (_interactionEnable ??= Resolve<InteractionEnable>()).Fire("VodkaBox1");
    }
}

/// <summary>A string of lights whose pattern steps along it.</summary>
public sealed class ChristmasLights(float period, float distance) : Component
{
    private Material? _material;
    private Vector2 _offset;

    protected override void OnStart()
    {
        _material = SceneObject.GetInChildren<Renderer>()?.Material;
        StartRoutine(Step());
    }

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator Step()
    {
        while (SceneObject.IsActive)
        {
            yield return Wait.Seconds(period);
            _offset += new Vector2(0, distance);
            _material?.TextureOffset = _offset;
        }
    }
}

/// <summary>The toys on a festive tree.</summary>
public sealed class ChristmasTreeView(params SceneObject[] toys) : Component
{
    private readonly List<SceneObject> _toys = [.. toys];

    public void Show(int index) => _toys[index].SetActive(true);

    public void Hide(int index) => _toys[index].SetActive(false);
}
