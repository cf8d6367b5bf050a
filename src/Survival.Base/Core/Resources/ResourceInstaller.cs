namespace Survival.Core;

/// <summary>Binds the catalogue of templates, which every lookup by uid reads.</summary>
public sealed class ResourceInstaller : Installer
{
    private readonly ScriptableLoader _scriptableLoader = Tables.Get<ScriptableLoader>();

    public override void InstallBindings()
    {
        ResourceManager.ScriptableLoaderStatic = _scriptableLoader;
        Container.Instance(_scriptableLoader);
    }
}
