/*
 * Registers synthesised machine, weather and background sounds in a SoundBook, most of them as
 * loops. A recipe runs when its clip is rendered, not while AddTo registers it. The location loops
 * start from Wind and scatter further events over it with Now; both hand back the synth they were
 * given, so calls can be nested and chained. Chance comes from the synth's own Dice, and event
 * times scale with its Length.
 */
namespace Survival.Art;

/// <summary>Machines, weather and the air of each location.</summary>
internal static class Ambiences
{
    /// <summary>
    /// Shared by the location loops. Now spreads its events over whatever length is set here, but a
    /// fixed time such as the town's clink at 9 seconds does not move with it.
    /// </summary>
    private const float LocationSeconds = 24;

    public static void AddTo(SoundBook book)
    {
        book.AddLoop(
            "sound_engine",
            2,
            0.35f,
            s =>
            {
                s.Bed(220, 0.25f);
                // Twelve beats a second for two seconds: the last falls at 23 / 12 = 1.92, and the
                // next would fall at 2, where the loop starts again, so the beat stays even across
                // the seam. Changing the length means changing the count.
                for (var i = 0; i < 24; i++)
                    s.Thump(i / 12f, 0.12f, 120, 65, i % 2 == 0 ? 0.9f : 0.55f)
                        .Gust(i / 12f, 0.08f, 300, 700, 0.3f, 2)
                        .Clink(i / 12f + 0.04f, 1500, 0.02f, i % 4 == 0 ? 0.1f : 0.03f);
            }
        );
        book.AddLoop(
            "burner_loop",
            5,
            0.4f,
            s => s.Bed(110, 1).Bed(420, 0.5f).Bed(2200, 0.1f).Crackle(0, 5, 40, 2200, 0.5f)
        );
        book.AddLoop(
            "rain_loop",
            6,
            0.3f,
            s => s.Bed(4500, 0.35f, 0.5f).Bed(900, 0.15f).Crackle(0, 6, 700, 3000, 0.6f)
        );
        book.Add(
            "thunder",
            5,
            0.8f,
            s =>
                s.Noise(0, 0.5f, 2200, 400, 0.7f, 0.5f)
                    .Crackle(0, 0.5f, 30, 700)
                    .Noise(0.1f, 4.8f, 170, 45, 1.5f, 0.8f, 0.2f)
                    .Gust(1, 2.2f, 50, 110, 0.35f)
                    .Echo(0.5f, 2.5f)
        );
        book.Add(
            "storm",
            5,
            0.7f,
            s => s.Gust(0, 5, 150, 520).Gust(0.5f, 4, 500, 1250, 0.6f, 9).Gust(0, 5, 2500, 4500, 0.35f)
        );

        book.Add("wind_gust", 5, 0.25f, s => s.Gust(0, 5, 220, 560).Gust(1, 3.4f, 520, 840, 0.4f, 12));
        book.Add("hawk", 2.4f, 0.15f, s => s.Cry(0, 0.9f, (1900, 2500, 1500), 2400, 0.12f).Echo(0.7f, 3));
        book.Add("far_howl", 4.5f, 0.15f, s => s.Cry(0, 2.8f, (290, 470, 340), 520, 0.02f).Echo(0.8f, 3));

        book.AddLoop("ambience_wind", LocationSeconds, 0.16f, s => Wind(s, 1));
        book.AddLoop(
            "ambience_camp",
            LocationSeconds,
            0.16f,
            s => Now(Wind(s, 0.9f), 7, at => s.Clink(at, s.Dice.Pick(1175, 1319, 1760), 1.6f, 0.35f))
        );
        // Nested calls run from the inside out: the wind first, then six gusts, then four chirps,
        // all on the same synth.
        book.AddLoop(
            "ambience_grove",
            LocationSeconds,
            0.16f,
            s => Now(Now(Wind(s, 1), 6, at => s.Gust(at, 3, 3000, 5000, 0.2f)), 4, at => Chirp(s, at))
        );
        book.AddLoop(
            "ambience_oasis",
            LocationSeconds,
            0.16f,
            s =>
                Now(
                    Now(Wind(s, 0.7f), 70, at => s.Thump(at, 0.07f, s.Dice.Range(400, 700), 1200, 0.25f)),
                    12,
                    at => Chirp(s, at)
                )
        );
        book.AddLoop(
            "ambience_canyon",
            LocationSeconds,
            0.18f,
            s => Now(Wind(s, 0.55f), 3, at => s.Crackle(at, 1.2f, 12, 1500, 0.8f)).Echo(0.7f, 3)
        );
        // The knock comes one second after its cry starts, just as the cry ends. The clink stands
        // outside Now, so it sounds once per loop.
        book.AddLoop(
            "ambience_town",
            LocationSeconds,
            0.17f,
            s =>
                Now(Wind(s, 1.1f), 5, at => s.Cry(at, 1, (60, 120, 85), 800, 0.12f, 0.4f).Knock(at + 1, 160, 0.6f))
                    .Clink(9, 294, 5, 0.7f)
        );
        book.AddLoop(
            "ambience_salt",
            LocationSeconds,
            0.14f,
            s => Now(Wind(s, 1.8f), 4, at => s.Crackle(at, 0.6f, 8, 5000, 0.6f))
        );
        book.AddLoop(
            "ambience_fort",
            LocationSeconds,
            0.17f,
            s =>
                Now(Wind(s, 0.8f), 4, at => s.Clink(at, 620, 0.5f, 0.4f).Clink(at + 0.6f, 620, 0.5f, 0.3f))
                    .Crackle(0, s.Length, 90, 2200, 0.4f)
        );
    }

    /// <summary>
    /// Pitch scales the frequencies but not the timing. In a 24 second loop the five gusts have
    /// slots of 4.8 seconds and last at least 5, so they tend to overlap, and the last one runs
    /// past the loop's end.
    /// </summary>
    private static Synth Wind(Synth synth, float pitch)
    {
        synth.Bed(240 * pitch, 0.4f);
        return Now(
            synth,
            5,
            at =>
                synth.Gust(
                    at,
                    synth.Dice.Range(5, 9),
                    250 * pitch,
                    synth.Dice.Range(450, 800) * pitch,
                    0.5f,
                    synth.Dice.Range(1.5f, 7)
                )
        );
    }

    /// <summary>
    /// The pitch is drawn once, so the three notes match. With a pitch of 3000, each falls from
    /// 4050 to 3000; they start 0.13 apart and last 0.14, so they just touch.
    /// </summary>
    private static void Chirp(Synth synth, float at)
    {
        var pitch = synth.Dice.Range(2400, 3600);
        for (var i = 0; i < 3; i++)
            synth.Thump(at + i * 0.13f, 0.14f, pitch * 1.35f, pitch, 0.5f);
    }

    /// <summary>Lets something happen now and then, loosely spaced over the loop.</summary>
    private static Synth Now(Synth synth, int times, Action<float> happen)
    {
        // Each event has its own slot and starts within the first 0.8 of it, which keeps the
        // events in order and at least a fifth of a slot apart. With 4 events in 24 seconds, the
        // second starts between 6 and 10.8. Zero times adds nothing.
        for (var i = 0; i < times; i++)
            happen((i + synth.Dice.Range(0, 0.8f)) * synth.Length / times);
        return synth;
    }
}
