namespace Survival.Core;

/// <summary>Binds the catalogue of templates, which every lookup by uid reads.</summary>
public sealed class ResourceInstaller : Installer
{
    public override void InstallBindings() => Container.Table<ScriptableLoader>();
}
