using Survival.Interaction;

namespace Survival.Route;

/// <summary>Something on a station that shows how far its work has come.</summary>
public interface IChangesOnStation
{
    void Change(int percent);
}

/// <summary>Plants that grow with their station's work.</summary>
public sealed class Grow(params SceneObject[] plants) : Component, IChangesOnStation
{
    private readonly Vector3[] _fullSizes = [.. plants.Select(plant => plant.Transform.LocalScale)];

    public void Change(int percent)
    {
        foreach (var (plant, fullSize) in plants.Zip(_fullSizes))
        {
            plant.SetActive(percent != 0);
            if (percent != 0)
                plant.Transform.LocalScale = fullSize * percent / 100;
        }
    }
}

/// <summary>Spins its object, in degrees a second.</summary>
public sealed class AxisRotator(Vector3 axis, float smooth = 1) : Component
{
    protected override void OnUpdate()
    {
        var turn = axis * Time.Delta * smooth;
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

/// <summary>Slides the texture of a water surface.</summary>
public sealed class WaterAnimate(Vector2 textureSpeed) : Component
{
    public bool WaterActive { get; set; } = true;

    protected override void OnUpdate()
    {
        if (WaterActive)
            SceneObject.Get<Renderer>()?.Material.TextureOffset = Time.Now * textureSpeed;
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
    public void Boom()
    {
        foreach (var piece in SceneObject.GetAllInChildren<RigidBody>())
        {
            (piece.IsKinematic, piece.UseGravity) = (false, true);
            piece.AddForce(new(Rng.Range(-20, 20), Rng.Range(-20, 20), -40));
        }
        Enabled = false;
        Resolve<InteractionEnable>().Fire("VodkaBox1");
    }
}

/// <summary>A string of lights whose pattern steps along it.</summary>
public sealed class ChristmasLights(float period, float distance) : Component
{
    private float _nextStep;

    protected override void OnStart() => _nextStep = Time.Now + period;

    protected override void OnUpdate()
    {
        if (Time.Now < _nextStep)
            return;
        _nextStep = Time.Now + period;
        SceneObject.GetInChildren<Renderer>()?.Material.TextureOffset += new Vector2(0, distance);
    }
}

/// <summary>The toys on a festive tree.</summary>
public sealed class ChristmasTreeView(params SceneObject[] toys) : Component
{
    public void Show(int index) => toys[index].SetActive(true);

    public void Hide(int index) => toys[index].SetActive(false);
}
