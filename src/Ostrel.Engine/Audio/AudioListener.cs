namespace Ostrel.Engine.Audio;

/// <summary>The ears: positioned sounds are heard from the listener that was enabled last.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnabled() => Mixer.Current.Listeners.Add(this);

    protected override void OnDisabled() => Mixer.Current.Listeners.Remove(this);
}
