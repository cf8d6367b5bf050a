using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>One thing on the compass; its angle is negative to the player's right.</summary>
public class CompassObject(CompassIconType type, Transform transform)
{
    public CompassIconType Type = type;
    public Transform Transform = transform;

    /// <summary>Set by the collector each time it hands the thing out, so that a source can keep handing out one thing.</summary>
    public float MyAngle;
}
