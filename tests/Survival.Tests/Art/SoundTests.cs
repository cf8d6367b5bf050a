/*
 * Fetches every named clip inside a headless runtime, then judges the clips in parallel. Fault
 * returns a message for the first rule a clip breaks and null for a good one, so the list of
 * messages has to be empty.
 */
using Ostrel.Engine;
using Ostrel.Engine.Audio;
using Survival.Art;
using Xunit;

namespace Survival.Tests.Art;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_and_free_of_clicks_at_its_ends()
    {
        using var run = Runtime.Headless();
        var clips = Sounds.Names.Select(name => (Clip: Sounds.Get(name), Loops: Sounds.IsLoop(name))).ToList();

        Assert.Empty(clips.AsParallel().Select(sound => Fault(sound.Clip, sound.Loops)).OfType<string>().ToList());
    }

    private static string? Fault(AudioClip clip, bool loops)
    {
        var samples = Array.ConvertAll(clip.Samples.ToArray(), sample => sample / (float)short.MaxValue);
        var peak = samples.Max(MathF.Abs);
        if (peak is < 0.1f or > 0.9f)
            return $"{clip} peaks at {peak}";
        if (MathF.Abs(samples.Length - clip.Length * AudioClip.SampleRate) > 2)
            return $"{clip} is not as long as it says";

        // A seam may be as rough as the sound around it, and no rougher.
        var roughness = Enumerable
            .Range(1, 400)
            .Max(i => MathF.Max(MathF.Abs(samples[i] - samples[i - 1]), MathF.Abs(samples[^i] - samples[^(i + 1)])));
        // A loop runs from its last sample straight into its first, so that jump is measured
        // against the largest step among the 400 at each end. A one-shot has to start and stop
        // near zero instead.
        var clicks = loops
            ? MathF.Abs(samples[0] - samples[^1]) > roughness * 1.2f
            : MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) > 0.005f;
        return clicks ? $"{clip} clicks" : null;
    }
}
