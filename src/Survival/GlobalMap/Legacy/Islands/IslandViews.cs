/*
 * Shows an island as a far image or as its loaded scene, turns the image towards the player and
 * carries the player by boat. IslandView needs its Image set before Initial; SpriteOn then
 * switches between ImageOn and IslandOn, which keep a loaded scene for reuse. Boat moves by a
 * tween towards a stored target while OnUpdate holds the player on the seat, and Stop, which also
 * runs at the tween's end, finishes the swim.
 */
using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.GlobalMap;

/// <summary>An island's far image, and its full scene, loaded from the island templates while the player is near.</summary>
public sealed class IslandView : Component
{
    private IslandSprite? _image;
    private string _islandPath = "";

    /// <summary>The far image, set by the island's manager.</summary>
    public SceneObject? Image { get; set; }

    public IslandPoints? Island { get; private set; }

    public void Initial(string islandPath)
    {
        _islandPath = islandPath;
        _image = Image?.Add(new IslandSprite());
        ImageOn();
    }

    // The far image shows while the island itself is not loaded, so the raft sees where it lies.
    public void ImageOn()
    {
        // Without an image nothing is switched, and a loaded island stays visible.
        if (Image is null)
            return;
        Image.SetActive(Island is null);
        if (Island is null)
            return;
        // The scene is only deactivated and Island still refers to it, so the next IslandOn shows
        // it again without loading. Only the template is released.
        Island.SceneObject.SetActive(false);
        Image.SetActive(true);
        ResourceManager.Dispose(ResourceFolders.Islands, _islandPath);
    }

    public void IslandOn()
    {
        if (Island is { IsDestroyed: false })
        {
            Island.SceneObject.SetActive(true);
            Image?.SetActive(false);
            return;
        }
        var template = ResourceManager.GetPrefab(ResourceFolders.Islands, _islandPath);
        var made = template?.Instantiate(Transform);
        // A missing template and one without IslandPoints end alike: the copy, if made, is
        // destroyed and Island is not assigned, so the far image stays and a later call tries
        // again.
        if (made?.GetInChildren<IslandPoints>(true) is not { } points)
        {
            made?.Destroy();
            Log.Error($"IslandOn| Can't load island from {_islandPath}");
            return;
        }
        Island = points;
        made.Transform.LocalPosition = Vector3.Zero;
        made.SetActive(true);
        Image?.SetActive(false);
    }

    public void IslandOff() => ResourceManager.Dispose(ResourceFolders.Islands, _islandPath);

    public void SpriteOn(bool sprite)
    {
        if (sprite)
            ImageOn();
        else
            IslandOn();
    }
}

/// <summary>The far image of an island, turned to face the player.</summary>
public sealed class IslandSprite : Component
{
    private const float Every = 2;

    public Transform? Player { get; set; }

    public void LookAt()
    {
        // The player's height is replaced by zero, so moving up or down does not tilt the image.
        if (Player is not null)
            Transform.LookAt(Player.Position with { Y = 0 });
    }

    public IEnumerator RareUpdate()
    {
        if (Player is null)
            yield return null;
        while (true)
        {
            LookAt();
            yield return Wait.Seconds(Every);
        }
    }

    protected override void OnEnabled() => LookAt();

    protected override void OnStart() => LookAt();
}

/// <summary>A small boat that carries the player across the water, which scrolls the other way.</summary>
public sealed class Boat : Component
{
    private const float Seat = 0.75f,
        WaterRun = 1000,
        WaterSeconds = 180;

    private WaterMove? _waterMove;
    private bool _waterLooked;
    private Vector3 _position;
    private bool _paused;
    private double _began;
    private float _left;

    public bool IsSwim { get; private set; }

    public void Swim(Vector3 position, Vector3 lookAt, float seconds)
    {
        IsSwim = true;
        Seat_();
        _position = position;
        Go(seconds, Ease.InSine);
        if (Water() is { } water)
            water.Move(Vector3.Normalize(lookAt - Transform.Position) * WaterRun, WaterSeconds);
        Resolve<PlayerLookAt>().Fire(lookAt, 0.01f);
    }

    public void Stop()
    {
        // IsSwim falls one frame later, so OnUpdate can still seat the player at the boat's last
        // position.
        StartRoutine(EndAfterFrame());
        Tween.Kill(Transform);
        Water()?.Stop();
    }

    public void Pause()
    {
        // A 10-second trip paused after 4 seconds keeps 6 in _left. The _paused check stops a
        // second call from subtracting the elapsed time again.
        if (!IsSwim || _paused)
            return;
        (_paused, _left) = (true, _left - (float)(Time.Now - _began));
        Tween.Kill(Transform);
    }

    public void Resume()
    {
        if (!_paused)
            return;
        _paused = false;
        // Pause killed the tween, so a new one runs from the present position to the same target
        // in the time left. InSine here would make the boat start from rest again.
        Go(_left, Ease.Linear);
    }

    private void Go(float seconds, Ease ease)
    {
        (_began, _left) = (Time.Now, seconds);
        Tween
            .To(() => Transform.Position, value => Transform.Position = value, _position, seconds)
            .SetEase(ease)
            .SetTarget(Transform)
            .OnComplete(Stop);
    }

    protected override void OnUpdate()
    {
        if (IsSwim && SceneObject.IsActive)
            Seat_();
    }

    private void Seat_() => Resolve<MovementController>().SetPosition(Transform.Position + Vector3.UnitY * Seat);

    private WaterMove? Water()
    {
        // The flag remembers a failed search too, so a scene without WaterMove is searched only
        // once.
        if (!_waterLooked)
            (_waterMove, _waterLooked) = (SceneObject.FindAny<WaterMove>(), true);
        return _waterMove;
    }

    private IEnumerator EndAfterFrame()
    {
        yield return null;
        IsSwim = false;
    }
}
