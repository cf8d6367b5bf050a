/*
 * Registers short synthesised sounds for the interface, for the player's movement and for handling
 * tools and materials. Each entry pairs a name, a length in seconds and a peak level with a recipe
 * that layers noises and tones on a synth at given start times. The book's method decides the
 * treatment: Add gives the clip a pitch spread, AddTuned leaves that out for melodic sounds, and
 * AddLoop marks the clip for repeating. The longer melodies are built by Flourish.
 */
namespace Survival.Art;

/// <summary>The sounds of the interface, of walking and of work.</summary>
internal static class EverydaySounds
{
    /// <summary>
    /// The three groups may run in any order, but a name must be new to the whole book, including
    /// those that the other sound classes add, because a repeated key makes Dictionary.Add throw.
    /// </summary>
    public static void AddTo(SoundBook book)
    {
        AddInterface(book);
        AddBody(book);
        AddWork(book);
    }

    private static void AddInterface(SoundBook book)
    {
        book.Add("click", 0.12f, 0.25f, s => s.Knock(0, 820));
        book.Add(
            "inventory_open",
            0.4f,
            0.35f,
            s => s.Gust(0, 0.22f, 700, 2200, 0.5f).Crackle(0.03f, 0.2f, 12, 2500, 0.3f).Clink(0.18f, 2100, 0.12f, 0.4f)
        );
        book.Add(
            "drag_to_character",
            0.35f,
            0.35f,
            s => s.Gust(0, 0.18f, 600, 1600, 0.5f).Thump(0.13f, 0.15f, 190, 110).Clink(0.16f, 2600, 0.1f, 0.3f)
        );
        book.Add("drag_to_inventory", 0.2f, 0.3f, s => s.Knock(0, 310, 0.6f).Noise(0, 0.15f, 1500, 700, 0.6f));
        book.Add(
            "delete_item",
            0.45f,
            0.35f,
            s => s.Gust(0, 0.2f, 500, 1400, 0.4f).Knock(0.17f, 170).Crackle(0.18f, 0.2f, 10, 1500, 0.4f)
        );
        // Two bursts of crackle come first, then two thumps that overlap: one glides up from 130
        // to 330, and the next, a tenth of a second later, falls from 260 to 120.
        book.Add(
            "consume",
            0.9f,
            0.4f,
            s =>
                s.Crackle(0, 0.14f, 22, 1700)
                    .Crackle(0.24f, 0.14f, 18, 1300, 0.8f)
                    .Thump(0.56f, 0.18f, 130, 330, 0.8f)
                    .Thump(0.66f, 0.18f, 260, 120, 0.6f)
        );
        book.Add(
            "cook",
            1.2f,
            0.35f,
            s => s.Clink(0, 740, 0.35f).Gust(0.05f, 1.1f, 4200, 6000, 0.3f).Crackle(0.1f, 1, 50, 3500, 0.5f)
        );
        // The last knock and the thump share the start 0.31, and the crackle follows at 0.33. Move
        // the three together, or the final blow comes apart.
        book.Add(
            "end_build",
            0.8f,
            0.55f,
            s =>
                s.Knock(0, 260)
                    .Knock(0.15f, 280)
                    .Knock(0.31f, 200)
                    .Thump(0.31f, 0.3f, 120, 60)
                    .Crackle(0.33f, 0.3f, 10, 2000, 0.2f)
        );
        book.Add(
            "shutter",
            0.25f,
            0.35f,
            s => s.Clink(0, 2400, 0.04f).Noise(0.02f, 0.07f, 3000, 4000, 0.3f).Clink(0.1f, 1700, 0.06f)
        );
        book.Add(
            "radio",
            0.55f,
            0.2f,
            s =>
                s.Noise(0, 0.3f, 2200, 1800, 1, 2)
                    .Crackle(0, 0.4f, 25, 2600)
                    .Cry(0.08f, 0.3f, (900, 1500, 1100), 1400, 0.05f, 0.25f)
        );
        // Tuned from here to the end of the method: a random pitch spread would put these notes
        // out of key with the music. The knock at 587 lies an octave above the pluck at 293.7.
        book.AddTuned("countdown", 0.6f, 0.45f, s => s.Knock(0, 587, 0.7f).Pluck(0, 293.7f, 0.55f));
        book.AddTuned("coin", 0.7f, 0.35f, s => s.Clink(0, 1760, 0.3f).Clink(0.08f, 2349, 0.6f));
        book.AddTuned("quest_done", 2.2f, 0.45f, s => Flourish(s, 0.1f, 62, 66, 69, 74));
        // The thump is part of Flourish's first argument, so it is laid on the synth before the
        // notes. Seven notes 0.09 apart put the last one at 0.54, which leaves it about two
        // seconds to ring.
        book.AddTuned(
            "level_up",
            2.6f,
            0.5f,
            s => Flourish(s.Thump(0, 0.6f, 120, 60), 0.09f, 57, 62, 66, 69, 74, 78, 81)
        );
        // The second thump is timed by hand to land on the last note: seven notes 0.14 apart put
        // that one at 6 * 0.14 = 0.84. Changing the gap or the number of notes means moving the
        // thump, and the tone that starts just before it.
        book.AddTuned(
            "sound_win",
            3.5f,
            0.6f,
            s =>
                Flourish(
                    s.Thump(0, 0.6f, 120, 60).Thump(0.84f, 0.8f, 120, 55).Tone(0.8f, 2.5f, 293.7f, 0.15f),
                    0.14f,
                    50,
                    57,
                    62,
                    66,
                    69,
                    71,
                    74
                )
        );
        // The notes go down instead of up, and slowly: they start at 0, 0.42, 0.84 and 1.26, over
        // a low tone that lasts 3.8 of the 4 seconds.
        book.AddTuned(
            "GameOver",
            4,
            0.55f,
            s => Flourish(s.Thump(0, 1.4f, 90, 40).Tone(0, 3.8f, 73.4f, 0.2f), 0.42f, 57, 53, 51, 50)
        );
    }

    private static void AddBody(SoundBook book)
    {
        book.Add(
            "step_raft",
            0.3f,
            0.8f,
            s => s.Knock(0, 120).Knock(0.05f, 160, 0.4f).Cry(0.06f, 0.18f, (60, 85, 70), 620, 0.2f, 0.12f)
        );
        // Steps and other body sounds go through Add, so their pitch can vary and repeated
        // footsteps need not sound identical.
        book.Add(
            "step_sand",
            0.3f,
            0.7f,
            s =>
                s.Noise(0, 0.28f, 1500, 800, 1, 0.6f, 0.04f)
                    .Crackle(0.02f, 0.16f, 30, 3200, 0.2f)
                    .Thump(0, 0.1f, 110, 60, 0.4f)
        );
        book.Add(
            "step_stone",
            0.2f,
            0.75f,
            s => s.Noise(0, 0.06f, 2400, 1500).Thump(0, 0.08f, 220, 120, 0.7f).Crackle(0.03f, 0.1f, 8, 3500, 0.3f)
        );
        book.Add("step_wood", 0.25f, 0.8f, s => s.Knock(0, 150).Knock(0.06f, 205, 0.45f));
        book.Add("step_ladder", 0.3f, 0.75f, s => s.Knock(0, 290).Cry(0.04f, 0.2f, (90, 130, 100), 850, 0.2f, 0.15f));
        book.Add("jump", 0.3f, 0.3f, s => s.Gust(0, 0.25f, 500, 1100).Cry(0, 0.13f, (130, 150, 125), 520, 0.5f, 0.6f));
        book.Add("land_soft", 0.35f, 0.4f, s => s.Thump(0, 0.18f, 130, 55).Noise(0, 0.3f, 1200, 600, 0.5f));
        book.Add(
            "land_hard",
            0.6f,
            0.7f,
            s =>
                s.Thump(0, 0.35f, 120, 40).Crackle(0, 0.12f, 12, 1400).Cry(0.05f, 0.3f, (150, 135, 90), 560, 0.5f, 0.6f)
        );
        book.Add(
            "hurt",
            0.4f,
            0.55f,
            s => s.Thump(0, 0.12f, 160, 70, 0.7f).Cry(0.02f, 0.28f, (160, 185, 115), 640, 0.35f)
        );
        // The gust runs from 0.4 to 2.2 of the 3 seconds, so it is over before the seam and the
        // steady beds alone carry the sound across it.
        book.AddLoop("fall_wind", 3, 0.45f, s => s.Bed(450, 1).Bed(1400, 0.4f).Gust(0.4f, 1.8f, 700, 1100, 0.5f, 5));
        book.Add("rope_tight", 0.9f, 0.55f, s => s.Pluck(0, 82, 0.6f).Cry(0.05f, 0.7f, (35, 70, 95), 700, 0.25f, 0.7f));
        // The strands crackle for 0.12 seconds, and the snap, made of noise and a pluck that both
        // start at 0.11, comes in just before they stop. The gust follows at 0.13.
        book.Add(
            "rope_break",
            0.6f,
            0.6f,
            s =>
                s.Crackle(0, 0.12f, 20, 2200)
                    .Noise(0.11f, 0.08f, 3000, 1200, 2)
                    .Pluck(0.11f, 65, 0.4f)
                    .Gust(0.13f, 0.25f, 600, 2000, 0.3f)
        );
    }

    private static void AddWork(SoundBook book)
    {
        book.Add("swing", 0.3f, 0.35f, s => s.Gust(0, 0.24f, 350, 1500, 1, 2.5f));
        book.Add("swing_heavy", 0.5f, 0.4f, s => s.Gust(0.05f, 0.4f, 180, 800, 1, 2.5f));
        book.Add("miss", 0.3f, 0.25f, s => s.Gust(0, 0.26f, 500, 1900, 1, 2));
        book.Add("throw", 0.4f, 0.35f, s => s.Gust(0, 0.34f, 300, 1200, 1, 3));
        book.Add("hammer", 0.35f, 0.55f, s => s.Knock(0, 240).Clink(0, 1900, 0.12f, 0.35f));
        book.Add(
            "chop_wood",
            0.4f,
            0.6f,
            s => s.Knock(0, 210).Thump(0, 0.12f, 170, 80, 0.7f).Crackle(0.01f, 0.14f, 14, 2300, 0.5f).Echo(0.15f)
        );
        // The creak lasts until 1.1 and the rush of air from 0.7 to 1.5, so the rush is still
        // sounding when the trunk lands. The thump and the second crackle make that landing and
        // must keep the same start, 1.35.
        book.Add(
            "tree_fall",
            2.4f,
            0.65f,
            s =>
                s.Cry(0, 1.1f, (22, 45, 80), 520, 0.3f, 0.7f)
                    .Crackle(0.2f, 0.9f, 35, 1600, 0.6f)
                    .Gust(0.7f, 0.8f, 1500, 3500, 0.2f)
                    .Thump(1.35f, 0.6f, 95, 38, 1.5f)
                    .Crackle(1.35f, 0.6f, 40, 2000, 0.6f)
        );
        book.Add(
            "hit_stone",
            0.5f,
            0.55f,
            s =>
                s.Clink(0, 1480, 0.25f)
                    .Thump(0, 0.08f, 260, 130, 0.6f)
                    .Crackle(0.02f, 0.25f, 14, 3000, 0.35f)
                    .Echo(0.15f)
        );
        book.Add(
            "rock_break",
            1.2f,
            0.65f,
            s => s.Thump(0, 0.5f, 130, 45).Noise(0, 0.7f, 900, 250, 0.7f).Crackle(0, 0.95f, 70, 1300)
        );
        book.Add("hit_metal", 0.9f, 0.5f, s => s.Clink(0, 520, 0.85f).Clink(0, 1230, 0.5f, 0.6f));
        book.Add("hit_sand", 0.35f, 0.4f, s => s.Thump(0, 0.1f, 140, 60, 0.8f).Noise(0, 0.33f, 1800, 900));
        book.Add("rustle", 0.5f, 0.35f, s => s.Gust(0, 0.4f, 2500, 4500, 0.3f).Crackle(0, 0.42f, 55, 3800));
        // Three clicks 0.05 apart rise from 1300 to 1500, then the knock and the lower clink fall
        // together at 0.17 as the stop.
        book.Add(
            "lever",
            0.4f,
            0.45f,
            s =>
                s.Clink(0, 1300, 0.04f, 0.4f)
                    .Clink(0.05f, 1400, 0.04f, 0.4f)
                    .Clink(0.1f, 1500, 0.04f, 0.4f)
                    .Knock(0.17f, 180)
                    .Clink(0.17f, 640, 0.18f, 0.5f)
        );
        book.Add("door", 0.6f, 0.35f, s => s.Knock(0, 160).Cry(0.03f, 0.5f, (45, 85, 70), 760, 0.2f, 0.6f));
        book.Add(
            "crash",
            2.5f,
            0.85f,
            s =>
                s.Thump(0, 1.1f, 100, 32, 2)
                    .Noise(0, 2.2f, 900, 300)
                    .Crackle(0, 1.2f, 80, 1500)
                    .Knock(0.15f, 130)
                    .Knock(0.4f, 180)
                    .Knock(0.75f, 150, 0.6f)
                    .Echo(0.3f)
        );
        // Something sounds every 0.4 seconds: thumps at 0 and 0.8, ticks at 0.4 and 1.2. The next
        // thump would be due at 1.6, exactly where the loop restarts, so the length must stay two
        // full beats.
        book.AddLoop(
            "bait_loop",
            1.6f,
            0.5f,
            s =>
                s.Thump(0, 0.35f, 130, 55)
                    .Clink(0, 900, 0.12f, 0.3f)
                    .Thump(0.8f, 0.35f, 120, 50)
                    .Clink(0.8f, 820, 0.12f, 0.3f)
                    .Clink(0.4f, 2200, 0.03f, 0.15f)
                    .Clink(1.2f, 2200, 0.03f, 0.15f)
        );
    }

    /// <summary>
    /// Plays the notes in the order given, one every gap seconds, and lets each ring until the clip
    /// ends: with a gap of 0.1 in 2.2 seconds, the fourth starts at 0.3 and gets 1.9. The last
    /// start must come before the clip's end, or its length would be zero or less. It returns
    /// nothing, so other layers have to go on the synth beforehand.
    /// </summary>
    private static void Flourish(Synth synth, float gap, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
            synth.Pluck(i * gap, Tunes.Pitch(notes[i]), synth.Length - i * gap);
        synth.Echo(0.4f);
    }
}
