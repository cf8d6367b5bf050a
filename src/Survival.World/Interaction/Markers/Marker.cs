using Survival.Crafting;

namespace Survival.Interaction;

/// <summary>Adds a HUD marker.</summary>
public sealed class ListenMarker : Signal<Marker>;

/// <summary>Removes a HUD marker.</summary>
public sealed class UnlistenMarker : Signal<Marker>;

/// <summary>A clickable icon that the HUD draws over a fixed place in the world.</summary>
public class Marker(string uid, string icon, Vector3 position, float drawDistance)
{
    public enum Type
    {
        Default,
        Bubble,
        Island,
        BubbleGrower,
    }

    public string Uid => uid;
    public string Icon => icon;
    public Vector3 Position { get; set; } = position;
    public float DrawDistance => drawDistance;
    public float MinDrawDistance { get; set; }

    /// <summary>The uid under which the tutorial knows the marker.</summary>
    public string SupportUid { get; set; } = "";

    /// <summary>True: seen up to <see cref="DrawDistance"/>. False: seen only from there outwards.</summary>
    public bool Less { get; set; }

    /// <summary>Stays on the edge of the screen while its place is behind the camera.</summary>
    public bool IsAlwaysVisible { get; set; }
    public bool IsPulse { get; set; }
    public bool IsAlwaysSelect { get; set; }
    public bool Hide { get; set; }
    public bool WithArrow { get; set; }

    /// <summary>Carried for the producers; the panel does not draw them.</summary>
    public float ArrowSize { get; set; }
    public bool WithFinger { get; set; } = true;
    public Color CircleColor { get; set; } = new(1, 0.5647059f, 0);
    public float Scale { get; set; } = 1;
    public Color IconColor { get; set; } = Color.White;

    /// <summary>The frame's sprite; empty for none.</summary>
    public string NewRomb { get; set; } = "";
    public Type MarkerType { get; set; }
    public Action? OnClick { get; set; }
    public Action<string>? OnClickWithUID { get; set; }
}

/// <summary>A HUD marker that also shows the timer of a station's running recipe.</summary>
public sealed class HudStationMarker(
    string uid,
    string icon,
    Vector3 position,
    float drawDistance,
    StationInstance instance,
    UIStationComponent component
) : Marker(uid, icon, position, drawDistance)
{
    /// <summary>The ticks left and the share done, or null while the station is idle. Passes the share on to the station.</summary>
    public (long Remaining, float Share)? ReadTimer()
    {
        long? Entry(string name, long index) =>
            instance.Data.Where(entry => entry.Key.Contains(name)).ElementAtOrDefault((int)index)?.Value;

        var recipe = instance.Data.FirstOrDefault(entry => entry.Key == "Recipie");
        if (
            Entry("Duration", recipe?.Value ?? -1) is not { } duration
            || Entry("Timestamp", recipe?.Value ?? -1) is not { } start
        )
        {
            recipe?.Value = -1;
            component.Change(0);
            return null;
        }
        long remaining = start + duration - WallClock.Ticks;
        float share = duration == 0 ? 1 : Math.Clamp(1 - (float)remaining / duration, 0, 1);
        component.Change((int)(share * 100));
        return (remaining, share);
    }
}
