using Survival.Core;

namespace Survival.Ui;

/// <summary>Binds a table of texts, the current language and the lookup in a scene's context.</summary>
public abstract class BaseLocalizationInstaller : Installer
{
    // Which languages stand in for which; the table's defaults unless a scene gives others.
    private readonly LanguageGroups _groups = new();

    protected abstract PlainLocalizationData Data { get; }

    public override void InstallBindings()
    {
        Container.DeclareSignal<LocalizationSignal.OnLanguageChanged>();
        Container.Instance(Data);
        Container.Instance(Data.Languages);
        Container.Instance(_groups);
        Container.Single<PlainLocalizationProvider>();
        Container.Single<LanguageDetector>();
        Container.Single<LocalizationManager>();
    }
}

/// <summary>Installed in each scene's context past the splash: the game's table of texts.</summary>
public sealed class GameLocalizationInstaller : BaseLocalizationInstaller
{
    public const string DefaultAsset = "LocalizationGame";

    private readonly string _localizationAsset = DefaultAsset;
    private PlainLocalizationData? _data;

    protected override PlainLocalizationData Data =>
        _data ??= ResourceManager.GetAsset<PlainLocalizationData>(ResourceFolders.Localization, _localizationAsset)!;
}

/// <summary>Installed in the splash's context with the table it is given.</summary>
public sealed class SplashLocalizationInstaller(PlainLocalizationData data) : BaseLocalizationInstaller
{
    protected override PlainLocalizationData Data => data;
}
