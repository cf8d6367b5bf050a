namespace Survival.Core;

/// <summary>How much health comes back at a time, in the open and under each level of canopy.</summary>
public sealed class HealthRegenerationSettings
{
    public const int NoCanopy = -1;

    public int WithoutCanopy;
    public int[] HealthByLevel = [];

    public int GetAmountRegeneration(int level) =>
        level < 0 ? WithoutCanopy : HealthByLevel[Math.Min(level, HealthByLevel.Length - 1)];
}
