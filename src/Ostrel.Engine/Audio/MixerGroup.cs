namespace Ostrel.Engine.Audio;

/// <summary>A volume control shared by every source routed to it.</summary>
public sealed class MixerGroup(string name)
{
    public const float SilentDecibels = -80f;

    public string Name { get; } = name;

    /// <summary>0 leaves the sound as it is; <see cref="SilentDecibels"/> and below is silence.</summary>
    public float Decibels { get; set; }

    public float Gain => Decibels <= SilentDecibels ? 0f : MathF.Pow(10f, Decibels / 20f);
}
