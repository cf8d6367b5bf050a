using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The zone in front of a building, coloured by what can be done there.</summary>
public abstract class AbstractBaseBuildingEnterPlaceComponent(string uid) : Component, ITriggerListener
{
    private const float Opacity = 0.15f;

    /// <summary>How far outside its ring, and from how far looking at what it belongs to, a use key is meant for it.</summary>
    public const float Beside = 2.5f,
        LookReach = 8;

    /// <summary>
    /// How far outside its ring a use key still opens the building. The ring lies at the player's feet: a step from it,
    /// it is already under the view's lower edge, and a player told to step in walked past it as often as into it.
    /// </summary>
    public const float Step = 1;

    /// <summary>The shaft of light under the ring's marker that shows where the ring is while it calls out.</summary>
    public const string BeamName = "Beam";

    /// <summary>How long the ring calls out after a use key that missed it, and how tall its own glow then stands.</summary>
    private const float BeckonSeconds = 3.5f,
        BeckonHeight = 1.6f;

    private readonly string _uid = uid;
    private State _state;
    private readonly List<Collider> _colliders = [];
    private Renderer? _marker;
    private CapsuleCollider? _zone;
    private Routine? _beckoning;
    private Color _colour = Color.White;

    public string Uid => _uid;
    public State State => _state;

    /// <summary>True while the ring calls out to a player who pressed the use key beside it.</summary>
    public bool IsBeckoning => _beckoning is not null;

    /// <summary>
    /// The zone that a use key pressed from the eye of this ray was meant for: the player stands just outside its ring
    /// or looks at the building (or wreck) that owns it from close by. Only the ring itself is entered: the key is told
    /// so, and where the ring is. Of several, the one looked towards goes first, then the nearest: the landing zone's
    /// ring lies a few steps from the watchtower's, and a player walking back to the tower's ring as its hint said, a
    /// step from the landing zone's and looking at the tower, had the landing zone's window opened. Next go the rings
    /// in sight: with the tower's red ring in plain view ahead and to the left, the hint spoke of the landing zone's,
    /// a step behind the player, and said "behind you".
    /// </summary>
    public static AbstractBaseBuildingEnterPlaceComponent? Missed(Ray ray, SceneObject? seen)
    {
        var missed = SceneObject
            .FindAll<AbstractBaseBuildingEnterPlaceComponent>()
            .Where(place => place.IsMissedBy(ray, seen))
            .ToList();
        return missed.Where(place => place.IsLookedAtFrom(ray, seen)).MinBy(place => place.Away(ray))
            ?? missed.Where(place => place.IsInSightFrom(ray)).MinBy(place => place.Away(ray))
            ?? missed.MinBy(place => place.Away(ray));
    }

    private float Away(Ray ray) => Vector3.Distance(ray.Origin, Transform.Position);

    /// <summary>Whether the ray's eye looks the ring's way, or at the building that owns it.</summary>
    private bool IsLookedAtFrom(Ray ray, SceneObject? seen) =>
        IsFacedFrom(ray) || Transform.Parent is { } owner && seen?.Transform.IsChildOf(owner) == true;

    /// <summary>Where the ring lies as the player sees it from the eye of this ray, for the words of the hint.</summary>
    private const float AheadWithin = 25;

    /// <summary>Degrees either side of the aim within which a ring in look reach counts as the one looked towards.</summary>
    private const float FacedWithin = 20;

    /// <summary>Degrees either side of the aim within which a ring stands on the screen, at the view's usual width.</summary>
    private const float InSightWithin = 45;

    public RingSide SideFrom(Ray ray)
    {
        var toRing = Flat(Transform.Position - ray.Origin);
        var angle = Angle(Flat(ray.Direction), toRing);
        if (MathF.Abs(angle) > 135)
            return RingSide.Behind;
        // Just outside the ring, its middle lies only a step away: a few tens of degrees off the aim is already
        // beside the player, down at the screen's corner, not ahead.
        if (MathF.Abs(angle) > AheadWithin)
            return angle > 0 ? RingSide.Right : RingSide.Left;
        // The building stands between: its back or its side is what the player looks at.
        var toOwner = Flat((Transform.Parent?.Position ?? Transform.Position) - ray.Origin);
        var isBeyond = toRing.Length() > toOwner.Length() + 0.5f && MathF.Abs(Angle(toOwner, toRing)) < 30;
        return isBeyond ? RingSide.FarSide : RingSide.Ahead;
    }

    /// <summary>True for an eye within a step of the ring, outside it or in it.</summary>
    public bool IsAStepFrom(Vector3 eye) =>
        _zone is { } ring && Flat(eye - Transform.Position).Length() < ring.Radius + Step;

    private static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };

    /// <summary>Degrees from one flat direction to another, positive to the right (x is right, z ahead).</summary>
    private static float Angle(Vector3 from, Vector3 to) =>
        from.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f
            ? 0
            : MathF.Atan2(Vector3.Cross(from, to).Y, Vector3.Dot(from, to)) * 180 / MathF.PI;

    /// <summary>The ring brightens and its glow rises for a few seconds, so that it is seen over what hides it.</summary>
    public void Beckon()
    {
        if (_marker is null)
            return;
        _beckoning?.Stop();
        _beckoning = StartRoutine(Beckoning());
    }

    private IEnumerator Beckoning()
    {
        var marker = _marker!;
        var (look, colour) = (marker.SceneObject.Transform, _colour);
        var beam = marker.SceneObject.FindDeep(BeamName);
        var light = beam?.Get<Renderer>();
        beam?.SetActive(true);
        for (var time = 0f; time < BeckonSeconds; time += Time.Delta)
        {
            // Up quickly, a slow breath while it stands, and down again.
            var rise = MathF.Min(1, MathF.Min(time / 0.3f, (BeckonSeconds - time) / 0.6f));
            var breath = 0.8f + 0.2f * MathF.Cos(time * MathF.Tau * 1.5f);
            look.LocalScale = new(1, 1 + (BeckonHeight - 1) * rise * breath, 1);
            marker.Material.Color = Color.Lerp(colour, Color.White, 0.35f * rise).WithAlpha(1);
            beam?.Transform.LocalScale = new(1, MathF.Max(0.01f, rise) / look.LocalScale.Y, 1);
            light?.Material.Color = Color.Lerp(colour, Color.White, 0.45f).WithAlpha(breath * rise);
            yield return null;
        }
        EndBeckoning();
    }

    private void EndBeckoning()
    {
        if (_marker is not { } marker)
            return;
        marker.SceneObject.Transform.LocalScale = Vector3.One;
        marker.SceneObject.FindDeep(BeamName)?.SetActive(false);
        marker.Material.Color = _colour;
        _beckoning = null;
    }

    /// <summary>
    /// Whether a use key from this ray's eye, outside the ring, was meant for it: beside the ring, at what owns it, or a
    /// few steps off with the ring in sight, where only the ring in the player's look counted and the key said nothing.
    /// </summary>
    private bool IsMissedBy(Ray ray, SceneObject? seen)
    {
        if (_zone is not { Enabled: true } ring || State == State.NoInteraction)
            return false;
        var away = ((ray.Origin - Transform.Position) with { Y = 0 }).Length();
        var owner = Transform.Parent;
        return away > ring.Radius
            && (
                away < ring.Radius + Beside
                || owner is not null && seen?.Transform.IsChildOf(owner) == true
                || away < LookReach && IsInSightFrom(ray)
            );
    }

    /// <summary>
    /// Whether the ray's eye looks the ring's way, up or down: a few steps off a ring that lies beside its ruin, with
    /// the crosshair on the sand or the dunes beyond it, the use key did nothing and said nothing.
    /// </summary>
    private bool IsFacedFrom(Ray ray) =>
        MathF.Abs(Angle(Flat(ray.Direction), Flat(Transform.Position - ray.Origin))) < FacedWithin;

    /// <summary>Whether the ring lies within the width of the view from the ray's eye, near or far.</summary>
    private bool IsInSightFrom(Ray ray) =>
        MathF.Abs(Angle(Flat(ray.Direction), Flat(Transform.Position - ray.Origin))) < InSightWithin;

    public static Color ColorOf(State state) =>
        state switch
        {
            State.CanRepair => Theme.Health,
            State.CanUpgrade or State.Downtime => Theme.Thirst,
            State.WorkNow => Theme.Gold,
            State.CanTakeReadyThing or State.Trash => Theme.Good,
            _ => Color.White,
        };

    /// <summary>Sets the state and draws it; the flag is not used.</summary>
    public void SetState(State state, bool isPlayerIntoPlace)
    {
        _state = state;
        DrawState(state);
    }

    /// <summary>Keeps the ring out of a show of its building, where it drew a hard ring of colour through the dust.</summary>
    public void HideForShow(bool hidden) => _marker?.Enabled = !hidden;

    /// <summary>The marker is shown, and the zone can be entered, only in a state with something to do.</summary>
    protected void DrawState(State state)
    {
        if (_marker is null)
            return;
        _beckoning?.Stop();
        var canEnter = state != State.NoInteraction;
        if (canEnter)
            _colour = ColorOf(state).WithAlpha(Opacity);
        // A ring that was calling out settles back to its state's look.
        EndBeckoning();
        _marker.SceneObject.SetActive(canEnter);
        // Stations are drawn again every second while on the base.
        foreach (var collider in SceneObject.GetAllInChildren(_colliders))
            collider.Enabled = canEnter;
    }

    /// <summary>The marker is the first mesh below the place, hidden or not.</summary>
    protected override void OnCreated()
    {
        _marker = SceneObject.GetInChildren<MeshRenderer>(includeInactive: true);
        _zone = SceneObject.GetInChildren<CapsuleCollider>();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            OnTriggerEnterNow();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            OnTriggerExitNow();
    }

    protected virtual void OnTriggerEnterNow() { }

    protected virtual void OnTriggerExitNow() { }
}
