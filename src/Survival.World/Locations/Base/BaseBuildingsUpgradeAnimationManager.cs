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
    /// from the ring before it, not from under its awning.
    /// </summary>
    private void StepBackToRing(UpgradeAnimationComponent show)
    {
        static float Flat(Vector3 way) => (way with { Y = 0 }).Length();

        if (RingOf(show) is not { } ring || player.Value is not { IsDestroyed: false } body)
            return;
        var centre = show.Transform.Parent!.Position;
        if (Flat(body.Position - centre) < Flat(ring.Transform.Position - centre))
            body.Position = ring.Transform.Position + Vector3.Up * body.PlayerHeight / 2;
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
