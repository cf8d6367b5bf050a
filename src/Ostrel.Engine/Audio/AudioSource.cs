namespace Ostrel.Engine.Audio;

/// <summary>Plays a clip of its own and any number of overlapping one-shots, flat or from its place in the world.</summary>
public sealed class AudioSource : Component
{
    private const float PanDepth = 0.7f;

    private readonly List<Playback> _playing = [];
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source is enabled.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Fades with distance and pans, instead of sounding the same everywhere.</summary>
    public bool Spatial { get; set; }

    /// <summary>A spatial source is at full volume within this distance.</summary>
    public float MinDistance { get; set; } = 3f;

    /// <summary>A spatial source is silent beyond this distance.</summary>
    public float MaxDistance { get; set; } = 50f;

    /// <summary>None means <see cref="Mixer.Sounds"/>.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>Goes by the run's real clock, so it is the same with and without an output.</summary>
    public bool IsPlaying => !_paused && _playing.Count > 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning. One-shots go on.</summary>
    public void Play()
    {
        Drop(playback => !playback.IsOneShot);
        Begin(Clip, 1f, oneShot: false);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f) => Begin(clip, volume, oneShot: true);

    public void Stop()
    {
        Drop(_ => true);
        _paused = false;
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    protected override void OnEnabled()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnLateUpdate()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var playback = _playing[i];
            if (playback.Voice is { } voice)
                Steer(voice, playback);
            if (_paused || (Loop && !playback.IsOneShot))
                continue;

            // The voice is left to ring out: it may have started late, waiting for its samples.
            playback.Remaining -= Time.RealDelta * Pitch;
            if (playback.Remaining <= 0f)
                _playing.RemoveAt(i);
        }
    }

    private void Begin(AudioClip? clip, float volume, bool oneShot)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        _paused = false;
        var playback = new Playback(volume, oneShot) { Remaining = clip.Length };
        playback.Voice = Mixer.Current.Start(clip, voice => Steer(voice, playback));
        _playing.Add(playback);
    }

    private void Drop(Predicate<Playback> match)
    {
        foreach (var playback in _playing.FindAll(match))
            playback.Voice?.Stopping = true;
        _playing.RemoveAll(match);
    }

    private void Steer(Voice voice, Playback playback)
    {
        var mixer = Mixer.Current;
        float gain = Mute ? 0f : Math.Clamp(Volume, 0f, 1f) * playback.Volume;
        voice.Gains = Placement(mixer) * gain * (Group ?? mixer.Sounds).Gain * mixer.Master.Gain;
        voice.Pitch = Pitch;
        voice.Loop = Loop && !playback.IsOneShot;
        voice.Paused = _paused;
    }

    private Vector2 Placement(Mixer mixer)
    {
        if (!Spatial || mixer.Listeners.Count == 0)
            return Vector2.One;

        var ears = mixer.Listeners[^1].Transform;
        var offset = Transform.Position - ears.Position;
        float distance = offset.Length();
        float reach = MathF.Max(distance, MinDistance);
        float edge = Math.Clamp(3f * (1f - distance / MaxDistance), 0f, 1f);
        float pan = PanDepth * Vector3.Dot(offset, ears.Right) / reach;
        return new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan)) * (edge * MinDistance / reach);
    }

    private sealed class Playback(float volume, bool isOneShot)
    {
        public float Volume => volume;
        public bool IsOneShot => isOneShot;
        public float Remaining { get; set; }
        public Voice? Voice { get; set; }
    }
}
