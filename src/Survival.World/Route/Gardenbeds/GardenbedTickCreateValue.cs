using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Route;

/// <summary>One resource that is still to be made.</summary>
public sealed class GardenbedTickCreateValue(string uid, Vector3 point)
{
    public string Uid = uid;
    public Vector3 Point = point;
}
