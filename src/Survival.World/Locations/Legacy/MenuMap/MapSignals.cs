namespace Survival.Locations;

/// <summary>The signals of the older world map of the menu. A stray click is <see cref="Misclick"/>.</summary>
public static class MapSignals
{
    /// <summary>Fly in to a place.</summary>
    public sealed class ZoomIn : Signal<ILocation>;

    /// <summary>Fly back out to the whole map.</summary>
    public sealed class ZoomOut : Signal;

    /// <summary>A place was tapped, by its uid.</summary>
    public sealed class LookAt : Signal<string>;

    public sealed class LevelUp : Signal<int>;

    public sealed class Zavu : Signal;
}

/// <summary>How near the map camera is.</summary>
public enum CameraShot
{
    Far = 0,
    Close = 1,
}
