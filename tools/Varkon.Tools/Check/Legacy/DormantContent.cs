using Ostrel.Engine;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>The parts that the game as shipped leaves out but whose templates are checked with the rest.</summary>
internal static class DormantContent
{
    /// <summary>Adds the older sea map and the places beside the raft's way to a run.</summary>
    public static void Compose(Runtime run)
    {
        SeaMap.Compose(run);
        Survival.VarkonGame.Compose(new Survival.Route.RouteWorldModule());
    }
}
