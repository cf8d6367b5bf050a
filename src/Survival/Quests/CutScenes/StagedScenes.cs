using Survival.Art;
using Survival.Locations;
using Survival.Player;

namespace Survival.Quests;

/// <summary>The story's four cut-scenes.</summary>
public static class StagedScenes
{
    private const string Raft = "Props/Raft";
    private const string Monster = "Creatures/Monster";
    private const string Burst = "SandBurst";

    /// <summary>The storm throws the raft about and drives it into the gully.</summary>
    public static PlayableDirectorWithEvents CrashRaft(QuestSite site)
    {
        const float Impact = 7.4f;
        var scene = new SceneStaging(site, "CrashRaft", site.Spot("Fight").Transform.Position, 9);
        var raft = scene.Actor(
            Raft,
            new(0, new(6, 34, -62)),
            new(2.5f, new(-3, 30, -42)),
            new(4.6f, new(3, 21, -20)),
            new(6.4f, new(0, 8, 12)),
            new(Impact, new(0, 0, 30)),
            new(9, new(0, -0.4f, 33))
        );
        scene.Timeline.Drive(
            0,
            Impact,
            t => raft.Transform.LocalEulerAngles = new Vector3(22 * t * t, 50 * t, (5 + 16 * t) * MathF.Sin(t * 17))
        );
        scene.Shot(
            new(0, new(19, 37, -52), new(6, 37, -62)),
            new(2.5f, new(10, 32, -29), new(-3, 33, -42)),
            new(4.6f, new(11, 25, -4), new(3, 24, -20))
        );
        scene.Shot(
            new(4.6f, new(8, 1.7f, 40.5f), new(3, 20, -20)),
            new(6.4f, new(8, 1.6f, 40.5f), new(0, 9, 12)),
            new(Impact, new(8.2f, 1.4f, 41), new(0, 3, 30)),
            new(9, new(8.5f, 1.4f, 41.5f), new(0, 2.5f, 33))
        );
        scene.Weather("Sandstorm");
        scene.Air(Daylight.Sandstorm);
        scene.Sound(0, "storm");
        scene.Sound(3.5f, "storm");
        scene.Sound(Impact, "crash");
        scene.Effect(Impact, Burst, new(0, 0, 31));
        return scene.Director;
    }

    /// <summary>Two noisy bandits find out what lives under the sand.</summary>
    /// <remarks>The gunman shoots at the cliff for sport, which brings the monster up under them.</remarks>
    public static PlayableDirectorWithEvents FightWithMonsters(QuestSite site)
    {
        const float Emerges = 2;
        const float Dives = 7.2f;
        var scene = new SceneStaging(site, "FightWithMonsters", site.Spot("Fight").Transform.Position, 9.5f);
        var lair = new Vector3(0, 0, 29);
        var (gunmanAt, brawlerAt) = (new Vector3(-2, 0, 22), new Vector3(1, 0, 23));
        var cliff = new Vector3(-9, 0, 25);
        var gunman = scene.Actor(
            "Creatures/BanditShooter",
            new(0, gunmanAt, cliff),
            new(1.2f, gunmanAt, cliff),
            new(1.6f, gunmanAt, brawlerAt),
            new(Emerges, gunmanAt, brawlerAt),
            new(Emerges + 0.5f, gunmanAt, lair),
            new(9, gunmanAt, lair)
        );
        var brawler = scene.Actor(
            "Creatures/BanditMelee",
            new(0, brawlerAt, gunmanAt),
            new(Emerges, brawlerAt, gunmanAt),
            new(Emerges + 0.5f, brawlerAt, lair),
            new(3.4f, new(0.9f, 0, 24.2f), lair),
            new(9, new(0.9f, 0, 24.2f), lair)
        );
        var monster = scene.Actor(
            Monster,
            new(Emerges, lair with { Y = -3.5f }),
            new(Emerges + 0.9f, lair),
            new(4.2f, new(0.8f, 0, 26)),
            new(5.8f, new(-1.2f, 0, 25)),
            new(Dives, new(-1, 0, 25.5f)),
            new(8.6f, new(-1, -4, 25.5f))
        );
        void Fire(float at, Vector3 towards)
        {
            scene.Trigger(at, gunman, "Shoot");
            scene.Effect(
                at + 0.05f,
                "Shot",
                gunmanAt + Vector3.Normalize(towards - gunmanAt) * 0.8f + Vector3.UnitY * 1.4f
            );
            scene.Sound(at + 0.05f, "pistol_shot");
        }
        Fire(0.5f, cliff);
        Fire(1, cliff);
        scene.Flag(Emerges, monster, "Burrow_Unburrow");
        scene.Flag(Emerges + 0.3f, gunman, "Aware");
        Fire(3.2f, lair);
        scene.Trigger(3.6f, brawler, "Melee");
        Strike(scene, 4.2f, monster, "AttackHeavy", brawler);
        Fire(4.8f, new(-1.2f, 0, 25));
        Strike(scene, 5.8f, monster, "AttackBite", gunman);
        foreach (float at in (float[])[Emerges, Dives])
        {
            scene.Effect(at, Burst, at == Emerges ? lair : new(-1, 0, 25.5f));
            scene.Sound(at, "crash");
        }
        scene.Shot(new(0, new(1, 1.7f, 11), new(-0.5f, 1.3f, 23)), new(3, new(3, 1.5f, 15), new(0, 1.6f, 26)));
        scene.Shot(new(3, new(8, 1.2f, 19), new(0, 1.6f, 25)), new(9.5f, new(5, 2.8f, 15), new(-1, 0.8f, 24)));
        return scene.Director;
    }

    /// <summary>The patched raft rises just ahead of the monster's jaws.</summary>
    /// <remarks>
    /// The raft is the real one, lifting off at about a metre a second; the stage stands where its lever is.
    /// Something ploughs up the gully under the sand, bursts out, leaps and snaps short of the deck, and is
    /// left roaring below.
    /// </remarks>
    public static PlayableDirectorWithEvents MonstersAppear(QuestSite site)
    {
        const float Surfaces = 2.2f;
        const float Leaps = 3.4f;
        const float Lands = 4.7f;
        const float Roars = 5.4f;
        var scene = new SceneStaging(
            site,
            "MonstersAppear",
            site.Find<AbstractSwitcher>(_ => true).Transform.Position with
            {
                Y = site.Spot("Fight").Transform.Position.Y,
            },
            8
        );
        var raft = new Vector3(0.3f, 0, 1.1f);
        PathKey On(float at, Vector3 place, Vector3 target) => new(at, place, FacingMinusZ(place, target));
        var monster = scene.Actor(
            Monster,
            On(Surfaces, new(1, -3.5f, 7.5f), raft with { Y = -3.5f }),
            On(3, new(1, 0, 6), raft),
            On(Leaps, new(0.9f, 0, 4.7f), raft),
            On(3.95f, new(0.5f, 3, 2.4f), new(0.3f, 5, -2)),
            On(Lands, new(0.3f, 0, 1.4f), raft),
            On(8, new(0.2f, 0, 1.2f), raft)
        );
        // The ridge of sand that runs ahead of it.
        for (var i = 0; i < 6; i++)
            scene.Effect(0.3f + i * 0.32f, "SandWake", new(1.4f - i * 0.07f, 0, 17 - i * 1.8f));
        scene.Flag(Surfaces, monster, "Burrow_Unburrow");
        scene.Trigger(Leaps, monster, "AttackBite");
        scene.Trigger(Roars, monster, "Detection");
        scene.Effect(Surfaces, Burst, new(1, 0, 7));
        scene.Effect(Lands, Burst, new(0.3f, 0, 1.4f));
        scene.Sound(Surfaces, "crash");
        scene.Sound(Lands, "crash");
        // The raft lifting, with the gully behind it.
        scene.Shot(
            new(0, new(-5, 1.4f, -18), new(0.3f, 6.5f, 2)),
            new(Surfaces, new(-6, 1.8f, -20), new(0.3f, 7.5f, 3))
        );
        // Low beside it, looking up as the monster leaps at the deck.
        scene.Shot(
            new(Surfaces, new(6.5f, 0.9f, -6.5f), new(0.6f, 3, 3)),
            new(Lands, new(5.6f, 1, -5), new(0.4f, 4.6f, 1.8f)),
            new(Roars, new(5.4f, 1, -4.8f), new(0.4f, 4, 1.6f))
        );
        // Over its back, as the raft climbs out of reach.
        scene.Shot(
            new(Roars, new(2.4f, 1.5f, 17), new(0.3f, 6, 0.5f)),
            new(8, new(2.8f, 1.3f, 18), new(0.3f, 7, 0.5f))
        );
        return scene.Director;
    }

    /// <summary>The raft drifts in over the camp and settles on the landing zone.</summary>
    public static PlayableDirectorWithEvents LandingOnBase(QuestSite site)
    {
        const float Touchdown = 6.5f;
        var zone = site.Find<BaseBuildingComponent>(building => building.Uid == "LandingZone").Transform.Position;
        var scene = new SceneStaging(site, "LandingOnBase", zone, 8);
        scene.Actor(
            Raft,
            new(0, new(-34, 26, -40)),
            new(3.2f, new(-12, 14, -14)),
            new(5.2f, new(-2, 4, -2)),
            new(Touchdown, new(0, 0.3f, 0)),
            new(8, new(0, 0.3f, 0))
        );
        scene.Shot(new(0, new(-48, 34, -58), new(-20, 20, -18)), new(3.2f, new(-30, 24, -30), new(-2, 8, 0)));
        scene.Shot(
            new(3.2f, new(7, 2.4f, 18.4f), new(-12, 15, -14)),
            new(5.2f, new(8, 2.3f, 16.4f), new(-2, 6, -2)),
            new(8, new(9, 2.6f, 13.4f), new(0, 3, 0))
        );
        scene.Effect(Touchdown, Burst, Vector3.Zero);
        return scene.Director;
    }

    /// <summary>Where a model that faces -z has to look for its front to face the target.</summary>
    private static Vector3 FacingMinusZ(Vector3 place, Vector3 target) => 2 * place - target;

    private static void Strike(SceneStaging scene, float at, SceneObject monster, string attack, SceneObject victim)
    {
        const float BlowLands = 0.3f;
        scene.Trigger(at, monster, attack);
        scene.Trigger(at + BlowLands, victim, "Death");
        scene.Flag(at + BlowLands, victim, "Dead");
    }
}
