using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>The kinds of harvestable node of the older model.</summary>
public sealed class ResourcesDataBase
{
    public Resource[] Resources = [];

    public Resource Find(string uid) => Resources.Single(x => x.Uid == uid);

    /// <summary>What a node gives, to which tool, after how many hits and how often.</summary>
    public sealed class Resource
    {
        public string Uid = "";
        public string Item = "";
        public ThingUse Types;
        public int Min = 1;
        public int Max = 4;
        public int Refresh = 240;
        public int Health = 10;
    }
}

/// <summary>A harvestable node in a scene, with a full and an empty look.</summary>
public sealed class ResourcesId(string resource, SceneObject full, SceneObject empty) : Component
{
    public string Resource => resource;

    public void Full() => Show(true);

    public void Empty() => Show(false);

    private void Show(bool isFull)
    {
        full.SetActive(isFull);
        empty.SetActive(!isFull);
    }
}

/// <summary>Counts the hits on nodes of the older model, pays them out and refills them.</summary>
public sealed class ResourcesManager(ResourcesDataBase db, StackContainer container) : IStepable
{
    private const int FramesPerCheck = 10;

    private readonly Dictionary<ResourcesId, ResourceInstance> _instances = [];
    private int _step;

    public bool IsPaused => false;

    public void Take(ResourcesId id, ThingUse use)
    {
        var row = db.Find(id.Resource);
        if (!_instances.TryGetValue(id, out var node))
            _instances[id] = node = new() { Health = Math.Max(1, row.Health) };
        if (node.FullAt is not null || use != row.Types || --node.Health != 0)
            return;
        id.Empty();
        node.FullAt = Time.Now + row.Refresh;
        container.Put(new ThingType(row.Item), Rng.Range(row.Min, row.Max + 1), 0);
    }

    public void Step()
    {
        if (++_step % FramesPerCheck != 0)
            return;
        foreach (var (id, node) in _instances)
        {
            if (!(Time.Now > node.FullAt))
                continue;
            (node.FullAt, node.Health) = (null, db.Find(id.Resource).Health);
            id.Full();
        }
    }

    private sealed class ResourceInstance
    {
        public int Health { get; set; }
        public float? FullAt { get; set; }
    }
}
