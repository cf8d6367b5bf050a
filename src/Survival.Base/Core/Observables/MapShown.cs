namespace Survival.Core;

/// <summary>Whether the global map is the scene shown now. The map's loader sets it; the world asks it.</summary>
public static class MapShown
{
    private static readonly RunLocal<bool> Shown = new();

    public static bool Now
    {
        get => Shown.Value;
        set => Shown.Value = value;
    }
}
