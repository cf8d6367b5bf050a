namespace Survival.Core;

/// <summary>Whether a gun fight's stage is being played. The gun fight keeps it up to date; the settings window reads it.</summary>
public static class FightProgress
{
    private static readonly RunLocal<bool> Playing = new(() => false);

    public static bool IsGunFight
    {
        get => Playing.Value;
        set => Playing.Value = value;
    }
}
