using Survival.Art;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The show of a building reaching a level: a camera circles it while dust hides the change.</summary>
public sealed class UpgradeAnimationComponent(string uid, int level, float radius) : Component
{
    private const float DegreesPerSecond = 9,
        PuffPeriod = 0.45f,
        DustUntil = 2.3f;

    private float _age,
        _nextPuff;

    public string Uid => uid;
    public int Level => level;

    protected override void OnEnabled() => _age = _nextPuff = 0;

    protected override void OnUpdate()
    {
        Transform.LocalEulerAngles = new(0, (_age += Time.Delta) * DegreesPerSecond, 0);
        if (_age < _nextPuff || _age > DustUntil)
            return;
        _nextPuff = _age + PuffPeriod;
        SceneObject.Add(
            Effects.Create("BuildDust").Placed(new Vector3(Rng.Range(-0.3f, 0.3f), 0, Rng.Range(0f, 0.5f)) * radius)
        );
    }
}

/// <summary>Takes the screen from the player for a building's level-up show.</summary>
public sealed class BaseBuildingsUpgradeAnimationManager(
    ArmsDrawer arms,
    PauseSettings pause,
    AudioPlayer audio,
    UIHudInterface hudInterface,
    UIHudController hudControls,
    Lazy<Movement> player
)
{
    private const float ChangeTime = 2,
        ShowTime = 4;

    /// <summary>How far the eye is set down clear of a new level's shape, so that it sees the building whole.</summary>
    private const float Room = 1.5f;

    /// <summary>A wider level is a floor that the player walks onto (the landing zone), and is not stepped out of.</summary>
    private const float FloorWidth = 12;

    private List<UpgradeAnimationComponent>? _shows;

    public void Init(SceneObject root) =>
        _shows = [.. root.GetAllInChildren<UpgradeAnimationComponent>(includeInactive: true)];

    /// <summary>Before any location has handed over its shows there is nothing to play, and nothing follows.</summary>
    public void Show(string uid, int level, Action onComplete)
    {
        if (_shows is null)
            return;
        if (_shows.Find(known => known.Uid == uid && known.Level == level) is not { IsDestroyed: false } show)
        {
            onComplete();
            return;
        }
        Camera?[] cameras =
        [
            SceneObject.FindWithTag(Camera.MainTag)?.Get<Camera>(),
            SceneObject.FindWithTag("FirstCamera")?.Get<Camera>(),
        ];
        // The game is paused before the player's view is taken, and given back its view before it runs again.
        pause.Fire(true);
        HidePlayer(cameras, true);
        RingOf(show)?.HideForShow(true);
        show.SceneObject.SetActive(true);
        audio.Play("end_build");
        Delay.RealSeconds(ChangeTime, onComplete, arms);
        Delay.RealSeconds(
            ShowTime,
            () =>
            {
                show.SceneObject.SetActive(false);
                RingOf(show)?.HideForShow(false);
                StepBackToRing(show);
                HidePlayer(cameras, false);
                pause.Fire(false);
            },
            arms
        );
    }

    /// <summary>
    /// The new level may stand wider than the ruin did, round a player who stood close to it: the view is given back
    /// from the ring before it, not from under its awning. Where the ring itself lies under the new level (the
    /// watchtower's legs stand round it) or too close before it, the player is set down beyond the ring, clear of
    /// the new level's whole shape, so that the eye looks at the building rather than from among its posts.
    /// </summary>
    private void StepBackToRing(UpgradeAnimationComponent show)
    {
        static float Flat(Vector3 way) => (way with { Y = 0 }).Length();

        if (RingOf(show) is not { } ring || player.Value is not { IsDestroyed: false } body)
            return;
        var centre = show.Transform.Parent!.Position;
        var place = body.Position;
        if (Flat(place - centre) < Flat(ring.Transform.Position - centre))
            place = ring.Transform.Position + Vector3.Up * body.PlayerHeight / 2;
        // Only a level that stands over the eye has posts or a roof to stand among.
        if (
            LookOf(show) is { } look
            && look.Top > place.Y + body.PlayerHeight / 2
            && (look.Max - look.Min).X < FloorWidth
            && (look.Max - look.Min).Y < FloorWidth
            && Clear((look.Min, look.Max), centre, place) is { } clear
        )
            place = clear;
        if (place != body.Position)
            body.Position = place;
    }

    /// <summary>The new level's shape, flat on the ground: the box round all its drawn parts.</summary>
    private static (Vector2 Min, Vector2 Max, float Top)? LookOf(UpgradeAnimationComponent show)
    {
        var look = show
            .Transform.Parent!.SceneObject.GetAllInChildren<BaseBuildingStateComponent>()
            .Find(state => state.Level == show.Level);
        var parts = look?.SceneObject.GetAllInChildren<MeshRenderer>() ?? [];
        if (parts.Count == 0)
            return null;
        var (min, max) = (parts[0].Bounds.Min, parts[0].Bounds.Max);
        foreach (var part in parts)
            (min, max) = (Vector3.Min(min, part.Bounds.Min), Vector3.Max(max, part.Bounds.Max));
        return (new(min.X, min.Z), new(max.X, max.Z), max.Y);
    }

    /// <summary>
    /// Where the eye of a player at <paramref name="place"/> stands closer than <see cref="Room"/> to the shape, the
    /// first point out from the building's centre through that place which is that far clear of it; otherwise none.
    /// </summary>
    private static Vector3? Clear((Vector2 Min, Vector2 Max) shape, Vector3 centre, Vector3 place)
    {
        var (min, max) = (shape.Min - new Vector2(Room), shape.Max + new Vector2(Room));
        var at = new Vector2(place.X, place.Z);
        if (at.X <= min.X || at.X >= max.X || at.Y <= min.Y || at.Y >= max.Y)
            return null;
        var from = new Vector2(centre.X, centre.Z);
        var way = at - from;
        way = way.LengthSquared() > 0.0001f ? Vector2.Normalize(way) : Vector2.UnitY;
        // The ray from the centre leaves the box where it first meets one of its sides.
        var reach = float.PositiveInfinity;
        if (way.X != 0)
            reach = MathF.Min(reach, ((way.X > 0 ? max.X : min.X) - from.X) / way.X);
        if (way.Y != 0)
            reach = MathF.Min(reach, ((way.Y > 0 ? max.Y : min.Y) - from.Y) / way.Y);
        var edge = from + way * reach;
        return new Vector3(edge.X, place.Y, edge.Y);
    }

    private static AbstractBaseBuildingEnterPlaceComponent? RingOf(UpgradeAnimationComponent show) =>
        show.Transform.Parent?.SceneObject.GetInChildren<AbstractBaseBuildingEnterPlaceComponent>();

    /// <summary>The hands go before the cameras, and come back after them.</summary>
    private void HidePlayer(Camera?[] cameras, bool hide)
    {
        if (hide)
            arms.SceneObject.SetActive(false);
        Array.ForEach(cameras, camera => camera?.Enabled = !hide);
        if (!hide)
            arms.SceneObject.SetActive(true);
        hudInterface.Alpha = hudControls.Alpha = hide ? 0 : 1;
    }
}
