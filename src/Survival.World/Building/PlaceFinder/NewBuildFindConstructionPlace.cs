using Survival.Core;
using static Survival.Building.NewConstructionTypes;

namespace Survival.Building;

/// <summary>Asks for the camera to be turned to a good place for a construction.</summary>
public sealed class FindConstructionPlace : Signal<string>;

/// <summary>Looks for a free place for one kind of part, in the raft's frame.</summary>
public interface INewBuildFinderPlace
{
    bool Find(NewConstructionsValue construction, out Vector3 position);

    /// <summary>The found flag and the place of a search that gives none when it finds nothing.</summary>
    internal static bool Found(Vector3? found, out Vector3 position)
    {
        position = found ?? default;
        return found is not null;
    }
}

/// <summary>Turns the player towards a free place for the part about to be built.</summary>
public sealed class NewBuildFindConstructionPlace : IDisposable
{
    private const float TurnSeconds = 0.3f;

    private readonly NewConstructions _constructions;
    private readonly ILookAt _lookAt;
    private readonly Dictionary<NewConstructionTypes, INewBuildFinderPlace> _finders;
    private readonly IDisposable _subscription;
    private readonly IDisposable _unload;

    public NewBuildFindConstructionPlace(
        NewConstructions constructions,
        FindConstructionPlace find,
        UnloadLevel unload,
        ILookAt lookAt,
        PreviewRayCaster caster,
        NewBuildPreviewHelper helper,
        NewBuildSettings settings,
        NewBuildData data
    )
    {
        (_constructions, _lookAt) = (constructions, lookAt);
        _finders = new()
        {
            [Floor] = new NewBuildFindPositionForFloor(caster, helper, settings, data, constructions),
            [FloorHalf] = new NewBuildFindPositionForFloor(caster, helper, settings, data, constructions),
            [InWater] = new NewBuildFindPositionForFloor(caster, helper, settings, data, constructions),
            [Ladder] = new NewBuildFindPositionForFloor(caster, helper, settings, data, constructions),
            [SupportFloor] = new NewBuildFindPositionForFloor(caster, helper, settings, data, constructions),
            [Ordinary] = new NewBuildFindPositionForOrdinary(caster, helper, settings, data, constructions),
            [Wall] = new NewBuildFindPositionForWall(caster, helper, settings, data, constructions),
            [WallDecor] = new NewBuildFindPositionForWallDecor(caster, helper, settings, data, constructions),
            [Pillar] = new NewBuildFindPositionForPillar(caster, helper, settings, data, constructions),
        };
        _subscription = find.Subscribe(TryFindBuildPlace);
        _unload = unload.Subscribe(Dispose);
    }

    public void TryFindBuildPlace(string uid)
    {
        if (GetOptimalPosition(uid, out var position))
            _lookAt.Look(position, TurnSeconds);
    }

    public bool GetOptimalPosition(string uid, out Vector3 position)
    {
        position = default;
        if (_constructions.Get(uid) is not { } row)
            return false;
        if (!_finders.TryGetValue(row.Type, out var finder))
            Log.Error($"Нет поисковика места для {row.Type}. Срочно добавьте!");
        return finder is not null && finder.Find(row, out position);
    }

    /// <summary>Stops listening when the level unloads.</summary>
    public void Dispose()
    {
        _subscription.Dispose();
        _unload.Dispose();
    }
}
