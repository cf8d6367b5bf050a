using Survival.Player;

namespace Survival.Building;

/// <summary>Finds the point that the player aims at on a storey of the raft, in the raft's frame.</summary>
public sealed class PreviewRayCaster(NewBuildSettings settings, NewBuildView raft, Movement player)
{
    /// <summary>Looking level or down aims at the camera's own storey, looking up at the one above.</summary>
    public bool Cast(Vector3 size, out Vector3 hit)
    {
        hit = Vector3.Zero;
        if (Crosshair.Ray is not { } ray)
            return false;
        Vector3 eye = raft.Transform.InverseTransformPoint(ray.Origin),
            aim = raft.Transform.InverseTransformDirection(ray.Direction);
        var cell = size with { Y = settings.Height };
        var level = (aim.Y > 0 ? Ceil(cell, eye) : Floor(cell, eye)).Y;
        if (MathF.Abs(aim.Y) < 1e-4f || level == eye.Y)
            return false;
        hit = (eye + aim * ((level - eye.Y) / aim.Y)) with { Y = level };
        return true;
    }

    public Vector3 AimOrCamera(Vector3 size) => Cast(size, out var hit) ? hit : GetCameraPosition();

    public Vector3 GetCameraPosition() => raft.Transform.InverseTransformPoint(player.CameraPosition);

    public Vector3 GetPlayerPosition() => raft.Transform.InverseTransformPoint(player.Position);

    public Vector3 Floor(Vector3 cell, Vector3 point) =>
        new(
            RaftGrid.Snap(point.X, cell.X),
            settings.Height * MathF.Floor(point.Y / settings.Height),
            RaftGrid.Snap(point.Z, cell.Z)
        );

    public Vector3 Ceil(Vector3 cell, Vector3 point) => Floor(cell, point) + new Vector3(0, cell.Y, 0);
}
