using System.Reflection;
using Survival.Ai;

namespace Varkon.Driver;

/// <summary>The noise and anxiety that the noise manager keeps to itself, read for the scripted player and the checks.</summary>
public static class NoiseReadings
{
    private static readonly FieldInfo CurrentNoise = Field("_currentNoise");
    private static readonly FieldInfo CurrentAnxiety = Field("_currentAnxiety");

    extension(NoiseManager noise)
    {
        public float Noise => (float)CurrentNoise.GetValue(noise)!;

        public float Anxiety => (float)CurrentAnxiety.GetValue(noise)!;
    }

    private static FieldInfo Field(string name) =>
        typeof(NoiseManager).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(NoiseManager), name);
}
