using Survival.Inventory;

namespace Survival.Player;

/// <summary>The player asks to finish the reload now.</summary>
public sealed class SkipActiveZone : Signal;

/// <summary>Holds the first button while a gun reloads, and passes its presses on.</summary>
public sealed class Reload(SkipActiveZone? skipActiveZone, ArmsDrawer armsDrawer) : IActivityNonThing
{
    private readonly SkipActiveZone? _skipActiveZone = skipActiveZone;
    private bool _isReloading;

    // The hands hold the reload pose meanwhile; the controller sets it.
    private readonly ArmsDrawer _armsDrawer = armsDrawer;

    public string Icon => ActionIcons.Reload;
    public int Priority => 1000;

    public bool IgnoreAggressiveEnemyNear() => true;

    public bool Check() => _isReloading;

    public void SetIsReloading(bool isReloading) => _isReloading = isReloading;

    public void Act(Cell? cell) => _skipActiveZone?.Fire();
}
