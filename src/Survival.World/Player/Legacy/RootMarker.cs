namespace Survival.Player;

/// <summary>Names a sub-tree of the player's model.</summary>
public sealed class RootMarker(string name) : Component
{
    public string Name => name;
}
