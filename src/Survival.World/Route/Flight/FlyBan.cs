/*
 * Tests whether the raft, climbing or descending from a given position, would carry one of its
 * floors, ladders or support floors into the Village layer. A build signal merely marks the part
 * list stale; the next Tick fetches it again, and CheckUp and CheckDown sweep one box per cached
 * part through Check. Before the first build signal and the Tick after it, the list is empty and
 * both checks answer false.
 */
using Survival.Building;
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>One box cast of <see cref="FlyBan"/>.</summary>
public sealed class DataBans(Vector3 center, Vector3 size, Vector3 direction, float distance, bool isCast)
{
    public Vector3 Center = center;

    /// <summary>The box's half extents.</summary>
    public Vector3 Size = size;
    public Vector3 Direction = direction;
    public float Distance = distance;
    public bool IsCast = isCast;
}

/// <summary>Probes the raft's climb or descent for village buildings.</summary>
public sealed class FlyBan : ITickable
{
    private readonly NewBuildData _data;
    private readonly NewBuildSettings _settings;
    private readonly IDisposable _built;
    private IDisposable? _unload;

    private readonly LayerMask _village = LayerMask.Of("Village");
    private readonly float _maxHeight = FlyView.Settings.MaxAltitude;
    /// <summary>
    /// Normalized, so the ratio of the speeds alone matters: SpeedX 4 and SpeedY 3 give a cast
    /// direction of (0.8, 0.6, 0), with y negated for a descent.
    /// </summary>
    private readonly Vector2 _speedRaft = Vector2.Normalize(new(FlyView.Settings.SpeedX, FlyView.Settings.SpeedY));
    private List<NewBuildValue> _buildings = [];
    /// <summary>
    /// Several builds within one frame cost a single fetch, because they just set this flag again.
    /// </summary>
    private bool _stale;

    public FlyBan(NewBuildData data, NewBuildSettings settings, NewBuildInstaller.BuildNow buildNow, UnloadLevel unload)
    {
        (_data, _settings) = (data, settings);
        _built = buildNow.Subscribe((_, _) => _stale = true);
        _unload = unload.Subscribe(OnUnload);
    }

    public bool CheckUp(Vector3 position, out List<DataBans> casts) => Check(position, 1, out casts);

    public bool CheckDown(Vector3 position, out List<DataBans> casts) => Check(position, -1, out casts);

    public void Tick()
    {
        if (_stale)
            (_buildings, _stale) = (
                _data.GetAllType(
                    NewConstructionTypes.Floor,
                    NewConstructionTypes.Ladder,
                    NewConstructionTypes.SupportFloor
                ),
                false
            );
    }

    private void OnUnload()
    {
        _built.Dispose();
        _unload?.Dispose();
        _unload = null;
    }

    private bool Check(Vector3 position, float sign, out List<DataBans> casts)
    {
        var half = new Vector3(_settings.Grid / 2);
        var direction = new Vector3(_speedRaft.X, sign * _speedRaft.Y, 0);
        // ConvertAll casts for each part even after a hit, so the caller gets the full list and
        // not merely the first obstacle.
        casts = _buildings.ConvertAll(part =>
        {
            // Part positions are offsets from the raft. Lowering the centre by half a cell puts
            // the box's top at the part's own height: with Grid 2 it spans from 2 below up to it.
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
