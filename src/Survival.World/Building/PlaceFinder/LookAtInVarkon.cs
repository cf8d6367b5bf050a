using Survival.Core;
using Survival.Route;

namespace Survival.Building;

public interface ILookAt
{
    /// <summary>The point is in the raft's frame.</summary>
    void Look(Vector3 point, float seconds);

    bool IsLookNow { get; }
}

/// <summary>Turns the player to a point of the raft, unless the automatic place finder is switched off.</summary>
public sealed class LookAtInVarkon(
    PlayerLookAt playerLookAt,
    LockInput lockInput,
    FlyView raft,
    ChangeModeBuilder changeModeBuilder
) : ILookAt
{
    private readonly PlayerLookAt _playerLookAt = playerLookAt;
    private readonly LockInput _lockInput = lockInput;
    private readonly FlyView _raft = raft;
    private readonly ChangeModeBuilder _changeModeBuilder = changeModeBuilder;
    private bool _isLookNow;

    public bool IsLookNow => _isLookNow;

    /// <summary>A second look before the first one's reset times a reset of its own; the first to come clears the flag.</summary>
    public void Look(Vector3 point, float seconds)
    {
        if (!_changeModeBuilder.IsAutoModeEnable)
            return;
        var world = _raft.Transform.TransformPoint(point);
        _lockInput.Fire(seconds);
        _playerLookAt.Fire(world, seconds);
        _isLookNow = true;
        Delay.RealSeconds(seconds, () => _isLookNow = false, this);
    }
}

/// <summary>The saved switch of the automatic place finder.</summary>
public sealed class ChangeModeBuilder(IDataService dataService) : IInitializable
{
    public const string SAVE_KEY = "auto.building.mode";

    private bool _isAutoModeEnable;

    public bool IsAutoModeEnable
    {
        get => _isAutoModeEnable;
        set
        {
            _isAutoModeEnable = value;
            dataService.SetBool(SAVE_KEY, value);
            dataService.Save();
        }
    }

    public void Initialize() => _isAutoModeEnable = dataService.GetBool(SAVE_KEY, true);
}
