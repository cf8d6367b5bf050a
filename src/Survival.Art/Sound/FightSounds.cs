/*
 * Registers synthesised sounds for weapons, a large monster, and smaller enemies and gates.
 * Recipes give start times in seconds within the clip, so layers that share a start are heard as
 * one event. Shot, Blow and Roar hold the layers that several recipes have in common; they add to
 * the synth they receive and return it, so more can be chained after them. Layers written inside
 * Roar's first argument are laid down before the roar itself. Registration only stores the
 * recipes, which run when a clip is rendered.
 */
namespace Survival.Art;

/// <summary>The sounds of weapons and of the creatures that they are used on.</summary>
internal static class FightSounds
{
    public static void AddTo(SoundBook book)
    {
        AddWeapons(book);
        AddMonster(book);
        AddEnemies(book);
    }

    private static void AddWeapons(SoundBook book)
    {
        // The guns differ mainly in the pitch given to Shot: a lower one is deeper and also
        // longer, so the rifle at 0.7 has more body than the pistol at 1.1 and gets a longer clip.
        book.Add("pistol_shot", 0.9f, 0.75f, s => Shot(s, 1.1f));
        book.Add("gun_shoot", 1, 0.75f, s => Shot(s, 0.95f).Clink(0.2f, 2300, 0.04f, 0.15f));
        book.Add("rifle_shot", 1.4f, 0.85f, s => Shot(s, 0.7f));
        book.Add("shot", 1.1f, 0.6f, s => Shot(s, 0.8f).Echo(0.4f, 2));
        book.Add("misfire", 0.15f, 0.35f, s => s.Clink(0, 1900, 0.05f).Knock(0.01f, 700, 0.4f));
        book.Add(
            "reload",
            0.9f,
            0.4f,
            s =>
                s.Clink(0, 1500, 0.07f)
                    .Gust(0.15f, 0.25f, 2200, 3600, 0.15f, 4)
                    .Clink(0.42f, 2200, 0.05f, 0.7f)
                    .Clink(0.7f, 1100, 0.12f)
                    .Knock(0.7f, 400, 0.5f)
        );
        // An opening clink at 0 and a closing clink and knock at 0.95 frame six clicks, which run
        // from 0.2 to 0.7 while rising from 2300 to 2750. More clicks at this spacing would run
        // into the close.
        book.Add(
            "revolver_reload",
            1.15f,
            0.4f,
            s =>
            {
                s.Clink(0, 1400, 0.08f).Clink(0.95f, 1050, 0.14f).Knock(0.95f, 420, 0.6f);
                for (var i = 0; i < 6; i++)
                    s.Clink(0.2f + i * 0.1f, 2300 + i * 90, 0.06f, 0.5f);
            }
        );
        book.Add("bow_draw", 0.5f, 0.3f, s => s.Cry(0, 0.42f, (40, 65, 110), 1000, 0.2f));
        book.Add(
            "bow_release",
            0.5f,
            0.5f,
            s => s.Pluck(0, 124, 0.35f).Knock(0, 300, 0.4f).Noise(0.01f, 0.35f, 3000, 1200, 0.3f, 3, 0.03f)
        );
        book.Add("hit_flesh", 0.3f, 0.6f, s => Blow(s));
        book.Add("gun_attack", 0.4f, 0.6f, s => Blow(s).Cry(0.04f, 0.24f, (165, 180, 120), 620, 0.4f, 0.7f));
        // The cry ends at 0.88, and the thump at 1 follows as the body's fall; it is over by 1.4,
        // inside the clip's 1.5 seconds.
        book.Add(
            "player_take_damage_03",
            1.5f,
            0.65f,
            s => Blow(s).Cry(0.03f, 0.85f, (170, 190, 80), 680, 0.45f).Thump(1, 0.4f, 110, 45)
        );
    }

    private static void AddMonster(SoundBook book)
    {
        // The rumble, hiss and crackle build up first, and the roar enters at 0.9, while they are
        // still sounding, and lasts until 2.9. The rest of the 3.6 seconds leaves room for its
        // echo.
        book.Add(
            "monster_summon",
            3.6f,
            0.85f,
            s =>
                Roar(
                    s.Gust(0, 1.8f, 45, 120, 1.2f)
                        .Noise(0.5f, 2.5f, 1800, 700, 0.5f, 0.6f, 0.1f)
                        .Crackle(0.4f, 1.5f, 40, 900, 0.5f),
                    0.9f,
                    2,
                    1
                )
        );
        book.Add("monster_detect", 2.2f, 0.8f, s => Roar(s.Crackle(0, 0.4f, 18, 1100), 0.2f, 1.5f, 1.3f));
        book.Add("monster_step", 0.5f, 0.5f, s => s.Thump(0, 0.4f, 85, 38).Noise(0, 0.4f, 1100, 500, 0.25f));
        // A second, weaker thump 0.09 after the first makes one clip sound like two feet landing.
        book.Add(
            "monster_run_step",
            0.4f,
            0.6f,
            s => s.Thump(0, 0.25f, 100, 42).Thump(0.09f, 0.25f, 90, 40, 0.7f).Noise(0, 0.35f, 1400, 600, 0.35f)
        );
        // In this and the next two attacks the roar starts at once and the strike falls at 0.3, so
        // the voice comes before the blow. Keep that offset alike in all three if it is changed.
        book.Add(
            "monster_attack_light",
            1,
            0.7f,
            s => Roar(s.Gust(0.1f, 0.28f, 250, 1100, 0.8f, 2).Knock(0.3f, 340), 0, 0.5f, 1.5f)
        );
        book.Add(
            "monster_attack_heavy",
            1.5f,
            0.85f,
            s => Roar(s.Thump(0.3f, 0.8f, 100, 32, 2).Noise(0.3f, 0.9f, 1200, 400, 0.6f), 0, 0.7f, 1.1f)
        );
        book.Add(
            "monster_attack_bite",
            1,
            0.75f,
            s => Roar(s.Knock(0.3f, 520, 1.5f).Knock(0.34f, 380, 1.2f).Crackle(0.3f, 0.2f, 18, 1500), 0, 0.35f, 1.7f)
        );
        book.Add("monster_hurt", 1, 0.7f, s => Roar(s.Knock(0, 300), 0.02f, 0.55f, 2.3f));
        // This one builds its own cries instead of calling Roar, since both voices sink far below
        // where they began. The fall at 1.6 comes in while the deeper cry, 2.6 seconds long, is
        // still going.
        book.Add(
            "monster_death",
            3.8f,
            0.85f,
            s =>
                s.Cry(0, 2.6f, (110, 150, 28), 420, 0.7f)
                    .Cry(0, 1.8f, (330, 480, 120), 1100, 0.4f, 0.4f)
                    .Thump(1.6f, 1, 85, 30, 1.5f)
                    .Noise(1.6f, 1.8f, 1300, 500, 0.4f)
                    .Echo(0.4f, 1.6f)
        );
    }

    private static void AddEnemies(SoundBook book)
    {
        // The second, lower growl starts at 0.16, before the first ends at 0.2, so the two run
        // together; the knock at 0.14 marks the snap between them.
        book.Add(
            "wolf_attack",
            0.5f,
            0.6f,
            s =>
                s.Cry(0, 0.2f, (220, 340, 190), 800, 0.7f)
                    .Cry(0.16f, 0.25f, (90, 100, 70), 500, 0.9f, 0.7f)
                    .Knock(0.14f, 900, 0.4f)
        );
        book.Add("wolf_locate", 1.4f, 0.5f, s => s.Cry(0, 1.2f, (55, 72, 58), 430, 0.8f));
        book.Add("wolf_hit", 0.35f, 0.55f, s => s.Cry(0, 0.25f, (650, 950, 560), 1000, 0.08f));
        book.Add(
            "wolf_death",
            1.3f,
            0.55f,
            s =>
                s.Cry(0, 0.3f, (700, 980, 620), 1000, 0.08f)
                    .Cry(0.36f, 0.75f, (640, 690, 330), 800, 0.08f, 0.6f)
                    .Thump(0.6f, 0.25f, 110, 50, 0.6f)
        );
        book.Add(
            "snake_attack",
            0.45f,
            0.5f,
            s => s.Noise(0, 0.4f, 4500, 7000, 1, 1.5f, 0.03f).Knock(0.12f, 1000, 0.4f)
        );
        // The ticks start 0.028 apart and last 0.025, and the tiny gaps are what make a rattle and
        // not a steady hiss. The sine swells from 0 at the first tick to 1 at i = 20 and sinks to
        // about 0.08 at the last, which ends near 1.12, within the 1.3 seconds.
        book.Add(
            "snake_locate",
            1.3f,
            0.35f,
            s =>
            {
                s.Gust(0, 1.2f, 5000, 6500, 0.25f, 2);
                for (var i = 0; i < 40; i++)
                    s.Noise(i * 0.028f, 0.025f, 5200, 4400, MathF.Sin(i * MathF.PI / 40), 3);
            }
        );
        book.Add("snake_hit", 0.35f, 0.45f, s => Blow(s).Noise(0.02f, 0.3f, 7000, 4500, 1, 2, 0.02f));
        book.Add(
            "snake_death",
            1,
            0.45f,
            s => s.Noise(0, 0.95f, 6500, 2200, 1, 2, 0.05f).Thump(0.5f, 0.15f, 150, 70, 0.3f)
        );
        book.Add(
            "bandit_attack",
            0.4f,
            0.5f,
            s => s.Cry(0, 0.24f, (140, 175, 125), 720, 0.4f).Gust(0, 0.22f, 350, 1300, 0.3f, 2)
        );
        book.Add(
            "bandit_locate",
            0.8f,
            0.55f,
            s =>
                s.Noise(0, 0.1f, 1500, 1500, 0.3f, 2, 0.04f)
                    .Cry(0.05f, 0.42f, (150, 205, 150), 640, 0.2f)
                    .Echo(0.25f, 1.5f)
        );
        book.Add("bandit_hit", 0.35f, 0.55f, s => Blow(s).Cry(0.02f, 0.22f, (135, 150, 95), 520, 0.45f));
        // The cry lasts exactly until 0.75, where the thump and the noise of the fall begin; a
        // longer cry needs both moved.
        book.Add(
            "bandit_death",
            1.3f,
            0.55f,
            s =>
                s.Cry(0, 0.75f, (165, 185, 70), 660, 0.5f)
                    .Thump(0.75f, 0.3f, 110, 45)
                    .Noise(0.75f, 0.3f, 1200, 600, 0.3f)
        );
        // The island creatures: a grunting beast, and the dry clicks and hisses of things with shells.
        book.Add(
            "beast_attack",
            0.5f,
            0.6f,
            s =>
                s.Cry(0, 0.25f, (120, 180, 100), 600, 0.8f)
                    .Cry(0.16f, 0.25f, (70, 80, 55), 420, 0.9f, 0.7f)
                    .Knock(0.14f, 600, 0.4f)
        );
        book.Add("beast_hit", 0.35f, 0.55f, s => Blow(s).Cry(0.02f, 0.25f, (160, 210, 120), 560, 0.6f));
        book.Add(
            "beast_death",
            1.3f,
            0.55f,
            s =>
                s.Cry(0, 0.35f, (170, 230, 140), 600, 0.6f)
                    .Cry(0.36f, 0.75f, (130, 140, 60), 480, 0.6f, 0.6f)
                    .Thump(0.7f, 0.3f, 95, 45, 0.6f)
        );
        // The crawler sounds pair noise with a clink for the shell in attack and hit, while its
        // death drops the clink for a fall in pitch and a dull thump.
        book.Add(
            "crawler_attack",
            0.45f,
            0.5f,
            s => s.Noise(0, 0.35f, 3000, 5000, 1, 1.5f, 0.03f).Clink(0.1f, 1400, 0.15f, 0.3f)
        );
        book.Add("crawler_hit", 0.35f, 0.45f, s => Blow(s).Clink(0.02f, 1800, 0.15f, 0.3f));
        book.Add(
            "crawler_death",
            1,
            0.45f,
            s => s.Noise(0, 0.8f, 4000, 1500, 1, 2, 0.05f).Thump(0.45f, 0.15f, 160, 80, 0.3f)
        );
        book.Add("spit_hit", 0.4f, 0.45f, s => s.Noise(0, 0.3f, 2500, 900, 1, 2, 0.01f).Thump(0, 0.1f, 180, 90, 0.3f));
        book.Add(
            "gate_hit",
            0.6f,
            0.65f,
            s =>
                s.Knock(0, 105)
                    .Thump(0, 0.3f, 110, 55)
                    .Clink(0.03f, 700, 0.2f, 0.2f)
                    .Crackle(0, 0.2f, 10, 1800, 0.4f)
                    .Echo(0.2f)
        );
        // The crackle of splitting wood lasts until 0.7, and the knocks at 0.45, 0.62, 0.85 and 1
        // are spaced unevenly, with the last two weaker, so they sound like loose pieces coming
        // down.
        book.Add(
            "gate_break",
            1.8f,
            0.8f,
            s =>
                s.Crackle(0, 0.7f, 70, 1500)
                    .Thump(0, 0.5f, 120, 45)
                    .Knock(0.45f, 130)
                    .Knock(0.62f, 190)
                    .Knock(0.85f, 155, 0.7f)
                    .Knock(1, 240, 0.4f)
                    .Echo(0.25f)
        );
    }

    /// <summary>
    /// A short crack, a longer body of noise and a low thump, all starting at 0. Pitch multiplies
    /// the starting frequencies and divides the lengths of body and thump: at 0.7 the body starts
    /// at 770 and lasts 0.57 seconds, against 1100 and 0.4 at pitch 1. It must be above zero
    /// because of the division. The crack's length and the echo stay fixed.
    /// </summary>
    private static Synth Shot(Synth synth, float pitch) =>
        synth
            .Noise(0, 0.06f, 4000 * pitch, 1800 * pitch, 1.6f, 0.5f, 0.0004f)
            .Noise(0, 0.4f / pitch, 1100 * pitch, 220, 1, 0.6f)
            .Thump(0, 0.22f / pitch, 210 * pitch, 50, 1.3f)
            .Echo(0.35f, 1.5f);

    /// <summary>
    /// The dull impact shared by the hit sounds. It is over within 0.16 seconds, so the voices that
    /// callers add at 0.02 to 0.04 overlap it.
    /// </summary>
    private static Synth Blow(Synth synth) => synth.Thump(0, 0.16f, 190, 65).Noise(0, 0.1f, 1300, 500, 0.8f);

    /// <summary>
    /// Two voices start together, a deep one and one more than three times higher that stops after
    /// 90% of the time, so the deep one is left alone at the end. Pitch scales the three points of
    /// both glides but not the time: 1.5 turns 48, 78, 40 into 72, 117, 60. The caller has to leave
    /// room for at + seconds and the echo within the clip.
    /// </summary>
    private static Synth Roar(Synth synth, float at, float seconds, float pitch) =>
        synth
            .Cry(at, seconds, (48 * pitch, 78 * pitch, 40 * pitch), 360, 0.8f)
            .Cry(at, seconds * 0.9f, (170 * pitch, 260 * pitch, 150 * pitch), 950, 0.5f, 0.45f)
            .Echo(0.35f, 1.5f);
}
