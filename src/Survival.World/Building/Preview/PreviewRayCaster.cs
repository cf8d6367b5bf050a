using Survival.Player;
using Survival.Route;

namespace Survival.Building;

/// <summary>Finds the point that the player aims at on a storey of the raft, in the raft's frame.</summary>
public sealed class PreviewRayCaster(NewBuildSettings settings, FlyView flyView, Lazy<Movement> player)
{
    private readonly NewBuildSettings _settings = settings;

    /// <summary>The raft's flight, whose object's frame is the raft's own.</summary>
    private readonly FlyView _flyView = flyView;
    private Camera? _camera;
    private Movement? _player;

    /// <summary>Looking level or down aims at the camera's own storey, looking up at the one above.</summary>
    public bool Cast(Vector3 size, out Vector3 hit)
    {
        hit = Vector3.Zero;
        if (_camera is not { IsDestroyed: false })
            _camera = Camera.Main;
        if (_camera is null)
            return false;
        var planePoint = GetPlane(size, out var storey);
        var normal = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, Vector3.UnitX));
        var ray = _camera.ScreenPointToRay(new(Screen.Width / 2f, Screen.Height / 2f));
        var d = -Vector3.Dot(normal, planePoint);
        var denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < float.Epsilon * 8)
            return false;
        var enter = (-Vector3.Dot(ray.Origin, normal) - d) / denominator;
        if (enter <= 0)
            return false;
        // The point lies on the storey's plane: its height is the plane's own, or the way through the world and back
        // would leave it a hair above or below, and a hair below is the storey under it wherever storeys are counted.
        hit = _flyView.Transform.InverseTransformPoint(ray.Origin + ray.Direction * enter) with
        {
            Y = storey,
        };
        return true;
    }

    /// <summary>A point of the storey's plane, in the world, and the storey's height on the raft.</summary>
    public Vector3 GetPlane(Vector3 size, out float storey)
    {
        var cell = size with { Y = _settings.Height };
        var eye = _flyView.Transform.InverseTransformPoint(_camera!.Transform.Position);
        var point = _camera.Transform.EulerAngles.X < 180 ? Floor(cell, eye) : Ceil(cell, eye);
        storey = point.Y;
        return _flyView.Transform.TransformPoint(point);
    }

    public Vector3 AimOrCamera(Vector3 size) => Cast(size, out var hit) ? hit : GetCameraPosition();

    public Vector3 GetCameraPosition() =>
        _flyView.Transform.InverseTransformPoint((_player ??= player.Value).CameraPosition);

    public Vector3 GetPlayerPosition() => _flyView.Transform.InverseTransformPoint((_player ??= player.Value).Position);

    public Vector3 Floor(Vector3 cell, Vector3 point) =>
        new(
            RaftGrid.Snap(point.X, cell.X),
            _settings.Height * MathF.Floor(point.Y / _settings.Height),
            RaftGrid.Snap(point.Z, cell.Z)
        );

    public Vector3 Ceil(Vector3 cell, Vector3 point) => Floor(cell, point) + new Vector3(0, cell.Y, 0);
}
