using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Route;

/// <summary>One resource that is still to be made.</summary>
public sealed record GardenbedTickCreateValue(string Uid, Vector3 Point);
