namespace Survival.Ai;

/// <summary>The player started or stopped sneaking.</summary>
public sealed class StealthEnable : Signal<bool>;

/// <summary>Whether the player sneaks: half the speed and half the noise.</summary>
public sealed class StealthManager(StealthEnable stealthEnable)
{
    private static readonly RunLocal<bool> Stealth = new();

    private readonly StealthEnable _stealthEnable = stealthEnable;

    public static bool IsStealth
    {
        get => Stealth.Value;
        set => Stealth.Value = value;
    }

    public void Set(bool isStealth)
    {
        IsStealth = isStealth;
        _stealthEnable.Fire(isStealth);
    }

    public void Switch() => Set(!IsStealth);
}
