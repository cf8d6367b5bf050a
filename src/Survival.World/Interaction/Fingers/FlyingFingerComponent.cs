namespace Survival.Interaction;

/// <summary>A stop on the path of the flying finger.</summary>
public sealed class FlyingFingerComponent : Component
{
    public string Uid { get; private set; } = "";
    public int OrderNumber { get; private set; }

    /// <summary>How many seconds the finger takes to get here.</summary>
    public float MoveToThisTime { get; private set; } = 1;

    /// <summary>Anchors the path on the first cell that fits, and takes its anchor from the cells before it.</summary>
    public static T? Place<T>(IEnumerable<T> cells, Func<T, bool> fits, string uid, int orderNumber, float time)
        where T : Component
    {
        foreach (var cell in cells)
        {
            var anchor = cell.SceneObject.Get<FlyingFingerComponent>();
            if (!fits(cell))
            {
                anchor?.Destroy();
                continue;
            }
            if (anchor is null)
                cell.SceneObject.Add(anchor = new FlyingFingerComponent());
            anchor.Set(uid, orderNumber, time);
            return cell;
        }
        return null;
    }

    public void Set(string uid, int orderNumber, float time = 1)
    {
        (Uid, OrderNumber, MoveToThisTime) = (uid, orderNumber, time);
        FlyingFingerComponentKeeper.Add(this);
    }

    protected override void OnEnabled()
    {
        if (Uid.Length > 0)
            FlyingFingerComponentKeeper.Add(this);
    }

    protected override void OnDisabled() => FlyingFingerComponentKeeper.Remove(this);

    protected override void OnDestroyed() => FlyingFingerComponentKeeper.Remove(this);
}

/// <summary>Knows the enabled anchors of all paths; a path has one anchor for each order number.</summary>
public static class FlyingFingerComponentKeeper
{
    private static readonly RunLocal<List<FlyingFingerComponent>> Anchors = new(() => []);
    private static readonly RunLocal<bool> Refresh = new(() => false);

    /// <summary>An anchor with the uid and number of one already known takes its place; a new one marks a change.</summary>
    public static void Add(FlyingFingerComponent anchor)
    {
        bool replaced =
            Anchors.Value.RemoveAll(other => other.Uid == anchor.Uid && other.OrderNumber == anchor.OrderNumber) > 0;
        Anchors.Value.Add(anchor);
        if (!replaced)
            Refresh.Value = true;
    }

    /// <summary>Whether an anchor was added since the last question.</summary>
    public static bool IsRefresh()
    {
        bool refresh = Refresh.Value;
        Refresh.Value = false;
        return refresh;
    }

    public static void Remove(FlyingFingerComponent anchor) => Anchors.Value.Remove(anchor);

    /// <summary>The path's anchors by order number; one whose object has gone, without having been shown, is left out.</summary>
    public static List<FlyingFingerComponent> Get(string uid) =>
        [
            .. Anchors
                .Value.Where(anchor => anchor.Uid == uid && !anchor.IsDestroyed && !anchor.SceneObject.IsDestroyed)
                .OrderBy(anchor => anchor.OrderNumber),
        ];
}
