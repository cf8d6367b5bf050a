namespace Survival.Building;

/// <summary>The rafts that the ordinary and the sandbox game begin with, in building order.</summary>
public sealed class StartRaftConfiguration
{
    public List<StartBuild> OrdinaryStartBuilds = [];
    public List<StartBuild> SandboxStartBuilds = [];
}

public sealed class StartBuild
{
    public string BuildUid = "";
    public Vector3 GridPosition;

    /// <summary>A shift in raft units, added after the grid position is scaled.</summary>
    public Vector3 Offset;
    public float AngleY;
}
