/*
 * Registers the monster, two window views, a list of names and the land enemies as assets, and
 * picks the installers that the game scene needs for them. RegisterAssets hands the catalog
 * factories for the views and the monster, so those are built on demand. NoiseInstaller, one of
 * the scene's installers, binds the noise manager with its settings, its signals and the indicator
 * window.
 */
using Survival.Art;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The sand monster with the noise that calls it, and the enemies of the locations.</summary>
public sealed class AiModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.Add("Windows/NoiseIndicator", () => new NoiseIndicatorView());
        assets.Add("Windows/StealthButton", () => new StealthButtonView());
        // Passed as a method and not called here: the body is built, and MonsterSettings read,
        // only when the factory runs.
        assets.Add("Enemy/Monster", Monster);
        assets.AddAsset(NickGenerator.Path, NickGenerator.Names);
        LandEnemyTemplates.Register(assets);
    }

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME
            ?
            [
                new EnemyTargetsInstaller(),
                new NoiseInstaller(),
                new StealthInstaller(),
                new IndependentEnemyInstaller(),
            ]
            : [];

    private static SceneObject Monster()
    {
        var body = Models
            .Create("Creatures/Monster")
            .On(EnemyFabric.Tag, EnemyFabric.Tag)
            .WithHead("Head", 0.65f, Vector3.Forward * 0.5f);
        body.Add(new SceneObject("Marker") { new HealthBarPositionMark() }.Placed(Vector3.Up * 2.4f));
        body.Require<Animator>().ApplyRootMotion = true;
        // The solid body is 1.8 across and the trigger box 2.6 by 4.4, so the trigger reaches past
        // it on every side. Both stand on the ground: the box's centre at 1.1 less half its height
        // of 2.2 is 0.
        body.With(
            // Slim enough to come within striking distance, and stopped by nothing but the ground and walls.
            new CharacterBody
            {
                Radius = 0.9f,
                Height = 2,
                Center = Vector3.Up,
                StepHeight = 0.8f,
                CollidesWith = LayerMask.Of("Default", "Foundation", "Wall"),
            },
            new BoxCollider
            {
                Size = new(2.6f, 2.2f, 4.4f),
                Center = Vector3.Up * 1.1f,
                IsTrigger = true,
            },
            new AudioSource
            {
                Spatial = true,
                MinDistance = 8,
                MaxDistance = 80,
            },
            new Mortal(
                body.Add(new SceneObject("Back").Placed(Vector3.Up)).Transform,
                "monster_hurt",
                ["monster_death"]
            ),
            new MonsterAttacker { Range = Tables.Get<MonsterSettings>().DistanceAttack },
            new NewMonsterBehaviour()
        );
        // Has to follow With, which attaches the AudioSource that Require looks up.
        body.Add(new MonsterSounds(body.Require<AudioSource>()));
        // The body becomes the child of an outer object, so its components sit one level below the
        // template's root.
        return new SceneObject("Monster") { body };
    }
}

/// <summary>Binds the player's noise, the anxiety it raises and the indicator that shows them.</summary>
public sealed class NoiseInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        // NonLazy has the manager created even if nothing asks for it.
        Container.Single<NoiseManager>().NonLazy();
        Container.Table<NoiseSettings>();
        Container.DeclareSignal<NoiseHappened>();
        Container.DeclareSignal<AnxietyMax>();
        Container.DeclareSignal<AnxietyDrop>();
        Container.DeclareSignal<AnxietyChange>();
        Container.Single<NoiseIndicatorManager>();
        BindWindow<NoiseIndicatorView>("NoiseIndicator");
        Container.Single<ShowHintFirstTime>();
    }
}
