using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>How far, and on which layers, a context action looks for its target.</summary>
public abstract class Reach(float distance, params string[] layers)
{
    public float Distance = distance;
    public string[] RayCastLayer = layers;

    private LayerMask? _mask;

    public LayerMask Mask => _mask ??= LayerMask.Of(RayCastLayer);
}

/// <summary>Tells the tutorial when something it cares about comes under the crosshair and when it leaves.</summary>
internal sealed class TutorialSighting(StatisticsAdd statistics, string action)
{
    private string? _seen = "";

    /// <summary>Null when nothing of interest is in sight.</summary>
    public void Report(string? uid)
    {
        if (StoryProgress.TutorialDone || uid == _seen)
            return;
        _seen = uid;
        statistics.Fire($"{(uid is null ? "hide" : "show")}.{action}", 1);
    }
}
