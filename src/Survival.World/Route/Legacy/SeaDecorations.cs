namespace Survival.Route;

/// <summary>Marks the boat of the sea map.</summary>
public sealed class BoatView : Component;

/// <summary>Marks the object that a scene's scenery is spawned from.</summary>
public sealed class GameSceneEnvoronmentSpawner : Component;

/// <summary>Slides the water against a boat's course.</summary>
public sealed class WaterMove(Transform water) : Component, ISeaWater
{
    public void Move(Vector3 to, float seconds)
    {
        Log.Info($"move water to {-to.X},{-to.Z}");
        var from = water.Position;
        Tween
            .To(() => 0f, share => water.Position = Vector3.Lerp(from, new(-to.X, to.Y, -to.Z), share), 1, seconds)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(Stop);
    }

    public void Stop()
    {
        Tween.Kill(this);
        water.Position = Vector3.Zero;
    }
}

/// <summary>Swims to and fro past the raft.</summary>
public sealed class Dolphin : Component
{
    private const float Lane = -7;

    public float DEEP = -2;

    /// <summary>Seconds a trip.</summary>
    public float TIME = 600;
    public float DISTANCE = 100;

    protected override void OnStart()
    {
        Transform.Position = new(Lane, DEEP, -DISTANCE);
        Swim();
    }

    private void Swim()
    {
        Transform.LookAt(new(Lane, DEEP + 0.5f, 0));
        Tween
            .To(() => Transform.Position, position => Transform.Position = position, new(Lane, DEEP, DISTANCE), TIME)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Transform.LookAt(new(Lane, DEEP + 0.5f, 0));
                Tween
                    .To(
                        () => Transform.Position,
                        position => Transform.Position = position,
                        new(Lane, DEEP, -DISTANCE),
                        TIME
                    )
                    .SetTarget(this)
                    .OnComplete(Swim);
            });
    }
}

/// <summary>A ring of patrol points, five to each metre of its radius.</summary>
public sealed class Waypoints : Component
{
    private const int PointsPerMetre = 5;
    private const float DefaultRadius = 8;

    private float _radius;
    private Vector3 _center;
    private List<Vector3> _points = [];
    private int _index;

    public Waypoints(float radius = 0)
    {
        _radius = radius;
        SetSizeArea(_radius);
    }

    public Vector3 Center => _center;

    public int Length
    {
        get
        {
            if (_points.Count == 0)
                SetSizeArea(_radius);
            return _points.Count;
        }
    }

    public float GetRadius() => _radius;

    /// <remarks>
    /// The ring is laid again about the new centre: kept because it already had as many points, a ring made before
    /// its centre was given would stay about the origin, and the shark would swim off to it.
    /// </remarks>
    public void SetCenter(Vector3 center, float radius)
    {
        _center = center;
        _points = [];
        SetSizeArea(radius);
    }

    public void SetSizeArea(float radius)
    {
        var count = (int)radius * PointsPerMetre;
        if (_radius == 0 || _points.Count == count)
            return;
        _radius = radius;
        _points =
        [
            .. Enumerable
                .Range(0, count)
                .Select(j =>
                    _center
                    + new Vector3(MathF.Cos(MathF.Tau * j / count), 0, MathF.Sin(MathF.Tau * j / count)) * radius
                ),
        ];
    }

    public Vector3 GetPoint(int index) => _points[index];

    public Vector3 GetCurrentPoint()
    {
        if (_points.Count == 0)
        {
            if (_radius <= 0)
                _radius = DefaultRadius;
            SetSizeArea(_radius);
        }
        if (_index < 0 || _index >= _points.Count)
            _index = _points.Count - 1;
        return _points[_index];
    }

    public Vector3 GetNextPoint()
    {
        if (_index < 0 || _index >= _points.Count)
            _index = _points.Count - 1;
        var point = _points[_index];
        _index = _index + 1 < _points.Count ? _index + 1 : 0;
        return point;
    }
}
