/*
 * Initialize gathers the route's points from the current location and heads for the first, and
 * each arrival calls back OnReached to choose the next.
 */
namespace Survival.GunFight;

/// <summary>Marks a point of the ride's route.</summary>
public sealed class GunFightMovePoint : Component;

/// <summary>Sends the ride to the level's move points, one after another.</summary>
public sealed class GunFightMovePointManager : IInitializable
{
    private readonly GunFightMovement _movement;
    private List<GunFightMovePoint> _points = [];
    private int _currentPoint;

    public GunFightMovePointManager(GunFightMovement movement) => _movement = movement;

    public void Initialize()
    {
        // The level must have been loaded by now, as the location is null before that.
        _points = [.. GunFightLoadManager.CurrentLocationGameObject!.GetAllInChildren<GunFightMovePoint>()];
        if (_points.Count == 0)
            Log.Error("i couldn't find any gun fight move points on location");
        else
            HeadFor(0);
    }

    /// <summary>
    /// The index wraps round: with five points, 4 is followed by 0.
    /// </summary>
    public void OnReached() => HeadFor((_currentPoint + 1) % _points.Count);

    private void HeadFor(int index)
    {
        _currentPoint = index;
        _movement.LookAt(_points[index].Transform.Position, OnReached);
    }
}
