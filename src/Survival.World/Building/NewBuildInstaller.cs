/*
 * Registers the building services, their tables and the BuildNow signal with the container, which
 * then supplies their constructor arguments.
 */
using Survival.Ui;

namespace Survival.Building;

public sealed class NewBuildInstaller : Installer
{
    /// <summary>A part's object has been created, by building or by loading.</summary>
    public sealed class BuildNow : Signal<NewBuildValue, SceneObject>;

    public override void InstallBindings()
    {
        Container.Single<NewBuildSaver>();
        Container.Single<NewBuildData>();
        Container.Single<NewBuild>();
        Container.FromScene<NewBuildView>();
        Container.Single<NewBuildPreviewManager>();
        Container.Single<NewBuildReplacer>();
        // NonLazy has it created even if nothing asks for it.
        Container.Single<PreviewTicks>().NonLazy();
        Container.Single<NewBuildPreviewHelper>();
        Container.Single<PreviewRayCaster>();
        Container.Single<NewBuildFindConstructionPlace>().NonLazy();
        Container.Table<NewConstructions>();
        Container.Table<NewBuildSettings>();
        Container.Table<StartRaftConfiguration>();
        Container.DeclareSignal<BuildNow>();
        Container.Single<FreeObjectsChecker>();
        // Takes the limits below as lists and stops at the first refusal: a floor both outside the
        // area and in the sand gives "Max.Buildings". Reordering the registrations can change
        // which alert the player sees.
        Container.Single<LimitsManager>();
        // The first limit that refuses a place gives the alert.
        Container.Single<MaxXZLimit>();
        Container.Single<LaddersLimit>();
        Container.Single<MaxFloorsLimit>();
        Container.Single<SandLimit>();
    }
}
