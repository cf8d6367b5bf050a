using Survival.Building;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>One box cast of <see cref="FlyBan"/>.</summary>
public sealed record DataBans(Vector3 Center, Vector3 Size, Vector3 Direction, float Distance, bool IsCast);

/// <summary>Probes the raft's climb or descent for village buildings.</summary>
public sealed class FlyBan(NewBuildData data, NewBuildSettings settings) : Subscriber, ITickable
{
    private readonly LayerMask _village = LayerMask.Of("Village");
    private readonly float _maxHeight = FlyView.Settings.MaxAltitude;
    private readonly Vector2 _speedRaft = Vector2.Normalize(new(FlyView.Settings.SpeedX, FlyView.Settings.SpeedY));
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
        var half = new Vector3(settings.Grid / 2);
        var direction = new Vector3(_speedRaft.X, sign * _speedRaft.Y, 0);
        casts = _buildings.ConvertAll(part =>
        {
            var center = position + part.Position + Vector3.Down * half.Y;
            return new DataBans(
                center,
                half,
                direction,
                _maxHeight,
                Collisions.BoxCast(center, half, direction, out _, _maxHeight, _village)
            );
        });
        return casts.Exists(cast => cast.IsCast);
    }
}
