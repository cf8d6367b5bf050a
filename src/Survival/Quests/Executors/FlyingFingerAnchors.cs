using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Where the tutorials anchor the flying finger's path among a window's cells.</summary>
internal static class FlyingFingerAnchors
{
    /// <summary>Anchors the path on the first cell that fits, and takes their anchors from the cells before it.</summary>
    /// <param name="unlessAnchored">A cell that has an anchor already keeps it as it is.</param>
    public static T? Place<T>(
        IEnumerable<T> cells,
        Func<T, bool> fits,
        string uid,
        int orderNumber,
        float time,
        bool unlessAnchored = false
    )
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
                cell.SceneObject.Add(new FlyingFingerComponent()).Set(uid, orderNumber, time);
            else if (!unlessAnchored)
                anchor.Set(uid, orderNumber, time);
            return cell;
        }
        return null;
    }
}
