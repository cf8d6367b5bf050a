using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Lets a tap on the world, or the use key at the crosshair, act on what it hits.</summary>
public sealed class UIGameWorldRaycast : Component, IPointerClick, IUseAtCrosshair
{
    public const float QUICK_TURN_SPEED = 0.1f;

    /// <summary>How many frames a turn of the view held back by a window takes to begin once the view is back.</summary>
    private const int TurnStartFrames = 3;

    private const float DragPixels = 15,
        SameDepth = 1,
        TurnWaitSeconds = 3,
        ReplaceReach = 10,
        NearReach = 5,
        NearRadius = 0.35f,
        ArmsLength = 3,
        ArmsConeDegrees = 20,
        NearConeDegrees = 10,
        AgainstIt = 1,
        AgainstItConeDegrees = 28,
        SignConeDegrees = 15;
    private const int MaxHits = 5;

    /// <summary>How high over the spot aimed at, and how far to its side, a thing's sign may float and still be its own.</summary>
    private const float SignRise = 1.2f,
        SignAside = 0.8f;
    private const string StepIntoRing = "StepIntoRing",
        ComeCloser = "ComeCloser";

    /// <summary>How many times its reach a lever or station may stand off and still be what the player aims at.</summary>
    private const float ComeCloserReach = 2;

    private readonly LayerMask _layerMaskReplace = LayerMask.Of(
        "Station",
        "Foundation",
        "Barricade",
        "Wall",
        "Switcher"
    );

    private Camera? _cam;

    // Taken from the scene's context when the component is created.
    private OpenStation? _openStation;
    private PlayerLookAt? _playerLookAt;
    private AutoMove? _autoMove;
    private DoPickup? _doPickup;
    private OnPickupDropContainer? _onPickupDropContainer;
    private PressButton? _pressButton;
    private ReplaceSignals? _replaceSignals;
    private IHudBelt? _hudBelt;
    private GardenBedMarkerAction? _gardenBedMarkerAction;
    private SceneMarkerSystem? _markers;

    // Keyed by the layer's bit.
    private Dictionary<int, RaycastRule> _rules = [];
    private readonly RayHit[] _rayHits = new RayHit[MaxHits];

    // Kept for the sign that wears the key's E, which is looked for at every step.
    private readonly List<(SceneObject Thing, AbstractSpriteMarker Sign)> _shownSigns = [];
    private readonly List<Collider> _bodyColliders = [];
    private readonly List<Collider> _crates = [];
    private LayerMask _ruleLayers;
    private AimCursor? _aim;
    private IObserverLite<ReplaceCondition>? _replaceCondition;
    private Switchers? _switcherActivity;
    private IDisposable[] _replaceListeners = [];

    // The raft-building mode has started; a building part is being crafted and placed.
    private bool _isReplace;
    private bool _isCraft;

    private bool IsBuilding => _isReplace || _isCraft;
    private bool MayWorkRaft => !SaveGameManager.SandboxEnabled && !IsBuilding;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (
            _cam is { IsDestroyed: false } camera
            && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragPixels
        )
            _ = Tap(camera.ScreenPointToRay(pointer.Position), out var tooFar) || SayComeCloser(tooFar);
    }

    public void UseNow()
    {
        if (Crosshair.Ray is not null && Controls.Claim(IUseAtCrosshair.UseKey))
            StartRoutine(UseOnceTurned());
    }

    /// <summary>
    /// The window that answered the key may have held back a turn of the view to what the key is for, as the Keeper's
    /// "Take that axe: look at it and press E" holds the turn to the axe while she speaks: the key acts at the crosshair
    /// once that turn has ended, not at where the view stood while she spoke, where E closed her line and did nothing.
    /// </summary>
    private IEnumerator UseOnceTurned()
    {
        var body = TryResolve<Movement>();
        // The turn waits for the world to be looked at again, with the mouse taken back by the view.
        for (var waited = 0f; !Input.IsPointerCaptured && waited < TurnWaitSeconds; waited += Time.Delta)
            yield return null;
        for (var frame = 0; frame < TurnStartFrames && body is { IsDestroyed: false, IsRotation: false }; frame++)
            yield return null;
        for (
            var waited = 0f;
            body is { IsDestroyed: false, IsRotation: true } && waited < TurnWaitSeconds;
            waited += Time.Delta
        )
            yield return null;
        if (Crosshair.Ray is { } ray)
            Use(ray);
    }

    /// <summary>Presses the action button that is selected, a frame from now.</summary>
    public void CanHit() => StartRoutine(PressNextFrame(TypeButtons.Active));

    protected override void OnCreated()
    {
        (string Layer, RaycastRule Rule)[] rules =
        [
            ("Marker", new(10, (hit, _) => Act(hit.SceneObject.GetInParents<IClick>(), marker => marker.Click(false)))),
            (
                "Switcher",
                new(
                    2,
                    (hit, _) =>
                        MayWorkRaft
                        && hit.SceneObject.Get<AbstractSwitcher>() is { } lever
                        && _switcherActivity is { } levers
                        && levers.CheckNow()
                        && Act(lever, levers.ActWithCurrent)
                )
            ),
            (
                "Station",
                new(4, (hit, _) => MayWorkRaft && Act(hit.SceneObject.Get<UIStationComponent>(), _openStation!.Fire))
            ),
            ("Item", new(40, (hit, _) => Act(hit.SceneObject.Get<PickableComponent>(), _doPickup!.Fire))),
            (
                "DropContainer",
                new(40, (hit, _) => Act(hit.SceneObject.Get<DropContainerComponent>(), _onPickupDropContainer!.Fire))
            ),
            // A garden bed is taken from as far as any resource is walked up to.
            ("ResOnIsland", new((int)PlayerReach.WalkUp, (hit, _) => _gardenBedMarkerAction!.Action(hit.SceneObject))),
            ("Enemy", new(40, (hit, _) => Attack(hit.SceneObject))),
        ];
        _rules = rules.ToDictionary(rule => 1 << Layers.Get(rule.Layer), rule => rule.Rule);
        _ruleLayers = LayerMask.Of([.. rules.Select(rule => rule.Layer)]);
        (_openStation, _playerLookAt, _autoMove, _doPickup, _onPickupDropContainer, _pressButton) = (
            TryResolve<OpenStation>(),
            TryResolve<PlayerLookAt>(),
            TryResolve<AutoMove>(),
            TryResolve<DoPickup>(),
            TryResolve<OnPickupDropContainer>(),
            TryResolve<PressButton>()
        );
        (_replaceSignals, _hudBelt, _gardenBedMarkerAction, _markers) = (
            TryResolve<ReplaceSignals>(),
            TryResolve<IHudBelt>(),
            TryResolve<GardenBedMarkerAction>(),
            TryResolve<SceneMarkerSystem>()
        );
        _replaceCondition = TryResolve<ObserverManager>()?.GetObserver<ReplaceCondition>(nameof(ReplaceCondition));
        _cam = Camera.Main;
        _switcherActivity = TryResolve<List<IActivity>>()?.OfType<Switchers>().FirstOrDefault();
        if (_replaceSignals is { } replace)
            _replaceListeners =
            [
                replace.InitReplace.Subscribe(() => _isReplace = true),
                replace.CraftBuilding.Subscribe(() => _isCraft = true),
                replace.ResetReplace.Subscribe(() => _isReplace = _isCraft = false),
            ];
    }

    protected override void OnDestroyed() => Array.ForEach(_replaceListeners, listener => listener.Dispose());

    protected override void OnUpdate()
    {
        if (
            Input.WasPressed(Key.E)
            && SceneObject.Get<Widget>() is { } pad
            && Controls.Reaches(pad)
            && Controls.Claim(Key.E)
            && Crosshair.Ray is { } ray
        )
            Use(ray);
        if (Crosshair.Ray is { } aimed)
            MarkTheKeysSign(aimed);
        if (
            _replaceCondition?.Value == ReplaceCondition.Init
            && _cam is { IsDestroyed: false } camera
            && (_aim ??= SceneObject.FindAll<AimCursor>().FirstOrDefault()) is { IsDestroyed: false } aim
            && Collisions.Raycast(
                camera.ScreenPointToRay(aim.ScreenPosition),
                out var part,
                ReplaceReach,
                _layerMaskReplace
            )
        )
            _replaceSignals!.HighLight.Fire(true, part.Object);
    }

    private static bool Act<T>(T? target, Action<T> action)
        where T : class
    {
        if (target is not null)
            action(target);
        return target is not null;
    }

    /// <summary>
    /// With nothing under the crosshair, the use key does what the action button offers here; pressed a step outside a
    /// building's ring it opens the building, and from a little farther, or at the building itself, it says where to
    /// stand.
    /// </summary>
    private void Use(Ray ray)
    {
        if (
            Tap(ray, out var tooFar)
            || UseNear(ray, tooFar)
            || IsBuilding
            || SayWhereTheLeverIs(ray)
            || SayComeCloser(tooFar)
        )
            return;
        if (Resolve<ActivityController>().ActiveActivities is [IActivityNonThing, ..])
            StartRoutine(PressNextFrame(TypeButtons.First));
        else if (Seen(ray) is var seen && AbstractBaseBuildingEnterPlaceComponent.Missed(ray, seen) is { } place)
        {
            // A step from the ring the player means the building, as in it; farther off, the hint says where it is.
            if (
                place is BaseBuildingEnterPlaceComponent
                && place.IsAStepFrom(ray.Origin)
                && TryResolve<IBaseBuildingsManager>() is { } buildings
            )
                buildings.OpenBuilding(place.Uid, place.State);
            else
                SendTo(place, place.SideFrom(ray));
        }
    }

    /// <summary>The ring calls out, and the hint says which way it lies.</summary>
    private void SendTo(AbstractBaseBuildingEnterPlaceComponent place, RingSide side)
    {
        place.Beckon();
        if (Resolve<AlertData>().Get(StepIntoRing) is not { } row)
            return;
        var texts = Resolve<LocalizationManager>();
        Resolve<AlertsWithOwnDataShow>()
            .Fire(
                new()
                {
                    Uid = row.Uid,
                    Type = row.Type,
                    Priority = row.Priority,
                    Time = row.Time,
                    Icon = row.Icon,
                    LocalizationTxt = string.Format(texts.Get(row.Txt), texts.Get($"{row.Txt}.{side}")),
                }
            );
    }

    private static SceneObject? Seen(Ray ray) =>
        Collisions.Raycast(
            ray,
            out var hit,
            AbstractBaseBuildingEnterPlaceComponent.LookReach,
            LayerMask.Raycastable & PlayerTemplates.WorldLayers & ~LayerMask.Of("Player"),
            false
        )
            ? hit.Object
            : null;

    /// <param name="tooFar">
    /// A lever or station under the crosshair, a little beyond its reach. Dropping it alone let the key reach a
    /// station standing behind it (the engine's crank opened the rain catcher behind it), so it hides what lies
    /// farther, and the player is told to come closer.
    /// </param>
    private bool Tap(Ray ray, out SceneObject? tooFar)
    {
        var count = Collisions.RaycastAll(ray, _rayHits, _rules.Values.Max(rule => rule.MaxDistance), _ruleLayers);
        var ruled = new List<RaycastObject>();
        foreach (var hit in _rayHits.AsSpan(0, count))
            if (Ruled(hit) is { } found)
                ruled.Add(found);
        var blocking = ruled.FirstOrDefault(hit =>
            hit.Distance > hit.Rule.MaxDistance
            && hit.Distance <= hit.Rule.MaxDistance * ComeCloserReach
            && (
                hit.Transform.SceneObject.Layer == Layers.Get("Switcher")
                || hit.Transform.SceneObject.Layer == Layers.Get("Station")
            )
        );
        tooFar = blocking?.Transform.SceneObject;
        if (OfferedLever(tooFar) is { } lit)
        {
            // The levers' action lights a lever and captions it ("Take off") wherever its own look finds it in
            // reach, a little beyond this measure and, while the tutorial runs, much farther; told to come closer
            // under that caption, a player pressed in vain. Such a lever is worked as the action works it, and what
            // stands behind it still stays shut.
            tooFar = null;
            _switcherActivity!.ActWithCurrent(lit);
            return true;
        }
        var kept = new List<RaycastObject>();
        foreach (var hit in ruled)
            if (hit.Distance <= hit.Rule.MaxDistance && (blocking is null || hit.Distance < blocking.Distance))
            {
                var farther = kept.FindIndex(other => other.Distance > hit.Distance);
                kept.Insert(farther < 0 ? kept.Count : farther, hit);
            }
        if (kept is not [var nearest, ..])
            return false;
        // A lever that is lit says what the key does, so it goes before a resource or marker just in front of it. Its
        // grip stands wider than its post, round the arrow over it: with the crosshair clear of the post, a station
        // whose body lies just behind the grip is what the player aims at (an analyzer built beside the burner's lever
        // did the lever's work).
        var near = kept.TakeWhile(hit => hit.Distance - nearest.Distance < SameDepth).ToList();
        var station = near.Exists(hit => hit.Transform.SceneObject.Layer == Layers.Get("Station"));
        return near.OrderBy(hit =>
                hit.Transform.SceneObject.Layer != Layers.Get("Switcher") ? 1
                : station && LeverPost.IsClearOf(ray, hit.Transform.Position) ? 2
                : 0
            )
            .Any(hit => hit.Do());
    }

    /// <summary>
    /// The hit's rule: the one of the body's layer, or else the one of the collider's own object, which then is the
    /// object hit; none for a hit on no ruled layer.
    /// </summary>
    private RaycastObject? Ruled(RayHit hit)
    {
        var target = hit.Collider.Body?.SceneObject ?? hit.Object;
        if (!_rules.TryGetValue(1 << target.Layer, out var rule))
        {
            target = hit.Object;
            if (!_rules.TryGetValue(1 << target.Layer, out rule))
                return null;
        }
        return new(target.Transform, hit.Distance, rule);
    }

    /// <summary>
    /// A crate or a thing on the ground within arm's length, just beside the crosshair, is what the player means
    /// when the key misses it by a hand's breadth; nothing solid may stand between. Past a lever or station just out of
    /// reach no sign is looked for: the player is told to come closer to the thing aimed at.
    /// </summary>
    private bool UseNear(Ray ray, SceneObject? tooFar)
    {
        var near = LayerMask.Of("Item", "DropContainer");
        return Collisions
                .SphereCastAll(ray.Origin, NearRadius, ray.Direction, NearReach, near)
                .Where(hit => hit.Distance > 0 && ClearBetween(ray.Origin, hit))
                .OrderBy(hit => hit.Distance)
                .Select(Ruled)
                .OfType<RaycastObject>()
                .Take(MaxHits)
                .Any(near => near.Do())
            || (tooFar is null && UseNearestSign(ray))
            || UseCrateAtArmsLength(ray)
            || UseSignOver(ray);
    }

    /// <summary>
    /// Each thing the key works shows its E sign, so with nothing under the crosshair the key works the thing whose
    /// sign, or whose body, lies nearest the crosshair and close to it, as a player reads the signs on the screen: a
    /// stone a few steps off with the crosshair just past it and its sign showing did nothing and said nothing, while
    /// a bush of the same size in the same place was gathered.
    /// </summary>
    private bool UseNearestSign(Ray ray)
    {
        var nearest = NearestSign(ray);
        (nearest as IClick)?.Click(false);
        return nearest is not null;
    }

    private AbstractSpriteMarker? NearestSign(Ray ray)
    {
        if (_markers is null || !_rules.TryGetValue(1 << Layers.Get("Marker"), out var rule))
            return null;
        var cone = MathF.Cos(float.DegreesToRadians(SignConeDegrees));
        float Facing(Vector3 point) => Vector3.Dot(Vector3.Normalize(point - ray.Origin), ray.Direction);
        // Asked at every step, for the sign that wears the key's E, so it looks through lists kept for it; of signs
        // that face the crosshair as closely, the first listed wins.
        AbstractSpriteMarker? nearest = null;
        var nearestFacing = float.NegativeInfinity;
        foreach (var (thing, shown) in _markers.ShownSigns(_shownSigns))
        {
            var sign = shown.GetPivotPosition();
            if (Vector3.Distance(ray.Origin, sign) > rule.MaxDistance)
                continue;
            // The point of the thing's body that lies nearest the crosshair, if it faces it more closely than the sign.
            Vector3? body = null;
            var bodyFacing = float.NegativeInfinity;
            foreach (var collider in thing.GetAllInChildren(_bodyColliders))
            {
                if (collider.IsTrigger)
                    continue;
                var point = NearestToRay(ray, collider).Point;
                if (Vector3.Distance(point, ray.Origin) <= 0.05f)
                    continue;
                var facing = Facing(point);
                if (body is null || facing > bodyFacing)
                    (body, bodyFacing) = (point, facing);
            }
            var seen = body is { } found && bodyFacing > Facing(sign) ? found : sign;
            var seenFacing = Facing(seen);
            if (
                seenFacing >= cone
                && (nearest is null || seenFacing > nearestFacing)
                && InSight(ray.Origin, seen, thing)
            )
                (nearest, nearestFacing) = (shown, seenFacing);
        }
        _bodyColliders.Clear();
        _shownSigns.Clear();
        return nearest;
    }

    /// <summary>
    /// Every sign within its range shows, wherever it stands on the screen, but the key works only the one nearest the
    /// crosshair: a tree's or a stone's sign well beside it wore the key's E, and E did nothing and said nothing. Only
    /// the sign that the key works now wears the E, a crate's at arm's length included. Done at every step, it takes
    /// nothing from the heap.
    /// </summary>
    internal void MarkTheKeysSign(Ray ray)
    {
        if (_markers is null)
            return;
        var worked = NearestSign(ray);
        var shown = _markers.ShownSigns(_shownSigns);
        if (worked is null && NearestCrateAtArmsLength(ray) is { Collider: { } crate })
            foreach (var (thing, sign) in shown)
                if (crate.Transform.IsChildOf(thing.Transform))
                {
                    worked = sign;
                    break;
                }
        foreach (var (_, sign) in shown)
            if (sign is AbstractListenMarker icon)
                icon.ShowKey(sign == worked);
        shown.Clear();
    }

    /// <summary>Nothing solid but the thing itself stands between the eye and the point.</summary>
    private static bool InSight(Vector3 eye, Vector3 point, SceneObject thing) =>
        !Collisions.Linecast(
            eye,
            point,
            out var block,
            LayerMask.Raycastable & PlayerTemplates.WorldLayers & ~LayerMask.Of("Player"),
            false
        )
        || block.Transform.IsChildOf(thing.Transform)
        || Vector3.Distance(block.Point, point) < 0.05f;

    /// <summary>
    /// A thing's E sign floats over it, above what stands on it: aimed at the thing itself within arm's reach (the
    /// Keeper's cache, a crate with a radio on its lid, under its sign), the key did nothing and said nothing. It means
    /// the shown sign just over the spot the crosshair rests on.
    /// </summary>
    private bool UseSignOver(Ray ray)
    {
        if (
            !Collisions.Raycast(
                ray,
                out var solid,
                ArmsLength,
                LayerMask.Raycastable & PlayerTemplates.WorldLayers & ~LayerMask.Of("Player"),
                false
            )
        )
            return false;
        var above = solid.Point + Vector3.UnitY * SignRise / 2;
        return Collisions
            .OverlapSphere(above, SignRise, LayerMask.Of("Marker"))
            .Where(sign =>
                sign.Bounds.Center.Y > solid.Point.Y
                && ((sign.Bounds.Center - solid.Point) with { Y = 0 }).Length() < SignAside
                && sign.SceneObject.GetInParents<AbstractSpriteMarker>() is { IsShown: true }
            )
            .OrderBy(sign => Vector3.Distance(sign.Bounds.Center, solid.Point))
            .Select(sign =>
                Ruled(
                    new RayHit(
                        sign,
                        sign.Bounds.Center,
                        -ray.Direction,
                        Vector3.Distance(ray.Origin, sign.Bounds.Center)
                    )
                )
            )
            .OfType<RaycastObject>()
            .Take(1)
            .Any(sign => sign.Do());
    }

    /// <summary>
    /// A crate at arm's length fills a good part of the view, its E sign showing, and a crosshair a hand's span past
    /// its corner is a fifth of the screen from its middle: the key means the crate whose nearest edge lies closest
    /// to the crosshair, within a cone that narrows past arm's length, with nothing solid between. A few steps off,
    /// the crosshair a finger's width over the lid missed it as well.
    /// </summary>
    private bool UseCrateAtArmsLength(Ray ray) =>
        CratesAtArmsLength(ray).Select(Ruled).OfType<RaycastObject>().Take(MaxHits).Any(crate => crate.Do());

    private IEnumerable<RayHit> CratesAtArmsLength(Ray ray) =>
        Collisions
            .OverlapSphere(ray.Origin, NearReach, LayerMask.Of("DropContainer"))
            .Select(collider => NearestToRay(ray, collider))
            .Where(hit => IsCrateInReach(ray, hit))
            .OrderByDescending(hit => CrateFacing(ray, hit));

    /// <summary>The first of <see cref="CratesAtArmsLength"/>, found through a list kept for it; null for none.</summary>
    private RayHit? NearestCrateAtArmsLength(Ray ray)
    {
        RayHit? nearest = null;
        var nearestFacing = float.NegativeInfinity;
        foreach (
            var collider in Collisions.OverlapSphere(ray.Origin, NearReach, _crates, LayerMask.Of("DropContainer"))
        )
        {
            var hit = NearestToRay(ray, collider);
            if ((nearest is null || CrateFacing(ray, hit) > nearestFacing) && IsCrateInReach(ray, hit))
                (nearest, nearestFacing) = (hit, CrateFacing(ray, hit));
        }
        _crates.Clear();
        return nearest;
    }

    private static float CrateFacing(Ray ray, RayHit hit) =>
        Vector3.Dot((hit.Point - ray.Origin) / hit.Distance, ray.Direction);

    private static bool IsCrateInReach(Ray ray, RayHit hit) =>
        hit.Distance > 0.05f && CrateFacing(ray, hit) >= Cone(hit.Distance) && ClearBetween(ray.Origin, hit);

    /// <summary>
    /// The cosine of the cone's half angle at that distance: wide to arm's length, then narrowing evenly to the reach's
    /// end. Narrowed all at once, a crate with its E sign showing opened from one spot and, a hand's breadth farther
    /// back with the same aim, did nothing and said nothing. A crate the player stands against fills the bottom of the view: with its lid's edge 20 degrees under a crosshair
    /// on the sand a few steps past it, the key did nothing and said nothing. Closer than arm's length the cone widens
    /// again, to its widest at a metre.
    /// </summary>
    private static float Cone(float distance)
    {
        var past = Math.Clamp((distance - ArmsLength) / (NearReach - ArmsLength), 0, 1);
        var within = Math.Clamp((ArmsLength - distance) / (ArmsLength - AgainstIt), 0, 1);
        return MathF.Cos(
            float.DegreesToRadians(
                ArmsConeDegrees
                    + (NearConeDegrees - ArmsConeDegrees) * past
                    + (AgainstItConeDegrees - ArmsConeDegrees) * within
            )
        );
    }

    /// <summary>The point of the collider's box nearest to the ray, found by projecting from one to the other.</summary>
    private static RayHit NearestToRay(Ray ray, Collider collider)
    {
        var box = collider.Bounds;
        var point = box.ClosestPoint(ray.Origin);
        for (var i = 0; i < 3; i++)
            point = box.ClosestPoint(ray.GetPoint(MathF.Max(0, Vector3.Dot(point - ray.Origin, ray.Direction))));
        return new(collider, point, -ray.Direction, Vector3.Distance(ray.Origin, point));
    }

    private static bool ClearBetween(Vector3 eye, RayHit hit) =>
        !Collisions.Linecast(
            eye,
            hit.Point,
            out var block,
            LayerMask.Raycastable & PlayerTemplates.WorldLayers & ~LayerMask.Of("Player"),
            false
        )
        || block.Collider == hit.Collider
        || Vector3.Distance(block.Point, hit.Point) < 0.05f;

    private AbstractSwitcher? OfferedLever(SceneObject? beyond) =>
        beyond is not null
        && beyond.Layer == Layers.Get("Switcher")
        && MayWorkRaft
        && _switcherActivity is { } levers
        && levers.CheckNow()
            ? beyond.Get<AbstractSwitcher>()
            : null;

    /// <summary>
    /// The first raft's burner is part of its look and no station: aimed at it while the task is its lever, the key
    /// says where the lever stands. The lever behind it is no thing to come closer to.
    /// </summary>
    private bool SayWhereTheLeverIs(Ray ray) =>
        Seen(ray)?.GetInParents<WreckBurner>() is not null
        && TryResolve<StationWindows>() is { } stations
        && stations.SayWhereTheLeverIs();

    private bool SayComeCloser(SceneObject? tooFar)
    {
        if (tooFar is null || !MayWorkRaft)
            return false;
        Resolve<AlertsShow>().Fire(ComeCloser);
        return true;
    }

    private bool Attack(SceneObject enemy)
    {
        var view = enemy.Get<IDamageView>();
        if (view is null && enemy.Get<IDamage>() is null)
            return false;
        if (IsBuilding)
            return true;
        var target = view?.ViewDamage ?? enemy.Transform;
        if (_hudBelt!.PressCellWeapon() is { } weapon)
            _autoMove!.Fire(target, weapon.Range, QUICK_TURN_SPEED, CanHit);
        else
            _playerLookAt!.Fire(target.Position, QUICK_TURN_SPEED);
        return true;
    }

    private IEnumerator PressNextFrame(TypeButtons button)
    {
        yield return null;
        _pressButton!.Fire(button);
    }

    /// <summary>What a tap on one layer does, and how far off; the action says whether it dealt with the tap.</summary>
    private sealed class RaycastRule(int maxDistance, Func<Transform, float, bool> action)
    {
        public readonly int MaxDistance = maxDistance;
        public readonly Func<Transform, float, bool> action = action;
    }

    /// <summary>A hit kept for a tap: what was hit, how far, and the rule of its layer.</summary>
    private sealed class RaycastObject(Transform transform, float distance, RaycastRule rule)
    {
        public readonly Transform Transform = transform;
        public readonly float Distance = distance;
        public readonly RaycastRule Rule = rule;

        public bool Do() => Rule.action(Transform, Distance);
    }
}
