namespace Ostrel.Engine.Audio;

/// <summary>A sound of known length whose samples are only computed when somebody is about to hear it.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<short[]> _samples;
    private int _requested;

    /// <param name="render">Gives the samples in -1..1, interleaved for stereo. May run on any thread.</param>
    public AudioClip(string name, float length, Func<float[]> render, int channels = 1)
    {
        Name = name;
        Length = length;
        Channels = channels;
        _samples = new(() => Array.ConvertAll(render(), s => (short)(Math.Clamp(s, -1f, 1f) * short.MaxValue)));
    }

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>How far the pitch strays at each play, as a fraction, so that repeats do not sound stamped out.</summary>
    public float PitchSpread { get; init; }

    public bool IsReady => _samples.IsValueCreated;

    /// <summary>The samples, computed on this thread if they are not ready.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value;

    /// <summary>Starts computing the samples in the background.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref _requested, 1) == 0)
            Task.Run(() => _samples.Value);
    }

    public override string ToString() => Name;
}
