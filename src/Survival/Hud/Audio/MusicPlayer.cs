/*
 * Keeps one current track and at most one pending, with a time for the current to stop and for the
 * pending to start. Play and StopMusic set these and switch channels; OnUpdate then moves the fade
 * on and acts when a time comes. The channel at _currentChannel is the one fading in, and the
 * other fades out. The stray sounds run on their own schedule and are muted unless a Location
 * track plays.
 */
using Survival.Core;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Plays the music on two channels that cross-fade, and the stray sounds of a location.</summary>
public sealed class MusicPlayer : Component
{
    private readonly float _fadingSpeed;
    private readonly float _volume;
    private readonly Music _music;
    private readonly AudioSource[] _musicChannels = [new(), new()];
    private readonly AudioSource[] _randomSounds;
    private readonly float[] _randomSoundsEnableTimes;
    private readonly float _volumeRandomSounds;

    // Sounds are found by name; each source plays the clip of the same index.
    private readonly string[] _randomSoundClips;
    private MusicValue? _currentMusicValue;
    /// <summary>
    /// Zero means that the current track has no set end.
    /// </summary>
    private float _currentStopTime;
    private MusicValue? _nextMusicValue;
    private float _nextPlayTime;
    private int _currentChannel;
    private bool _isFadingNow;
    private float _fadingVolume;
    private float _startFadingVolume;
    private readonly float[] _nextTimeRandomSounds;

    /// <param name="fadingSpeed">Volume units a second, so a cross-fade takes volume / this seconds.</param>
    /// <param name="volume">The channels' full volume.</param>
    /// <param name="randomSounds">Clips, each with the least time between two of its plays.</param>
    public MusicPlayer(
        Music music,
        float fadingSpeed = 0.25f,
        float volume = 0.5f,
        float volumeRandomSounds = 0.3f,
        params (string Clip, float Seconds)[] randomSounds
    )
    {
        (_fadingSpeed, _volume, _music, _volumeRandomSounds) = (fadingSpeed, volume, music, volumeRandomSounds);
        _randomSounds = [.. randomSounds.Select(_ => new AudioSource())];
        _randomSoundClips = [.. randomSounds.Select(sound => sound.Clip)];
        _randomSoundsEnableTimes = [.. randomSounds.Select(sound => sound.Seconds)];
        _nextTimeRandomSounds = new float[randomSounds.Length];
    }

    public MusicValue? CurrentMusicValue => _currentMusicValue;
    public MusicValue? NextMusicValue => _nextMusicValue;

    public void PlayMusic(MusicType type, bool checkAssetBundles)
    {
        if (_music.List.Find(track => track.MusicType == type) is not { } value)
            return;
        // A delayed track waits as the pending one while the current plays on.
        if (value.Delay == 0)
            Play(value, checkAssetBundles);
        else
            (_nextMusicValue, _nextPlayTime) = (value, Time.Now + value.Delay);
    }

    public void Play(MusicValue musicValue, bool checkAssetBundles = true, bool withFading = true)
    {
        // Asking for the track that is already current changes nothing, so repeated events do not
        // restart it. A pending track turned away here stays pending and is tried again on the
        // next update.
        if ((checkAssetBundles && !ProxyDownloadManager.AssetsLoaded) || musicValue == CurrentMusicValue)
            return;
        (_currentMusicValue, _nextMusicValue) = (musicValue, null);
        // A track with a pause queues itself again: with Duration 60 and Pause 30 it stops after
        // 60 seconds and starts anew after 90.
        _currentStopTime = musicValue.Duration == 0 ? 0 : Time.Now + musicValue.Duration;
        (_nextMusicValue, _nextPlayTime) =
            musicValue.Pause == 0 ? (null, 0) : (musicValue, Time.Now + musicValue.Pause + musicValue.Duration);
        // The new clip goes on the other channel, so that the old one can still sound while it
        // fades.
        if (withFading)
            NextChannel();
        var channel = _musicChannels[_currentChannel];
        channel.Loop = musicValue.Loop;
        if (
            musicValue.Clips.Count > 0
            && ResourceManager.GetAsset<AudioClip>(ResourceFolders.Music, Rng.Pick(musicValue.Clips)) is { } clip
        )
        {
            channel.Clip = clip;
            channel.Play();
        }
        if (withFading)
            (_fadingVolume, channel.Volume, _isFadingNow) = (0, 0, true);
        MuteRandomSounds(musicValue.MusicType != MusicType.Location);
    }

    public void StopMusic(bool stopNext, bool withFading = true)
    {
        if (withFading)
        {
            // The other channel is silenced and made current, so Fade raises the volume of nothing
            // while the old track sinks to zero.
            NextChannel();
            _musicChannels[_currentChannel].Stop();
            (_fadingVolume, _isFadingNow) = (0, true);
        }
        else
            _musicChannels[_currentChannel].Stop();
        (_currentMusicValue, _currentStopTime) = (null, 0);
        if (stopNext)
            (_nextMusicValue, _nextPlayTime) = (null, 0);
        MuteRandomSounds(true);
    }

    protected override void OnCreated()
    {
        _startFadingVolume = _volume;
        foreach (var channel in _musicChannels)
        {
            (channel.Volume, channel.Group) = (_volume, Mixer.Current.Music);
            SceneObject.Add(channel);
        }
        for (var i = 0; i < _randomSounds.Length; i++)
        {
            _randomSounds[i].Volume = _volumeRandomSounds;
            SceneObject.Add(_randomSounds[i]);
            ScheduleRandomSound(i);
        }
    }

    protected override void OnUpdate()
    {
        if (_isFadingNow)
            Fade();
        // Muted sounds keep to their schedule and play unheard, so unmuting does not let loose a
        // backlog of them at once.
        for (var i = 0; i < _randomSounds.Length; i++)
            if (Time.Now >= _nextTimeRandomSounds[i])
            {
                _randomSounds[i].Clip = ResourceManager.GetAsset<AudioClip>(
                    ResourceFolders.Sounds,
                    _randomSoundClips[i]
                );
                _randomSounds[i].Play();
                ScheduleRandomSound(i);
            }
        if (_nextMusicValue is { } next && Time.Now > _nextPlayTime)
            Play(next);
        // Checked after the pending track: Play sets a new stop time, so a track just started is
        // not cut off by the end of the one before. The repeat that Play queued must survive this
        // stop, hence stopNext is false.
        if (_currentStopTime != 0 && Time.Now > _currentStopTime)
            StopMusic(stopNext: false);
    }

    private void NextChannel() => _currentChannel = (_currentChannel + 1) % _musicChannels.Length;

    private void Fade()
    {
        _fadingVolume += _fadingSpeed * Time.Delta;
        if (_fadingVolume >= _startFadingVolume)
            (_fadingVolume, _isFadingNow) = (_startFadingVolume, false);
        // The two volumes add up to the full one: with 0.5 as full and 0.1 reached, the current
        // channel gets 0.1 and the other 0.4.
        foreach (var (index, channel) in _musicChannels.Index())
            channel.Volume = index == _currentChannel ? _fadingVolume : _startFadingVolume - _fadingVolume;
    }

    /// <summary>
    /// A sound with a least time of 10 seconds is next due 10 to 20 seconds from now.
    /// </summary>
    private void ScheduleRandomSound(int index) =>
        _nextTimeRandomSounds[index] =
            Time.Now + Rng.Range(_randomSoundsEnableTimes[index], 2 * _randomSoundsEnableTimes[index]);

    private void MuteRandomSounds(bool mute) => Array.ForEach(_randomSounds, sound => sound.Mute = mute);
}
