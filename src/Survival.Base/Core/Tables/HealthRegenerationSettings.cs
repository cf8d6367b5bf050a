namespace Survival.Core;

/// <summary>How much health comes back at a time, in the open and under each level of canopy.</summary>
public sealed class HealthRegenerationSettings
{
    [Stored]
    private int _withoutCanopy = 0;

    [Stored]
    private int[] _healthByLevel = [];

    public int GetAmountRegeneration(int level) =>
        level < 0 ? _withoutCanopy : _healthByLevel[Math.Min(level, _healthByLevel.Length - 1)];
}
