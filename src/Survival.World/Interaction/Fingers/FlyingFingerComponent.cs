namespace Survival.Interaction;

/// <summary>A stop on the path of the flying finger.</summary>
public sealed class FlyingFingerComponent : Component
{
    private string _uid = "";
    private int _orderNumber;

    public string Uid => _uid;
    public int OrderNumber => _orderNumber;

    /// <summary>How many seconds the finger takes to get here.</summary>
    public float MoveToThisTime = 1;

    public void Set(string uid, int orderNumber)
    {
        (_uid, _orderNumber) = (uid, orderNumber);
        FlyingFingerComponentKeeper.Add(this);
    }

    public void Set(string uid, int orderNumber, float time)
    {
        MoveToThisTime = time;
        Set(uid, orderNumber);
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
    private static readonly RunLocal<List<FlyingFingerComponent>> _components = new(() => []);
    private static readonly RunLocal<bool> _isRefresh = new(() => false);

    public static bool IsEqual(FlyingFingerComponent one, FlyingFingerComponent other) =>
        one.Uid == other.Uid && one.OrderNumber == other.OrderNumber;

    /// <summary>An anchor with the uid and number of one already known takes its place; a new one marks a change.</summary>
    public static void Add(FlyingFingerComponent anchor)
    {
        var components = _components.Value;
        int equal = components.FindIndex(other => IsEqual(other, anchor));
        if (equal >= 0)
            components.RemoveAt(equal);
        components.Add(anchor);
        if (equal < 0)
            _isRefresh.Value = true;
    }

    /// <summary>Takes the anchor itself away; an equal one of another object stays.</summary>
    public static void Remove(FlyingFingerComponent anchor)
    {
        if (_components.Value.Exists(other => IsEqual(other, anchor)))
            _components.Value.Remove(anchor);
    }

    /// <summary>Whether an anchor was added since the last question.</summary>
    public static bool IsRefresh()
    {
        bool refresh = _isRefresh.Value;
        _isRefresh.Value = false;
        return refresh;
    }

    /// <summary>The path's anchors by order number, those of one number in the order they came.</summary>
    // An anchor destroyed before its object was ever shown hears nothing of it and so never takes itself away: it is
    // left out here, or the finger would fly to a cell that is gone.
    public static List<FlyingFingerComponent> Get(string uid) =>
        [
            .. _components
                .Value.Where(anchor => anchor.Uid == uid && !anchor.IsDestroyed && !anchor.SceneObject.IsDestroyed)
                .OrderBy(anchor => anchor.OrderNumber),
        ];
}
