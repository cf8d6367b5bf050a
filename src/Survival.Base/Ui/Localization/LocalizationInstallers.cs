namespace Survival.Ui;

/// <summary>Binds a table of texts, the current language and the lookup.</summary>
public abstract class BaseLocalizationInstaller : Installer
{
    protected abstract PlainLocalizationData Data { get; }

    public override void InstallBindings()
    {
        Container.DeclareSignal<LocalizationSignal.OnLanguageChanged>();
        Container.Instance(Data);
        Container.Instance(Data.Languages);
        Container.Instance(new LanguageGroups());
        Container.Single<PlainLocalizationProvider>();
        Container.Single<LanguageDetector>();
        Container.Single<LocalizationManager>();
    }
}

/// <summary>Installed in the project's context, so the splash and every later scene share one table.</summary>
public sealed class GameLocalizationInstaller : BaseLocalizationInstaller
{
    // The texts are the game's own text folder, read whole on first use and kept.
    private PlainLocalizationData? _data;

    protected override PlainLocalizationData Data => _data ??= PlainLocalizationData.Load();
}
