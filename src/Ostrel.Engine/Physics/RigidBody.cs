namespace Ostrel.Engine.Physics;

/// <summary>
/// A small thrown or dropped thing: it falls, bounces and comes to rest, sweeping its first solid collider so that no
/// speed takes it through a wall. It does not spin or push others. A kinematic body only gathers the colliders beneath
/// it, whose triggers and contacts its object's listeners then hear.
/// </summary>
public sealed class RigidBody : Component
{
    public const float Gravity = 9.81f;

    private const float Skin = 0.01f,
        RestSpeed = 0.05f,
        LeastBounce = 1,
        Friction = 0.7f;
    private const int MaxBounces = 3,
        StepsBetweenRestChecks = 15;

    private int _restingSteps;

    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>
    /// For a body whose colliders keep their places on it, such as a raft's parts: its transform is a carrier, so
    /// that moving the body costs as much as moving one thing, however many it carries.
    /// </summary>
    public bool MovesAsOne { get; init; }

    /// <summary>The share of its speed that the body loses in a second of flight.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its speed into a surface that comes back.</summary>
    public float Bounciness { get; set; } = 0.2f;

    public LayerMask CollidesWith { get; set; } = LayerMask.All;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Pushes for the length of one physics step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.FixedDelta);

    public void AddAcceleration(Vector3 acceleration) => Velocity += acceleration * Time.FixedDelta;

    protected override void OnEnabled()
    {
        PhysicsWorld.Current.Bodies.Add(this);
        Transform.IsCarrier = MovesAsOne;
    }

    protected override void OnDisabled()
    {
        PhysicsWorld.Current.Bodies.Remove(this);
        Transform.IsCarrier = false;
    }

    internal void Advance(PhysicsWorld world, float seconds)
    {
        if (IsKinematic || (Velocity == Vector3.Zero && _restingSteps-- > 0))
            return;
        if (UseGravity)
            Velocity -= new Vector3(0, Gravity * seconds, 0);
        Velocity *= MathF.Max(0, 1 - Drag * seconds);

        var own = SceneObject.GetAllInChildren<ConvexCollider>().FirstOrDefault(c => c.IsLive && !c.IsTrigger);
        for (var i = 0; i < MaxBounces && seconds > 0 && Velocity.Length() is > 0 and var speed; i++)
        {
            Vector3 direction = Velocity / speed;
            if (own is null || !Fly(world, own, direction, speed * seconds, out var impact))
            {
                Transform.Position += Velocity * seconds;
                return;
            }
            Transform.Position += direction * impact.Distance;
            seconds -= impact.Distance / speed;
            Bounce(impact.Normal);
            // Listeners decide what a hard blow means (an arrow sticks) before the body moves on.
            if (speed > LeastBounce)
                return;
        }
    }

    private bool Fly(PhysicsWorld world, ConvexCollider own, Vector3 direction, float length, out Impact impact)
    {
        world.CatchUp();
        PhysicsWorld.Freshen(own);
        impact = default;
        Collider? blocker = null;
        List<(Collider, Impact)>? crossed = null;
        foreach (var other in world.Near(own.Box.Swept(direction * length).Grown(Skin)))
        {
            if (
                !CollidesWith.Contains(other.SceneObject.Layer)
                || other.Body == this
                || !world.Sweep(own.Shape, other, direction, 0, length, Skin, out var candidate)
            )
                continue;
            if (other.IsTrigger)
                (crossed ??= []).Add((other, candidate));
            else
                (blocker, impact, length) = (other, candidate, candidate.Distance);
        }
        foreach (var (trigger, crossing) in crossed ?? [])
            if (crossing.Distance <= length)
                world.Touches.Report(own, trigger, crossing);
        if (blocker is not null)
            world.Touches.Report(own, blocker, impact);
        return blocker is not null;
    }

    private void Bounce(Vector3 normal)
    {
        var into = -Vector3.Dot(Velocity, normal);
        var along = Velocity + normal * into;
        var speed = along.Length();
        along = speed > 0 ? along * (MathF.Max(0, speed - Friction * into) / speed) : along;
        Velocity = along + normal * (into > LeastBounce ? into * Bounciness : 0);
        if (Velocity.Length() < RestSpeed)
            (Velocity, _restingSteps) = (Vector3.Zero, StepsBetweenRestChecks);
    }
}
