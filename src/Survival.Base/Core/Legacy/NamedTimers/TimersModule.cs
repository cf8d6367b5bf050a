namespace Survival.Core.Legacy.NamedTimers;

/// <summary>
/// Composes the named countdowns in the main menu: for trials only, since the game as shipped binds none of them.
/// </summary>
public sealed class TimersModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.MAIN_MENU ? [new TimersInstaller()] : [];
}
