using Survival.Core;
using Survival.Ui;

namespace Survival.Progression;

public sealed class SkillsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Table<SkillsData>();
        Container.Single<SkillsUpSaver>();
        Container.Single<SkillsManager>().NonLazy();
        Container.Single<SkillsValueManager>();
        Container.Single<SkillEffectsManager>().NonLazy();
        Container.Single<SkillEffectsHelper>();
        Container.Single<SkillsPanelManager>();
        BindWindow<SkillsPanelView>("SkillsPanel");
        Container.Single<SkillsWindowManager>();
        BindWindow<SkillsWindowView>("SkillsWindow");
        Container.Single<SkillBuyWindowManager>();
        BindWindow<SkillBuyWindowView>("SkillBuyPopup");
        Container.Single<SkillAnimationWindowManager>();
        BindWindow<SkillAnimationWindowView>("SkillAnimation");
        Container.DeclareSignal<SkillEffectChange>();
        Container.DeclareSignal<SkillCellSelected>();
        Container.DeclareSignal<SkillCellClick>();
    }
}
