namespace Survival.GlobalMap;

/// <summary>The numbers of map energy, which pays for fast travel.</summary>
public sealed class EnergySettings
{
    public float maxAmount;
    public float startAmount;

    /// <summary>Seconds of normal travel for one unit.</summary>
    public float k;

    /// <summary>Units burnt in a second of fast travel.</summary>
    public float rk;

    /// <summary>Units regained in a second.</summary>
    public float restoreRate = 1 / 120f;
}
