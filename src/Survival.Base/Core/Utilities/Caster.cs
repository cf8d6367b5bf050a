namespace Survival.Core;

/// <summary>Finds what the crosshair points at.</summary>
public sealed class Caster
{
    private const float SphereRadius = 0.5f;

    // The middle of the screen as it is now: the window can be resized, and a middle taken once would leave the aim
    // off the crosshair.
    private static readonly Vector2 Centre = new(0.5f);

    // The main camera at the first cast, kept even while another one is the main one (a flight, a cut-scene). It is
    // not taken when the caster is made: the first-person camera comes with the hands, which are made after it.
    private Camera Camera =>
        field ??= Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");

    private Ray Aim => Camera.ViewportPointToRay(Centre);

    public SceneObject? Cast(float distance, LayerMask mask) =>
        Collisions.Raycast(Aim, out var hit, distance, mask) ? hit.Object : null;

    public T? Cast<T>(float distance, LayerMask mask)
        where T : class => Cast(distance, mask)?.Get<T>();

    public T? CastParent<T>(float distance, LayerMask mask)
        where T : class => Cast(distance, mask)?.GetInParents<T>();

    /// <summary>As <see cref="Cast{T}"/>, but forgives a near miss within half the distance.</summary>
    public T? SphereCast<T>(float distance, LayerMask mask)
        where T : class =>
        (
            Cast(distance, mask)
            ?? (
                Collisions.SphereCast(Aim.Origin, SphereRadius, Aim.Direction, out var hit, distance / 2, mask)
                    ? hit.Object
                    : null
            )
        )?.Get<T>();

    public List<RayHit> CastAll(float distance) => Collisions.RaycastAll(Aim, distance, triggers: false);

    /// <summary>
    /// As <see cref="CastAll(float)"/>, into a list of the caller's, which is emptied first: the enemy health bar casts
    /// every frame of a fight, and a fresh list each time was most of what a fight took from the heap.
    /// </summary>
    public List<RayHit> CastAll(float distance, List<RayHit> into) =>
        Collisions.RaycastAll(Aim, into, distance, triggers: false);

    public Vector3 GetScreenPosition(Vector3 worldPosition) => Camera.WorldToScreenPoint(worldPosition);

    public Vector3 GetScreenCenter() => Camera.ViewportToWorldPoint(new(Centre, 0));
}
