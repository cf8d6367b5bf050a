using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the signs that stand in the locations, their table and the controllers with a rule of their own.</summary>
public sealed class TextMarkersInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<TextMarkerInitSystem>().NonLazy();
        Container.Table<TextMarkersData>().OnlyFor<TextMarkersDataService>();
        Container.Bind<ITextMarkersDataService, TextMarkersDataService>();
        Container.Single<TextMarkerShowSystem>().NonLazy();
        Container.Bind<ITextMarkerController, TutorialPickAxeMarker>();
    }
}
