using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The base of activities that play the sounds of the tool in hand.</summary>
public abstract class AudioActivity(ArmsData armsData, AudioPlayer audio)
{
    private readonly Dictionary<ToolsAudioState, string> _lastPlayed = [];
    private Tools? _tool;

    public void UpdateAudioData(string thingName) => _tool = armsData.List.Find(tool => tool.Name == thingName);

    public void CleanAudio() => _tool = null;

    public void PlayRandomInAudio() => Play(ToolsAudioState.InAction);

    public void PlayRandomActionAudio() => PlayUnlessPlaying(ToolsAudioState.Action);

    public void PlayRandomOutAudio() => PlayUnlessPlaying(ToolsAudioState.DoneOutAction);

    public void PlayAttack() => PlayUnlessPlaying(ToolsAudioState.Attack);

    public void PlayMiss() => PlayUnlessPlaying(ToolsAudioState.Miss);

    public void PlayReload() => PlayUnlessPlaying(ToolsAudioState.Reload);

    private void PlayUnlessPlaying(ToolsAudioState state)
    {
        if (!(audio.IsPlay && _lastPlayed.TryGetValue(state, out var last) && audio.ClipName == last))
            Play(state);
    }

    private void Play(ToolsAudioState state)
    {
        if (_tool?.Clips.Find(set => set.AudioState == state)?.Clips is [_, ..] clips)
            audio.Play(_lastPlayed[state] = clips[Rng.Range(0, clips.Length)]);
    }
}
