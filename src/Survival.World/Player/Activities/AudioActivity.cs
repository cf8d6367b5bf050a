using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The base of activities that play the sounds of the tool in hand.</summary>
public abstract class AudioActivity(ArmsData armsData, AudioPlayer audio)
{
    private readonly ArmsData _armsData = armsData;
    private readonly AudioPlayer _audio = audio;
    private string _thingName = "";
    private ToolsAudio? _inAudio;
    private ToolsAudio? _actionAudio;
    private ToolsAudio? _outAudio;
    private ToolsAudio? _attackAudio;
    private ToolsAudio? _missAudio;
    private ToolsAudio? _reloadAudio;
    private string _lastIn = "";
    private string _lastAction = "";
    private string _lastOut = "";
    private string _lastAttack = "";
    private string _lastMiss = "";
    private string _lastReload = "";

    /// <summary>
    /// Takes the sounds of the named tool. A name with no row leaves the hands silent in use, but a weapon's hit,
    /// miss and reload keep the sounds of the last tool that had them.
    /// </summary>
    public void UpdateAudioData(string thingName)
    {
        if (thingName == _thingName)
            return;
        _thingName = thingName;
        if (_armsData.List.Find(tool => tool.Name == thingName) is not { } row)
        {
            CleanAudio();
            return;
        }
        _inAudio = Set(row, ToolsAudioState.InAction);
        _actionAudio = Set(row, ToolsAudioState.Action);
        _outAudio = Set(row, ToolsAudioState.DoneOutAction);
        _attackAudio = Set(row, ToolsAudioState.Attack);
        _missAudio = Set(row, ToolsAudioState.Miss);
        _reloadAudio = Set(row, ToolsAudioState.Reload);
    }

    public void CleanAudio() => (_inAudio, _actionAudio, _outAudio) = (null, null, null);

    public void PlayRandomInAudio()
    {
        if (_inAudio is not null)
            _lastIn = PlayRandom(_inAudio, _lastIn);
    }

    public void PlayRandomActionAudio() => _lastAction = PlayUnlessPlaying(_actionAudio, _lastAction);

    public void PlayRandomOutAudio() => _lastOut = PlayUnlessPlaying(_outAudio, _lastOut);

    public void PlayAttack() => _lastAttack = PlayUnlessPlaying(_attackAudio, _lastAttack);

    public void PlayMiss() => _lastMiss = PlayUnlessPlaying(_missAudio, _lastMiss);

    public void PlayReload() => _lastReload = PlayUnlessPlaying(_reloadAudio, _lastReload);

    private static ToolsAudio? Set(Tools row, ToolsAudioState state) => row.Clips.Find(set => set.AudioState == state);

    /// <summary>The clip last played from the set, now played again unless it still sounds.</summary>
    private string PlayUnlessPlaying(ToolsAudio? set, string last)
    {
        if (last != "" && _audio.IsPlay && _audio.ClipName == last)
            return last;
        return set is null ? last : PlayRandom(set, last);
    }

    private string PlayRandom(ToolsAudio set, string last)
    {
        if (set.Clips.Length == 0)
            return last;
        var clip = set.Clips[Rng.Range(0, set.Clips.Length)];
        _audio.Play(clip);
        return clip;
    }
}
