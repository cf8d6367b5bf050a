namespace Survival.Route;

/// <summary>The table of the tutorial's endless strip of sand, in metres.</summary>
public sealed class LocationSettings
{
    public int CELL_SIZE = 50;
    public int WIDTH = 1000;
    public int LENGTH = 1000;

    /// <summary>The cells flown before the strip starts over.</summary>
    public int RegenerateTile = 20;
    public float MaxGenerateAroundSizeZ = 250;
    public float MaxGenerateAroundSizeX = 250;
    public float WIDTH_FOR_FLY = 100;
    public int MAX_ENV = 30;

    /// <summary>The gap between two places of the older model of the route.</summary>
    public Core.Range NextLocationX = new(150, 300);

    /// <summary>How far aside of the raft's way a place beside the route may stand, beyond the raft itself.</summary>
    public Core.Range LocationWidthCoridor = new(0, 50);
}

/// <summary>The raft has flown this many cells of the strip.</summary>
public sealed class RegenerateLocation : Signal<int>;
