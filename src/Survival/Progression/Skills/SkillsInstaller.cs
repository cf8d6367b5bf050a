/*
 * Registers the skill tree's pieces in the container: one SkillsData taken from Tables, the saver
 * and calculators that work from it, each window's manager beside its view, and the signals
 * through which the tree, the purchase panel and the effects reach one another.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Progression;

public sealed class SkillsInstaller : SimpleBaseMonoInstaller
{
    private readonly SkillsData _data = Tables.Get<SkillsData>();

    public override void InstallBindings()
    {
        Container.Instance(_data);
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
        // SkillAnimationWindowManager fires this same name through OnBackWindow, and
        // SkillBuyWindowManager matches it.
        BindWindow<SkillAnimationWindowView>("SkillAnimation");
        Container.DeclareSignal<SkillEffectChange>();
        Container.DeclareSignal<SkillCellSelected>();
        Container.DeclareSignal<SkillCellClick>();
    }
}
