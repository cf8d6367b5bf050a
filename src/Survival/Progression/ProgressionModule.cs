namespace Survival.Progression;

/// <summary>Skills, levels, perks, the diary, death and the fall rope.</summary>
public sealed class ProgressionModule : GameModule
{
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
