using Ostrel.Engine.Audio;

namespace Survival.Art;

/// <summary>The game's sounds, ambiences and music by name.</summary>
public static class Sounds
{
    private static readonly RunLocal<SoundBook> Book = new(() =>
    {
        var book = new SoundBook();
        EverydaySounds.AddTo(book);
        FightSounds.AddTo(book);
        Ambiences.AddTo(book);
        Tunes.AddTo(book);
        return book;
    });

    public static IEnumerable<string> Names => Book.Value.Clips.Keys;

    public static bool Has(string name) => Book.Value.Clips.ContainsKey(name);

    /// <summary>The clip of that name; an unknown name gives a moment of silence.</summary>
    public static AudioClip Get(string name)
    {
        if (Book.Value.Clips.TryGetValue(name, out var clip))
            return clip;
        Log.Warning($"There is no sound named {name}.");
        return new AudioClip(name, 0.1f, () => []);
    }

    /// <summary>Has the short sounds synthesised in the background, so that none is late the first time it plays.</summary>
    public static void Prepare()
    {
        if (!Mixer.Current.HasOutput)
            return;
        foreach (var clip in Book.Value.Clips.Values.Where(clip => !IsLoop(clip.Name)))
            clip.Prepare();
    }

    /// <summary>Whether the clip is made to be repeated without a gap.</summary>
    public static bool IsLoop(string name) => Book.Value.Loops.Contains(name);
}

/// <summary>The sound recipes by name. The level is the peak that the finished sound is scaled to.</summary>
internal sealed class SoundBook
{
    private const float PitchSpread = 0.06f;

    public Dictionary<string, AudioClip> Clips { get; } = [];
    public HashSet<string> Loops { get; } = [];

    public void Add(string name, float seconds, float level, Action<Synth> recipe) =>
        Clips.Add(
            name,
            new AudioClip(name, seconds, () => Render(name, seconds, level, false, recipe))
            {
                PitchSpread = PitchSpread,
            }
        );

    /// <summary>A sound in the key of the music, which must not be detuned.</summary>
    public void AddTuned(string name, float seconds, float level, Action<Synth> recipe) =>
        Clips.Add(name, new AudioClip(name, seconds, () => Render(name, seconds, level, false, recipe)));

    public void AddLoop(string name, float seconds, float level, Action<Synth> recipe)
    {
        Clips.Add(name, new AudioClip(name, seconds, () => Render(name, seconds, level, true, recipe)));
        Loops.Add(name);
    }

    private static float[] Render(string name, float seconds, float level, bool loop, Action<Synth> recipe)
    {
        var synth = new Synth(name, seconds, loop);
        recipe(synth);
        return synth.Finish(level);
    }
}
