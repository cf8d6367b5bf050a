/*
 * Builds the game's looping music from short strings of digits. AddTo hands each piece to Add,
 * which works out a loop of whole verses and gives the book a callback that draws the sound once
 * it receives a synth. That callback lays the verses one after another through Play and adds the
 * echo last. Play walks the melody step by step, taking chord, bass and drums from the same
 * position, and the nested record turns scale degrees into hertz and tempo into seconds.
 */
namespace Survival.Art;

/// <summary>The music: a plucked tune over a drone and a picked bass, answered by a flute, with drums for danger.</summary>
internal static class Tunes
{
    /// <summary>
    /// Picking and drum strings are indexed by the step within a bar, so they need eight
    /// characters, and a melody without its spaces may hold at most eight per chord.
    /// </summary>
    private const int StepsPerBar = 8;

    // Semitones of each degree of the mode.
    private const string Dorian = "023579A";
    private const string Aeolian = "023578A";
    private const string Mixolydian = "024579A";
    private const string Desert = "014578A";

    public static void AddTo(SoundBook book)
    {
        // Tempo comes first, then the root in semitones, as Pitch counts them. A piece that omits
        // the last string has no drums.
        Add(
            book,
            "music_main",
            new(
                72,
                50,
                Dorian,
                "11764175",
                "1-5-8-5-",
                "5---1-23 4-3-2-1- 7---4-5- 6-5-4--- 4-6-8-76 5---3-1- 2-4-7-2- 5-------"
            )
        );
        Add(
            book,
            "music_fly",
            new(
                88,
                55,
                Mixolydian,
                "11741471",
                "15851585",
                "5-8-9-8- 5---3-5- 7-9-7-4- 6---4--- 5-8-9-89 8-6-4-6- 7-4-2-4- 1-------",
                "D---t-t-"
            )
        );
        Add(
            book,
            "music_location",
            new(
                62,
                50,
                Aeolian,
                "11641675",
                "1--5--8-",
                "5-----3- 1------- 6---8-6- 4------- 3-4-5--- 8---6--- 7-4---2- 5-------"
            )
        );
        Add(
            book,
            "music_location_2",
            new(
                66,
                52,
                Desert,
                "11211721",
                "1---5---",
                "1-23--5- 4-3-2-3- 2---4-6- 5------- 8-7-6-5- 4---2--- 4-3-2--- 1-------"
            )
        );
        Add(
            book,
            "music_monster",
            new(
                132,
                45,
                Desert,
                "11211221",
                "11-1-121",
                "8---7-8- 9-8----- 9---6-4- 5------- 8-8-9-8- 6---4-6- 9-6-4-2- 1-------",
                "D-tD-tDt"
            )
        );
        Add(
            book,
            "music_crash",
            new(
                58,
                45,
                Desert,
                "11221172",
                "1-----5-",
                "5------- 6-5----- 4---6--- 2------- 5---8--- 7-6-5--- 4------- 2-------",
                "D-------"
            )
        );
        Add(
            book,
            "music_attack",
            new(
                144,
                47,
                Aeolian,
                "11661175",
                "1-11-151",
                "5-5-8-5- 4-3-1--- 6-6-8-6- 3------- 5-5-8-9- 8-5-3--- 7-4-7-9- 5-------",
                "DttDttDt"
            )
        );
        Add(
            book,
            "music_gunfight",
            new(
                116,
                52,
                Dorian,
                "11441751",
                "1-55-585",
                "1-5-1-5- 8---5--- 4-6-8-6- 4------- 1-5-8-9- 7---4-2- 5-7-9-7- 8-------",
                "D-ttD-t-"
            )
        );
    }

    /// <summary>The pitch of a note, counted in semitones with 69 at 440 Hz.</summary>
    public static float Pitch(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>
    /// The length is a whole number of verses, so the loop closes on a bar line. At tempo 72 a
    /// verse of 8 bars lasts 26.7 s, so three are needed to reach 60 s and the loop runs 80 s.
    /// </summary>
    private static void Add(SoundBook book, string name, Tune tune)
    {
        const float LeastSeconds = 60;
        var verse = tune.Chords.Length * StepsPerBar * tune.Step;
        var verses = (int)MathF.Ceiling(LeastSeconds / verse);
        book.AddLoop(
            name,
            verses * verse,
            0.6f,
            synth =>
            {
                for (var i = 0; i < verses; i++)
                    Play(synth, tune, i * verse, i);
                // Echo works on what has been laid so far, so it has to follow the last verse.
                synth.Echo(0.45f, 1.7f);
            }
        );
    }

    private static void Play(Synth synth, Tune tune, float start, int verse)
    {
        var melody = tune.Melody.Replace(" ", "");
        var bar = StepsPerBar * tune.Step;
        for (var i = 0; i < melody.Length; i++)
        {
            var (at, beat, chord) = (start + i * tune.Step, i % StepsPerBar, tune.Chords[i / StepsPerBar] - '1');
            // One delay of up to 12 ms is shared by the bass, light drum and melody of a step, so
            // they stay together; the drone and the heavy drum keep strict time.
            var loosely = at + synth.Dice.Range(0, 0.012f);
            // A drone starts every two bars and lasts four, so one swells while the previous
            // fades. Degrees -7 and -3 are the root and its fifth, an octave down.
            if (i % (StepsPerBar * 2) == 0)
                synth.Tone(at, bar * 4, tune.Pitch(-7), 0.05f).Tone(at, bar * 4, tune.Pitch(-3), 0.025f);
            // Chords 5 to 7 drop an octave to keep the bass low: chord 7 with picking 5 gives 6 -
            // 7 + 4 = degree 3.
            if (tune.Picking[beat] != '-')
                synth.Pluck(
                    loosely,
                    tune.Pitch((chord > 3 ? chord - 7 : chord) + tune.Picking[beat] - '1'),
                    bar * 0.8f,
                    beat == 0 ? 0.6f : 0.38f,
                    0.2f
                );
            if (tune.Drums[beat] == 'D')
                synth.Thump(at, 0.5f, 125, 52, 0.6f).Noise(at, 0.05f, 700, 300, 0.15f);
            else if (tune.Drums[beat] == 't')
                synth.Thump(loosely, 0.12f, 340, 230, 0.2f).Noise(loosely, 0.06f, 2600, 1800, 0.16f);
            // A hold skips only the melody; drone, bass and drums above still sound.
            if (melody[i] == '-')
                continue;

            var pitch = tune.Pitch(melody[i] - '1' + 7);
            // The note's own step plus the dashes after it: "5---" lasts four steps. Counting
            // stops at the verse's end.
            var held = (1 + melody.Skip(i + 1).TakeWhile(step => step == '-').Count()) * tune.Step;
            // Even verses are plucked and odd ones blown, since breath above zero selects the
            // flute sound.
            if (verse % 2 == 0)
                synth.Pluck(loosely, pitch, held + 1.5f, 0.6f);
            else
                synth.Tone(loosely, held + 0.2f, pitch, 0.12f, breath: 0.6f);
        }
    }

    /// <summary>Chords, picking and melody are degrees of the mode, a character to a bar or an eighth; "-" holds.</summary>
    private sealed record Tune(
        float Tempo,
        int Root,
        string Mode,
        string Chords,
        string Picking,
        string Melody,
        string Drums = "--------"
    )
    {
        /// <summary>
        /// Seconds in an eighth, half of a 60 / Tempo beat.
        /// </summary>
        public float Step => 30 / Tempo;

        public float Pitch(int degree)
        {
            // Floor, not integer division, keeps the index within 0 to 6 for negative degrees: -3
            // gives octave -1 and index 4, so root 50 becomes 50 - 12 + 7 = 45, or 110 Hz.
            var octave = (int)MathF.Floor(degree / 7f);
            // Mode digits are hexadecimal, so A is ten semitones.
            return Tunes.Pitch(Root + 12 * octave + Convert.ToInt32(Mode[degree - 7 * octave].ToString(), 16));
        }
    }
}
