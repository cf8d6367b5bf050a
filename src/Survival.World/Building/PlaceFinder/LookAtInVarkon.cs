using Survival.Core;

namespace Survival.Building;

public interface ILookAt
{
    bool IsLookNow { get; }

    /// <summary>The point is in the raft's frame.</summary>
    void Look(Vector3 point, float seconds);
}

/// <summary>Turns the player to a point of the raft, unless the automatic place finder is switched off.</summary>
public sealed class LookAtInVarkon(PlayerLookAt lookAt, LockInput lockInput, NewBuildView raft, ChangeModeBuilder mode)
    : ILookAt
{
    // Each look sets the flag and times its own reset; the first reset to come clears it, even a later look's.
    private float _lookStart = float.NegativeInfinity;
    private readonly List<float> _resets = [];

    public bool IsLookNow =>
        _resets.Count > 0 && !_resets.Exists(reset => reset > _lookStart && reset <= Time.RealTime);

    public void Look(Vector3 point, float seconds)
    {
        if (!mode.IsAutoModeEnable)
            return;
        lockInput.Fire(seconds);
        lookAt.Fire(raft.Transform.TransformPoint(point), seconds);
        _resets.RemoveAll(reset => reset <= Time.RealTime);
        _lookStart = Time.RealTime;
        _resets.Add(_lookStart + seconds);
    }
}

/// <summary>The saved switch of the automatic place finder.</summary>
public sealed class ChangeModeBuilder(IDataService dataService)
{
    public const string SAVE_KEY = "auto.building.mode";

    public bool IsAutoModeEnable
    {
        get => dataService.GetBool(SAVE_KEY, true);
        set
        {
            dataService.SetBool(SAVE_KEY, value);
            dataService.Save();
        }
    }
}
