using Survival.Ui;

namespace Survival.Locations;

/// <summary>The islands of the older map, which this map never had; only its search answers.</summary>
public sealed class IslandsManager : IPanel
{
    private readonly List<IPanel> _panels = [];

    public string Uid => "Islands";

    public void Attach(Transform parent) => throw NotBuilt();

    public void Detach() => throw NotBuilt();

    public void Listen() => throw NotBuilt();

    public void Unlisten() => throw NotBuilt();

    public IPanel? Find(string uid) => _panels.SingleOrDefault(panel => panel.Uid == uid);

    private static NotSupportedException NotBuilt() => new("The world map of the menu has no islands panel.");
}
