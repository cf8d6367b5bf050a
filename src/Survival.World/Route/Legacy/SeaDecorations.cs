namespace Survival.Route;

/// <summary>Marks the boat of the sea map.</summary>
public sealed class BoatView : Component;

/// <summary>Marks the object that a scene's scenery is spawned from.</summary>
public sealed class GameSceneEnvoronmentSpawner : Component;

/// <summary>Slides the water against a boat's course.</summary>
public sealed class WaterMove(Transform water) : Component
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
public sealed class Dolphin(float deep = -2, float tripTime = 600, float distance = 100) : Component
{
    private const float Lane = -7;

    private float _age;

    protected override void OnUpdate()
    {
        var trips = (_age += Time.Delta) / tripTime % 2;
        Transform.Position = new(Lane, deep, distance * (1 - 2 * MathF.Abs(trips - 1)));
        Transform.Rotation = Quaternion.LookRotation(new(0, 0.5f, trips < 1 ? distance : -distance));
    }
}

/// <summary>A ring of patrol points, five to each metre of its radius.</summary>
public sealed class Waypoints(float radius = 0) : Component
{
    private const int PointsPerMetre = 5;
    private const float DefaultRadius = 8;

    private Vector3[] _points = [];
    private int _index;

    public Vector3 Center { get; private set; }

    public int Length
    {
        get
        {
            if (_points.Length == 0)
                SetSizeArea(radius);
            return _points.Length;
        }
    }

    public float GetRadius() => radius;

    public void SetCenter(Vector3 center, float size)
    {
        Center = center;
        SetSizeArea(size);
    }

    public void SetSizeArea(float size)
    {
        var count = (int)size * PointsPerMetre;
        if (radius == 0 || _points.Length == count)
            return;
        radius = size;
        _points =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    Center + new Vector3(MathF.Cos(MathF.Tau * i / count), 0, MathF.Sin(MathF.Tau * i / count)) * size
                ),
        ];
    }

    public Vector3 GetPoint(int index) => _points[index];

    /// <summary>An unset ring is drawn at the default radius first.</summary>
    public Vector3 GetCurrentPoint()
    {
        if (_points.Length == 0)
        {
            if (radius <= 0)
                radius = DefaultRadius;
            SetSizeArea(radius);
        }
        return _points[_index = Math.Min(_index, _points.Length - 1)];
    }

    public Vector3 GetNextPoint()
    {
        var point = GetCurrentPoint();
        _index = (_index + 1) % _points.Length;
        return point;
    }

    protected override void OnCreated()
    {
        _index = 0;
        SetSizeArea(radius);
    }
}
