using Survival.Core;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Plays the music on two channels that cross-fade, and the stray sounds of a location.</summary>
public sealed class MusicPlayer : Component
{
    private readonly Music _music;
    private readonly AudioSource[] _musicChannels = [new(), new()];
    private readonly Ambience[] _randomSounds;
    private float _currentStopTime;
    private float _nextPlayTime;
    private int _currentChannel;
    private float _fadingVolume;
    private float _startFadingVolume;

    /// <param name="randomSounds">Clips, each with the least time between two of its plays.</param>
    public MusicPlayer(Music music, params (string Clip, float Seconds)[] randomSounds)
    {
        _music = music;
        _randomSounds = [.. randomSounds.Select(sound => new Ambience(sound.Clip, sound.Seconds))];
    }

    /// <summary>The channels' full volume; taken when the player is made, so a later change waits for the next scene.</summary>
    public float Volume { get; set; } = 0.5f;

    /// <summary>Volume units a second, so a cross-fade takes <see cref="Volume"/> / this seconds.</summary>
    public float FadingSpeed { get; set; } = 0.25f;

    public float VolumeRandomSounds { get; set; } = 0.3f;

    public MusicValue? CurrentMusicValue { get; private set; }
    public MusicValue? NextMusicValue { get; private set; }

    public void PlayMusic(MusicType type, bool checkAssetBundles)
    {
        if (_music.List.Find(track => track.MusicType == type) is not { } value)
            return;
        if (value.Delay == 0)
            Play(value, checkAssetBundles);
        else
            (NextMusicValue, _nextPlayTime) = (value, Time.Now + value.Delay);
    }

    public void Play(MusicValue musicValue, bool checkAssetBundles = true, bool withFading = true)
    {
        if ((checkAssetBundles && !ProxyDownloadManager.AssetsLoaded) || musicValue == CurrentMusicValue)
            return;
        CurrentMusicValue = musicValue;
        _currentStopTime = musicValue.Duration == 0 ? 0 : Time.Now + musicValue.Duration;
        (NextMusicValue, _nextPlayTime) =
            musicValue.Pause == 0 ? (null, 0) : (musicValue, Time.Now + musicValue.Pause + musicValue.Duration);
        var channel = Channel(withFading);
        channel.Loop = musicValue.Loop;
        if (
            musicValue.Clips.Count > 0
            && ResourceManager.GetAsset<AudioClip>(ResourceFolders.Music, Rng.Pick(musicValue.Clips)) is { } clip
        )
        {
            channel.Clip = clip;
            channel.Play();
        }
        MuteRandomSounds(musicValue.MusicType != MusicType.Location);
    }

    public void StopMusic(bool stopNext, bool withFading = true)
    {
        Channel(withFading).Stop();
        (CurrentMusicValue, _currentStopTime) = (null, 0);
        if (stopNext)
            (NextMusicValue, _nextPlayTime) = (null, 0);
        MuteRandomSounds(true);
    }

    protected override void OnCreated()
    {
        _fadingVolume = _startFadingVolume = Volume;
        foreach (var channel in _musicChannels)
        {
            (channel.Volume, channel.Group) = (Volume, Mixer.Current.Music);
            SceneObject.Add(channel);
        }
        foreach (var sound in _randomSounds)
        {
            sound.Source.Volume = VolumeRandomSounds;
            SceneObject.Add(sound.Source);
            sound.Schedule();
        }
    }

    protected override void OnUpdate()
    {
        if (_fadingVolume < _startFadingVolume)
            Fade();
        foreach (var sound in _randomSounds)
            sound.PlayIfDue();
        if (NextMusicValue is { } next && Time.Now > _nextPlayTime)
            Play(next);
        if (_currentStopTime != 0 && Time.Now > _currentStopTime)
            StopMusic(stopNext: false);
    }

    /// <summary>The channel to use; a fade moves on to the next one, starting from silence.</summary>
    private AudioSource Channel(bool withFading)
    {
        if (withFading)
        {
            _currentChannel = (_currentChannel + 1) % _musicChannels.Length;
            _musicChannels[_currentChannel].Volume = _fadingVolume = 0;
        }
        return _musicChannels[_currentChannel];
    }

    private void Fade()
    {
        _fadingVolume = MathF.Min(_startFadingVolume, _fadingVolume + FadingSpeed * Time.Delta);
        foreach (var (index, channel) in _musicChannels.Index())
            channel.Volume = index == _currentChannel ? _fadingVolume : _startFadingVolume - _fadingVolume;
    }

    private void MuteRandomSounds(bool mute) => Array.ForEach(_randomSounds, sound => sound.Source.Mute = mute);

    private sealed class Ambience(string clip, float seconds)
    {
        private float _nextTime;

        public AudioSource Source { get; } = new();

        public void Schedule() => _nextTime = Time.Now + Rng.Range(seconds, 2 * seconds);

        public void PlayIfDue()
        {
            if (Time.Now < _nextTime)
                return;
            Source.Clip = ResourceManager.GetAsset<AudioClip>(ResourceFolders.Sounds, clip);
            Source.Play();
            Schedule();
        }
    }
}
