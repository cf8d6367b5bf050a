namespace Ostrel.Engine.Navigation;

/// <summary>A place on a <see cref="NavGraph"/> where a walker can stand.</summary>
public sealed class NavNode
{
    internal NavNode(int x, int z, Vector3 position) => (X, Z, Position) = (x, z, position);

    public Vector3 Position { get; }

    internal int X { get; }
    internal int Z { get; }
    internal NavNode[]? Neighbours { get; set; }
    internal NavArea? Area { get; set; }
}

/// <summary>Nodes known to reach each other. Areas grow and merge as searches come across them.</summary>
internal sealed class NavArea
{
    private NavArea? _mergedInto;

    /// <summary>Every node of the area has been found, so nothing else connects to it.</summary>
    public bool IsComplete { get; set; }

    /// <summary>Areas that a search from this one gave up on.</summary>
    public HashSet<NavArea> OutOfReach { get; } = [];

    public NavArea Root => _mergedInto is null ? this : _mergedInto = _mergedInto.Root;

    public void Absorb(NavArea other)
    {
        if (other == this)
            return;
        other._mergedInto = this;
        OutOfReach.UnionWith(other.OutOfReach);
    }
}
