namespace Survival.Building;

/// <summary>The rafts that the ordinary and the sandbox game begin with, in building order.</summary>
public sealed class StartRaftConfiguration
{
    [Stored]
    private List<StartBuild> _ordinaryStartBuilds = [];

    [Stored]
    private List<StartBuild> _sandboxStartBuilds = [];

    [NotStored]
    public IReadOnlyList<StartBuild> OrdinaryStartBuilds => _ordinaryStartBuilds;

    [NotStored]
    public IReadOnlyList<StartBuild> SandboxStartBuilds => _sandboxStartBuilds;
}

public sealed class StartBuild
{
    [Stored]
    private string _buildUid = "";

    [Stored]
    private Vector3 _gridPosition = Vector3.Zero;

    /// <summary>A shift in raft units, added after the grid position is scaled.</summary>
    [Stored]
    private Vector3 _offset = Vector3.Zero;

    [Stored]
    private float _angleY = 0;

    [NotStored]
    public string BuildUid => _buildUid;

    [NotStored]
    public Vector3 GridPosition => _gridPosition;

    [NotStored]
    public Vector3 Offset => _offset;

    [NotStored]
    public float AngleY => _angleY;
}
