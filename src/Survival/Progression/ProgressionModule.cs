/*
 * Gives the GAME scene its progression installers and the fall rope, and the GAME_OVER scene a
 * backdrop. Other scenes get nothing from it.
 */
using Survival.Art;

namespace Survival.Progression;

/// <summary>Skills, levels, perks, the diary, death and the fall rope.</summary>
public sealed class ProgressionModule : GameModule
{
    private const float SunsetHour = 20.3f;

    /// <summary>
    /// The installers are created anew when the GAME scene asks for them, and PerksInstaller
    /// fetches its table as it is created.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME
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
        if (scene.Name == SceneNames.GAME)
            scene.Add(new FallInsuranceRope().SceneObject);
        else if (scene.Name == SceneNames.GAME_OVER)
            scene.Add(Backdrop.Create(SunsetHour));
    }
}
