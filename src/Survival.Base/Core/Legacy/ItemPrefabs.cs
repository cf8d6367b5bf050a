namespace Survival.Core.Legacy;

/// <summary>Finds the template of a uid.</summary>
public interface IPrefabProvider
{
    Template? Get(string uid);
}

/// <summary>A row of <see cref="ItemPrefabs"/>.</summary>
public sealed class Prefab
{
    public string Uid = "";
}

/// <summary>The older table of item icons, whose rows hold no templates any more.</summary>
public sealed class ItemPrefabs : IPrefabProvider
{
    [Stored]
    private Prefab[] _icons = [];

    public Template? Get(string uid) => null;
}
