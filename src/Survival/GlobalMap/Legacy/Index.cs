namespace Survival.GlobalMap;

/// <summary>The address of an island on the sea map.</summary>
public sealed class Index
{
    public int Archipelago;
    public int Island;
}
