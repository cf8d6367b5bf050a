/*
 * Registers builders for the island creatures, each made as an outer root named by its uid with
 * the body as first child. Body makes the shared part: model, health bar mark, walking capsule,
 * hit box, audio source and mortality. The builders then add a head, a way to move, a way to
 * notice or chase the player, and an attacker, and Root wraps the result. The spitting spider also
 * needs Spit, which builds the projectile that its attacker shoots.
 */
using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Composes the creatures of the islands: for trials and the older sea map only, since no live place has them.</summary>
public sealed class IslandCreaturesModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets) => IslandCreatureTemplates.Register(assets);
}

/// <summary>The creatures of the islands, put together from their models and behaviour components for the factory.</summary>
internal static class IslandCreatureTemplates
{
    /// <summary>
    /// The spit's range is used both as the attacker's range and as the bullet's distance, so
    /// changing it keeps the two equal.
    /// </summary>
    private const float BotSeesAfter = 3,
        SpitSpeed = 9,
        SpitRange = 14;

    public static void Register(AssetCatalog assets)
    {
        // The attacker is created inside the lambda, so two spiders never share one.
        assets.Add("Enemy/Spider", () => Crawler("Spider", new(1.4f, 0.7f, 1.4f), new MeleeAttacker { Range = 1.8f }));
        assets.Add("Enemy/SpittingSpider", SpittingSpider);
        assets.Add("Enemy/Crab", Crab);
        assets.Add("Enemy/Wolf1", () => Animal("Wolf1", new(0.5f, 0.9f, 1.3f), "Head", new(0, 0.12f, 0.28f)));
        assets.Add("Enemy/Boar", () => Animal("Boar", new(0.6f, 0.85f, 1.3f), "Head", new(0, 0, 0.15f)));
        assets.Add("Enemy/Bear", () => Animal("Bear", new(0.9f, 1.3f, 1.8f), "Head", new(0, 0.05f, 0.1f)));
        assets.Add("Enemy/Crocodile1", () => Animal("Crocodile1", new(0.8f, 0.45f, 2.6f), "Head", new(0, 0.02f, 0.2f)));
        assets.Add("Enemy/Bot", Bot);
    }

    private static SceneObject Crawler(string uid, Vector3 size, AttackerBase attacker, params Component[] more)
    {
        var body = Body(uid, size, "crawler").WithHead("Thorax", 0.16f, new(0, 0.05f, 0.12f));
        return Root(uid, body.With([new Mover(), new WalkerRandom(), new PlayerLocator(), attacker, .. more]));
    }

    private static SceneObject SpittingSpider()
    {
        const string Uid = "SpittingSpider";
        // The mouth is made before the spider because the attacker needs its transform, and
        // Crawler needs the attacker. It joins the body only afterwards.
        var mouth = new SceneObject("FirePoint").Placed(new(0, 0.25f, 0.45f));
        var spit = new RangeAttacker(new("Spit", Spit), new(Uid, 0))
        {
            Range = SpitRange,
            BulletSpeed = SpitSpeed,
            BulletDistance = SpitRange,
            FirePoint = mouth.Transform,
            AttackSounds = ["crawler_attack"],
        };
        var spider = Crawler(Uid, new(1.4f, 0.7f, 1.4f), spit);
        // Child 0 of the root is the body, so the mouth's offset is measured from the body and
        // follows it. This relies on Root putting the body first.
        spider.Transform.GetChild(0).SceneObject.Add(mouth);
        return spider;
    }

    private static SceneObject Crab()
    {
        // The uid comes from CrabManager, so that the model, the root and the manager all go by
        // one name.
        var body = Body(CrabManager.Uid, new(0.9f, 0.45f, 0.8f), "crawler")
            .WithHead("Thorax", 0.1f, new(0, 0.08f, 0.15f));
        return Root(
            CrabManager.Uid,
            body.With(
                new Mover(),
                new WalkerRandom(),
                // The crab takes up the chase at its first hit.
                new Persecutor { Enabled = false },
                new MeleeAttacker { Range = 1.4f, AttackSounds = ["crawler_attack"] }
            )
        );
    }

    /// <summary>
    /// The head's radius and the bite's range follow from the size, so resizing an animal changes
    /// both. The boar, 0.6 wide and 1.3 long, gets a head of 0.21 and a range of 1.65; the
    /// crocodile, 0.8 by 2.6, gets 0.28 and 2.3. Half the length is the part of the body ahead of
    /// its centre.
    /// </summary>
    private static SceneObject Animal(string uid, Vector3 size, string head, Vector3 center)
    {
        var body = Body(uid, size, "beast").WithHead(head, size.X * 0.35f, center);
        return Root(
            uid,
            body.With(
                new Mover(waterAvoidanceOn: true),
                new WalkerRandom(),
                new PlayerLocator(),
                new MeleeAttacker { Range = size.Z * 0.5f + 1, AttackSounds = ["beast_attack"] }
            )
        );
    }

    /// <summary>
    /// Unlike the other creatures, the bot walks with a navigation agent instead of a Mover, and
    /// sees through a trigger box on a child object of its body.
    /// </summary>
    private static SceneObject Bot()
    {
        const string Uid = "Bot";
        var body = Body(Uid, new(0.7f, 1.8f, 0.7f), "bandit").WithHead("Neck", 0.2f, Vector3.Up * 0.17f);
        // The box it sees through: the locator sizes it for its range, so only its width is set here.
        var view = new SceneObject("View")
        {
            new BoxCollider
            {
                // The width is read from the locator's own constant, so that the two cannot drift
                // apart.
                Size = new(PlayerLocatorForBot.ViewWidth, 2, 3),
                Center = new(0, 1, 2.2f),
                IsTrigger = true,
            },
            new PlayerLocatorForBot(),
        }.On("Ignore Raycast");
        body.Add(view);
        return Root(
            Uid,
            body.With(
                new NavAgent { IsStopped = true },
                new MoverBot(),
                new ActiveBotLocator(BotSeesAfter),
                new CowardBot(),
                new MeleeAttacker { AttackSounds = ["bandit_attack"] }
            )
        );
    }

    /// <summary>A model with a body to walk in, a box that blows land on, health and a voice.</summary>
    private static SceneObject Body(string uid, Vector3 size, string voice)
    {
        var body = Models.Create($"Creatures/{uid}").On(EnemyFabric.Tag, EnemyFabric.Tag);
        var overhead = body.Add(
            new SceneObject("Overhead") { new HealthBarPositionMark() }.Placed(Vector3.Up * (size.Y + 0.3f))
        );
        // The capsule's radius is half the smaller side, and its height is at least twice that
        // radius, since a capsule cannot be shorter than its diameter. The spider, 1.4 by 0.7 by
        // 1.4, gets a radius of 0.7 and a height of 1.4, centred at 0.7. The hit box keeps the
        // true height of 0.7, centred at 0.35, and is a trigger, so it does not block the way.
        return body.With(
            new CharacterBody
            {
                Radius = MathF.Min(size.X, size.Z) / 2,
                Height = MathF.Max(size.Y, MathF.Min(size.X, size.Z)),
                Center = Vector3.Up * MathF.Max(size.Y, MathF.Min(size.X, size.Z)) / 2,
                StepHeight = 0.4f,
            },
            new BoxCollider
            {
                Size = size,
                Center = Vector3.Up * size.Y / 2,
                IsTrigger = true,
            },
            new AudioSource { Spatial = true, MaxDistance = 40 },
            new Mortal(overhead.Transform, $"{voice}_hit", [$"{voice}_death"])
        );
    }

    /// <summary>The factory takes the root's first child as the creature's body.</summary>
    private static SceneObject Root(string uid, SceneObject body) => new(uid) { body };

    /// <summary>
    /// The bullet is given the very mesh, splash and trail that its scene object holds, so what it
    /// changes on them shows on the object.
    /// </summary>
    private static Bullet Spit()
    {
        var mesh = new MeshRenderer(Models.Mesh("Creatures/Spit"));
        var splash = Effects.Create("SpitSplash");
        // Switched off at the start, so the splash is not seen while the spit is still in flight.
        splash.SetActive(false);
        var trail = Effects.Create("SpitTrail");
        var bullet = new Bullet(mesh, splash, Sounds.Get("spit_hit"), trail);
        // The object needs no variable, as the bullet returned below is one of its components.
        _ = new SceneObject("Spit")
        {
            mesh,
            new SphereCollider { Radius = 0.12f, IsTrigger = true },
            new AudioSource { Spatial = true },
            bullet,
            splash,
            trail,
        }.On("Ignore Raycast");
        return bullet;
    }
}
