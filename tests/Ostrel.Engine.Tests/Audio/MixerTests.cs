/*
 * Runs the engine headless and checks the samples the mixer hands back for sounds played through
 * one shared source. The constructor puts that source into the active scene and sets the master to
 * 0 dB, so the expected levels come from the group gain, panning and limiter. Level turns the
 * mixer's output on as a side effect, and Read then pulls the mixed sound as left and right
 * samples in turn.
 */
using System.Numerics;
using Ostrel.Engine.Audio;
using Ostrel.Engine.Scenes;
using Xunit;

namespace Ostrel.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly AudioSource _source = new();

    public MixerTests()
    {
        Scene.Active.Add(new SceneObject("Speaker") { _source });
        // The groups alone, without the master's room under the limiter.
        Mixer.Current.Master.Decibels = 0;
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Without_an_output_a_clip_lasts_its_length_and_is_never_synthesised()
    {
        var clip = new AudioClip("Quiet", 0.5f, () => throw new InvalidOperationException());
        _source.PlayOneShot(clip);

        // The clip must still play after 20 steps heard and 60 paused, and be over after 15 more.
        // It therefore needs more than 20 and at most 35 unpaused steps, and counting the pause
        // would end it early. The clip's factory throws, so any synthesis would fail the test.
        _run.Step(20);
        _source.Pause();
        _run.Step(60);
        _source.Resume();
        Assert.True(_source.IsPlaying);
        _run.Step(15);

        Assert.False(_source.IsPlaying);
        Assert.False(clip.IsReady);
    }

    [Theory]
    [InlineData(0, 1, 0.5f)]
    [InlineData(-6.0206f, 1, 0.25f)]
    [InlineData(-80, 1, 0)]
    [InlineData(-20, 3, 0.15f)]
    [InlineData(0, 5, 0.95f)]
    public void One_shots_add_up_under_the_group_and_the_limiter(float decibels, int shots, float expected)
    {
        // Gain is 10^(dB/20): three shots of 0.5 at -20 dB give 3 × 0.5 × 0.1 = 0.15. Five at 0 dB
        // would add up to 2.5, and the limiter holds them at 0.95.
        Mixer.Current.Sounds.Decibels = decibels;
        for (var i = 0; i < shots; i++)
            _source.PlayOneShot(Level(0.5f));

        Assert.Equal(expected, Read(100).Max(), 0.002f);
    }

    [Fact]
    public void A_loop_outlasts_its_clip_and_fades_when_stopped()
    {
        (_source.Clip, _source.Loop) = (Level(0.5f), true);
        _source.Play();
        // One second is ten times the clip's 0.1 s, so a last sample still at 0.5 proves the loop.
        Assert.Equal(0.5f, Read(AudioClip.SampleRate)[^1], 0.002f);

        _source.Stop();
        var tail = Read(400);

        Assert.Equal(0.5f, tail[0], 0.01f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void A_placed_sound_is_louder_on_its_own_side_and_silent_beyond_its_range()
    {
        Scene.Active.Add(new SceneObject("Ears") { new AudioListener() });
        (_source.Spatial, _source.Transform.Position) = (true, new Vector3(6, 0, 0));
        _source.PlayOneShot(Level(0.5f));
        var near = Read(10);
        // Index 1 is the right channel of the first frame, the side on which the source stands at
        // x = 6.
        Assert.Equal(0.25f, near[1], 0.002f);
        Assert.InRange(near[0], 0.01f, 0.1f);

        _source.Transform.Position = new Vector3(60, 0, 0);
        // A step runs between the move and the read, and the last of 400 frames is checked, which
        // leaves room for a fade.
        _run.Step(1);

        Assert.Equal(0, Read(400)[^1]);
    }

    private static AudioClip Level(float value)
    {
        Mixer.Current.HasOutput = true;
        var clip = new AudioClip("Level", 0.1f, () => [.. Enumerable.Repeat(value, AudioClip.SampleRate / 10)]);
        _ = clip.Samples;
        return clip;
    }

    private static float[] Read(int frames)
    {
        var stereo = new float[frames * 2];
        Mixer.Current.Read(stereo);
        return stereo;
    }
}
