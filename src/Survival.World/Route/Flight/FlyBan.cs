using Survival.Building;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>One box cast of <see cref="FlyBan"/>.</summary>
public sealed record DataBans(Vector3 Center, Vector3 Size, Vector3 Direction, float Distance, bool IsCast);

/// <summary>Probes the raft's climb or descent for village buildings.</summary>
public sealed class FlyBan(NewBuildData data, NewBuildSettings settings) : Subscriber, ITickable
{
    private List<NewBuildValue> _buildings = [];
    private bool _stale;

    public bool CheckUp(Vector3 position, out List<DataBans> casts) => Check(position, 1, out casts);

    public bool CheckDown(Vector3 position, out List<DataBans> casts) => Check(position, -1, out casts);

    public void Tick()
    {
        if (_stale)
            (_buildings, _stale) = (
                data.GetAllType(
                    NewConstructionTypes.Floor,
                    NewConstructionTypes.Ladder,
                    NewConstructionTypes.SupportFloor
                ),
                false
            );
    }

    [Inject]
    private void Subscribe(BuildNow buildNow) => Keep(buildNow.Subscribe((_, _) => _stale = true));

    private bool Check(Vector3 position, float sign, out List<DataBans> casts)
    {
        var (half, flight) = (new Vector3(settings.Grid / 2), FlyView.Settings);
        var direction = Vector3.Normalize(new(flight.SpeedX, sign * flight.SpeedY, 0));
        casts = _buildings.ConvertAll(part =>
        {
            var center = position + part.Position + Vector3.Down * half.Y;
            return new DataBans(
                center,
                half,
                direction,
                flight.MaxAltitude,
                Collisions.BoxCast(center, half, direction, out _, flight.MaxAltitude, LayerMask.Of("Village"))
            );
        });
        return casts.Exists(cast => cast.IsCast);
    }
}
