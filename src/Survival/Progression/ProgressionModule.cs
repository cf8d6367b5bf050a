namespace Survival.Progression;

/// <summary>Skills, levels, perks, the diary, death and the fall rope.</summary>
public sealed class ProgressionModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Window<SkillsPanelView>("SkillsPanel");
        assets.Window<SkillsWindowView>("SkillsWindow");
        assets.Window<SkillBuyWindowView>("SkillBuyPopup");
        assets.Window<SkillAnimationWindowView>("SkillAnimation");
        assets.Window<ExpBuyWindowView>("ExpBuy");
        assets.Window<PerksPanelView>("PerksPanel");
        assets.Window<PerkAddWindowView>("PerkAddWindow");
        assets.Window<VarkonDiaryPanelView>("VarkonDiaryPanel");
        assets.Window<StatisticsWindowView>("StatisticsWindow");
        assets.Window<WatchBuyWindow>("WatchBuyWindow");
        assets.Window<FallInsuranceStatusView>("FallInsuranceStatus");
        assets.Window<FallInsuranceReloadOfferView>("FallInsuranceReloadOffer");
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.Game
            ?
            [
                new SkillsInstaller(),
                new PerksInstaller(),
                new PerkCardsGenInstaller(),
                new PerksInterfaceInstaller(),
                new DiaryInstaller(),
                new FallInsuranceInstaller(),
                new FallInsuranceUIInstaller(),
            ]
            : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name == SceneNames.Game)
            scene.Add(new FallInsuranceRope().SceneObject);
    }
}
