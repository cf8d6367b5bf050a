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

    private const float DragPixels = 15,
        SameDepth = 1,
        ReplaceReach = 10,
        NearReach = 5,
        NearRadius = 0.35f;
    private const int MaxHits = 5;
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
    private Dictionary<int, RaycastRule> _rules = [];
    private LayerMask _ruleLayers;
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
            !Input.IsPointerCaptured
            && _cam is { IsDestroyed: false } camera
            && Vector2.Distance(pointer.Position, pointer.PressPosition) < DragPixels
        )
            _ = Tap(camera.ScreenPointToRay(pointer.Position), out var tooFar) || SayComeCloser(tooFar);
    }

    public void UseNow()
    {
        if (Crosshair.Ray is { } ray && Controls.Claim(IUseAtCrosshair.UseKey))
            Use(ray);
    }

    /// <summary>Presses the first action button, a frame from now.</summary>
    public void CanHit() => StartRoutine(PressNextFrame());

    protected override void OnCreated()
    {
        (string Layer, RaycastRule Rule)[] rules =
        [
            ("Marker", new(10, hit => Act(hit.GetInParents<IClick>(), marker => marker.Click(false)))),
            (
                "Switcher",
                new(
                    2,
                    hit =>
                        MayWorkRaft
                        && _switcherActivity is { } levers
                        && levers.CheckNow()
                        && Act(hit.Get<AbstractSwitcher>(), levers.ActWithCurrent)
                )
            ),
            ("Station", new(4, hit => MayWorkRaft && Act(hit.Get<UIStationComponent>(), Resolve<OpenStation>().Fire))),
            ("Item", new(40, hit => Act(hit.Get<PickableComponent>(), Resolve<DoPickup>().Fire))),
            (
                "DropContainer",
                new(40, hit => Act(hit.Get<DropContainerComponent>(), Resolve<OnPickupDropContainer>().Fire))
            ),
            ("ResOnIsland", new(PlayerReach.WalkUp, hit => Resolve<GardenBedMarkerAction>().Action(hit))),
            ("Enemy", new(40, Attack)),
        ];
        _rules = rules.ToDictionary(rule => Layers.Get(rule.Layer), rule => rule.Rule);
        _ruleLayers = LayerMask.Of([.. rules.Select(rule => rule.Layer)]);
        _replaceCondition = TryResolve<ObserverManager>()?.GetObserver<ReplaceCondition>(nameof(ReplaceCondition));
        _cam = Camera.Main;
        _switcherActivity = TryResolve<List<IActivity>>()?.OfType<Switchers>().FirstOrDefault();
        if (TryResolve<ReplaceSignals>() is { } replace)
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
        if (
            _replaceCondition?.Value == ReplaceCondition.Init
            && Crosshair.Ray is { } aim
            && Collisions.Raycast(aim, out var part, ReplaceReach, _layerMaskReplace)
        )
            Resolve<ReplaceSignals>().HighLight.Fire(true, part.Object);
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
        if (Tap(ray, out var tooFar) || UseNear(ray) || IsBuilding || SayComeCloser(tooFar))
            return;
        if (Resolve<ActivityController>().ActiveActivities is [IActivityNonThing, ..])
            CanHit();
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
        var hits = (
            from hit in Collisions
                .RaycastAll(ray, _rules.Values.Max(rule => rule.MaxDistance), _ruleLayers)
                .Take(MaxHits)
            let owner = hit.Collider.Body?.SceneObject
            let target = owner is not null && _rules.ContainsKey(owner.Layer) ? owner : hit.Object
            let rule = _rules[target.Layer]
            select (Target: target, hit.Distance, Rule: rule)
        ).ToList();
        var blocking = hits.FirstOrDefault(hit =>
            hit.Distance > hit.Rule.MaxDistance
            && hit.Distance <= hit.Rule.MaxDistance * ComeCloserReach
            && (hit.Target.Layer == Layers.Get("Switcher") || hit.Target.Layer == Layers.Get("Station"))
        );
        tooFar = blocking.Target;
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
        var candidates = hits.Where(hit =>
                hit.Distance <= hit.Rule.MaxDistance && (blocking.Target is null || hit.Distance < blocking.Distance)
            )
            .ToList();
        // A lever that is lit says what the key does, so it goes before a resource or marker just in front of it.
        return candidates
            .TakeWhile(candidate => candidate.Distance - candidates[0].Distance < SameDepth)
            .OrderBy(candidate => candidate.Target.Layer != Layers.Get("Switcher"))
            .Any(candidate => candidate.Rule.Action(candidate.Target));
    }

    /// <summary>
    /// A crate or a thing on the ground within arm's length, just beside the crosshair, is what the player means
    /// when the key misses it by a hand's breadth; nothing solid may stand between.
    /// </summary>
    private bool UseNear(Ray ray)
    {
        var near = LayerMask.Of("Item", "DropContainer");
        return Collisions
            .SphereCastAll(ray.Origin, NearRadius, ray.Direction, NearReach, near)
            .Where(hit => hit.Distance > 0 && ClearBetween(ray.Origin, hit))
            .OrderBy(hit => hit.Distance)
            .Select(hit =>
                hit.Collider.Body?.SceneObject is { } owner && _rules.ContainsKey(owner.Layer) ? owner : hit.Object
            )
            .Where(target => _rules.ContainsKey(target.Layer))
            .Take(MaxHits)
            .Any(target => _rules[target.Layer].Action(target));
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
        if (Resolve<IHudBelt>().PressCellWeapon() is { } weapon)
            Resolve<AutoMove>().Fire(target, weapon.Range, QUICK_TURN_SPEED, CanHit);
        else
            Resolve<PlayerLookAt>().Fire(target.Position, QUICK_TURN_SPEED);
        return true;
    }

    private IEnumerator PressNextFrame()
    {
        yield return null;
        Resolve<PressButton>().Fire(TypeButtons.First);
    }

    /// <summary>What a tap on one layer does; the action says whether it dealt with the tap.</summary>
    private sealed record RaycastRule(float MaxDistance, Func<SceneObject, bool> Action);
}
