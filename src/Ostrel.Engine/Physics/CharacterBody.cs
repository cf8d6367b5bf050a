using System.Runtime.InteropServices;

namespace Ostrel.Engine.Physics;

[Flags]
public enum Touched
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>
/// An upright capsule that moves only when told to: it slides along walls, takes steps and keeps to the ground on
/// slopes. To teleport it, set its position. As the child of a moving object it is carried along exactly.
/// </summary>
public sealed class CharacterBody : CapsuleCollider
{
    private const float Skin = 0.02f,
        LeastMove = 1e-4f;
    private const int MaxSlides = 4;

    private readonly List<Convex> _obstacles = [];
    private Convex _capsule;
    private float _halfHeight,
        _leastFootingY;

    public float StepHeight { get; set; } = 0.4f;

    /// <summary>The steepest ground it can stand on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 50;

    public LayerMask CollidesWith { get; set; } = LayerMask.All;

    /// <summary>Whether the last move ended on ground it can stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The way the last move really went, per second; being carried does not count.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by a world-space offset, as far as the surroundings allow.</summary>
    public Touched Move(Vector3 motion)
    {
        if (!IsLive)
            return Touched.None;
        var world = PhysicsWorld.Current;
        world.CatchUp();
        _capsule = Shape;
        _halfHeight = (Box.Max.Y - Box.Min.Y) / 2;
        _leastFootingY = MathF.Cos(float.DegreesToRadians(SlopeLimit));

        Gather(world, motion);
        PushOut();
        var start = _capsule.Center;
        var touched = Touched.None;
        if (motion.Y > 0 && Advance(Vector3.UnitY, motion.Y, out _, out _))
            touched |= Touched.Above;
        var side = motion with { Y = 0 };
        if (side.Length() > LeastMove && Walk(side))
            touched |= Touched.Sides;
        if (motion.Y <= 0 && Descend(-motion.Y, side.Length()))
            touched |= Touched.Below;

        // By hand: until the method is compiled again, better, the flag test would box both values at every move.
        IsGrounded = (touched & Touched.Below) != 0;
        Velocity = Time.Delta > 0 ? (_capsule.Center - start) / Time.Delta : Vector3.Zero;
        // Adding to the local position keeps the rounding of far-off world coordinates out of a carried body.
        var moved = _capsule.Center - Shape.Center;
        if (moved != Vector3.Zero)
            Transform.LocalPosition += Transform.Parent is { } parent
                ? Vector3.TransformNormal(moved, parent.WorldToLocal)
                : moved;
        return touched;
    }

    private void Gather(PhysicsWorld world, Vector3 motion)
    {
        var slack = motion.Length() + 2 * Skin;
        var reach = Box.Grown(slack).Swept(new Vector3(0, StepHeight, 0)).Swept(new Vector3(0, -StepHeight, 0));
        _obstacles.Clear();
        foreach (var other in world.Near(reach))
        {
            if (
                other.IsTrigger
                || !other.Box.Overlaps(reach)
                || !CollidesWith.Contains(other.SceneObject.Layer)
                || other.Transform.IsChildOf(Transform)
                || other.Body is { IsKinematic: false }
            )
                continue;
            if (other.Buries(_capsule.Center - new Vector3(0, _halfHeight - _capsule.Radius, 0)) is > 0 and var depth)
            {
                var lift = new Vector3(0, depth + _capsule.Radius, 0);
                _capsule.Center += lift;
                reach = reach.Swept(lift);
            }
            other.Collect(reach, _obstacles);
        }
    }

    private void PushOut()
    {
        for (var pass = 0; pass < MaxSlides; pass++)
        {
            var clear = true;
            foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_obstacles))
            {
                if (
                    !piece.Box3.Overlaps(_capsule.Box3)
                    || _capsule.Gap(piece, out _, out var normal) is not (< 0 and var gap)
                )
                    continue;
                // Out of walkable ground it rises straight up, or it would creep downhill.
                _capsule.Center +=
                    normal.Y >= _leastFootingY ? new Vector3(0, (Skin - gap) / normal.Y, 0) : normal * (Skin - gap);
                clear = false;
            }
            if (clear)
                return;
        }
    }

    /// <summary>The sideways part of a move; true when a wall was in the way.</summary>
    private bool Walk(Vector3 side)
    {
        var start = _capsule.Center;
        if (!Slide(side))
            return false;
        if (!IsGrounded || StepHeight <= 0)
            return true;

        var blocked = _capsule.Center;
        _capsule.Center = start;
        Advance(Vector3.UnitY, StepHeight, out _, out _);
        var stillBlocked = Slide(side);
        var gained = Vector3.Dot(_capsule.Center - blocked, side) / side.Length();
        if (
            gained > LeastMove
            && Advance(-Vector3.UnitY, _capsule.Center.Y - start.Y + Skin, out var landing, out var piece)
            && landing.Point.Y - (start.Y - _halfHeight) <= StepHeight
            && IsFooting(landing, piece)
        )
            return stillBlocked;
        _capsule.Center = blocked;
        return true;
    }

    private bool Slide(Vector3 side)
    {
        var metWall = false;
        var left = side;
        for (var i = 0; i < MaxSlides && left.Length() is > LeastMove and var length; i++)
        {
            if (!Advance(left / length, length, out var impact, out _))
                break;
            left *= 1 - impact.Distance / length;
            var normal = impact.Normal;
            if (normal.Y >= _leastFootingY)
            {
                // Up a slope it keeps its heading and its pace over the ground.
                left.Y = -(left.X * normal.X + left.Z * normal.Z) / normal.Y;
                continue;
            }
            metWall = true;
            normal.Y = left.Y = 0;
            if (normal.LengthSquared() < LeastMove)
                break;
            normal = Vector3.Normalize(normal);
            left -= normal * Vector3.Dot(left, normal);
            if (Vector3.Dot(left, side) <= 0)
                break;
        }
        return metWall;
    }

    /// <summary>The downward part of a move; true when it ends on footing.</summary>
    private bool Descend(float drop, float walked)
    {
        if (IsGrounded || drop == 0)
        {
            // Look a little further than asked, so that walking downhill is not a series of small falls.
            var from = _capsule.Center;
            var cling = IsGrounded ? MathF.Min(StepHeight, walked * 1.5f) : 0;
            if (
                Advance(-Vector3.UnitY, drop + cling + Skin / 4, out var ground, out var under)
                && IsFooting(ground, under)
            )
                return true;
            _capsule.Center = from;
        }

        var left = new Vector3(0, -drop, 0);
        for (var i = 0; i < MaxSlides && left.Length() is > LeastMove and var length; i++)
        {
            if (!Advance(left / length, length, out var impact, out var piece))
                return false;
            if (IsFooting(impact, piece))
                return true;
            left *= 1 - impact.Distance / length;
            left -= impact.Normal * Vector3.Dot(left, impact.Normal);
        }
        // Wedged between steep faces: that has to count as ground, or it could never jump out.
        return drop > LeastMove;
    }

    /// <summary>Gentle ground, or the edge of something whose top is gentle.</summary>
    private bool IsFooting(in Impact impact, int piece)
    {
        const float Inset = 0.02f,
            Above = 0.1f;
        if (impact.Normal.Y >= _leastFootingY)
            return true;
        if (impact.Normal.Y <= 0)
            return false;
        var inward = -Vector3.Normalize(impact.Normal with { Y = 0 });
        return _obstacles[piece]
                .Raycast(
                    impact.Point + inward * Inset + new Vector3(0, Above, 0),
                    -Vector3.UnitY,
                    2 * Above,
                    out var top
                )
            && top.Normal.Y >= _leastFootingY;
    }

    /// <summary>Moves straight until something is in the way; true when something was.</summary>
    private bool Advance(Vector3 direction, float length, out Impact impact, out int piece)
    {
        (impact, piece) = (default, -1);
        var path = _capsule.Box3.Swept(direction * length).Grown(2 * Skin);
        var obstacles = CollectionsMarshal.AsSpan(_obstacles);
        for (var i = 0; i < obstacles.Length; i++)
        {
            if (
                !obstacles[i].Box3.Overlaps(path)
                || !_capsule.Sweep(obstacles[i], direction, length, Skin, out var candidate)
            )
                continue;
            // Of two touched at once, a fall ends on the flatter and a walk at the steeper.
            if (piece < 0 || candidate.Distance < length || (candidate.Normal.Y > impact.Normal.Y) == (direction.Y < 0))
                (impact, piece, length) = (candidate, i, candidate.Distance);
        }
        _capsule.Center += direction * length;
        return piece >= 0;
    }
}
