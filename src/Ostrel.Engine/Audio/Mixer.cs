namespace Ostrel.Engine.Audio;

/// <summary>Sums everything that plays in a run into one limited stereo stream.</summary>
public sealed class Mixer
{
    private const int MaxVoices = 64;
    private const float Ceiling = 0.95f;
    private const float LimiterRelease = 1f / (0.25f * AudioClip.SampleRate);

    private static readonly RunLocal<Mixer> Instance = new(() => new Mixer());

    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();

    // Pitch spread has a source of its own, so that a run is the same with and without an output.
    private readonly Random _detune = new(1);
    private float _limiterGain = 1f;

    public static Mixer Current => Instance.Value;

    /// <summary>
    /// Starts 8 dB down: a group's volume runs up to about +8 dB, and the master leaves that much room under the limiter,
    /// so that a group at full volume plays a clip at its own level.
    /// </summary>
    public MixerGroup Master { get; } = new("Master") { Decibels = -8 };

    /// <summary>Where a source plays unless it is routed elsewhere.</summary>
    public MixerGroup Sounds { get; } = new("Sounds");

    public MixerGroup Music { get; } = new("Music");

    /// <summary>Set by whoever calls <see cref="Read"/>. Without an output nothing is synthesised or mixed.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Holds every sound where it is.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Raised whenever a source starts a clip, with or without an output.</summary>
    public event Action<AudioClip>? Started;

    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Fills the buffer with interleaved stereo at <see cref="AudioClip.SampleRate"/>, from any thread.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        if (IsPaused)
            return;
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.MixInto(stereo);
            _voices.RemoveAll(voice => voice.Finished);
        }
        Limit(stereo);
    }

    internal Voice? Start(AudioClip clip, Action<Voice> setUp)
    {
        Started?.Invoke(clip);
        if (!HasOutput)
            return null;

        clip.Prepare();
        var voice = new Voice(clip, 1f + clip.PitchSpread * (_detune.NextSingle() * 2f - 1f));
        setUp(voice);
        lock (_gate)
        {
            if (_voices.Count >= MaxVoices && _voices.Find(v => !v.Loop && !v.Stopping) is { } oldest)
                oldest.Stopping = true;
            _voices.Add(voice);
        }
        return voice;
    }

    private void Limit(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            _limiterGain = MathF.Min(1f, _limiterGain + LimiterRelease);
            if (peak * _limiterGain > Ceiling)
                _limiterGain = Ceiling / peak;
            stereo[i] *= _limiterGain;
            stereo[i + 1] *= _limiterGain;
        }
    }
}
