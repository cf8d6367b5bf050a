using System.Diagnostics.CodeAnalysis;
using Survival.Crafting;

namespace Survival.Interaction;

/// <summary>Adds a HUD marker.</summary>
public sealed class ListenMarker : Signal<Marker>;

/// <summary>Removes a HUD marker.</summary>
public sealed class UnlistenMarker : Signal<Marker>;

/// <summary>A clickable icon that the HUD draws over a fixed place in the world.</summary>
public class Marker
{
    public enum Type
    {
        Default,
        Bubble,
        Island,
        BubbleGrower,
    }

    /// <summary>The key of the marker's panel: two registered markers never share it.</summary>
    public string Uid;

    /// <summary>The uid under which the tutorial knows the marker.</summary>
    public string? SupportUid;

    /// <summary>The icon's sprite; empty for none.</summary>
    public string Icon;
    public Vector3 Position;
    public float DrawDistance;
    public float MinDrawDistance;

    /// <summary>True: seen within the distances. False: seen only from <see cref="DrawDistance"/> outwards.</summary>
    public bool Less;

    /// <summary>Stays on the edge of the screen while its place is behind the camera.</summary>
    public bool IsAlwaysVisible;
    public Action? OnClick;
    public Action<string>? OnClickWithUID;
    public Color IconColor;

    /// <summary>Carried; the panel does not draw it.</summary>
    public Color CircleColor;
    public bool IsPulse;
    public float Scale;

    /// <summary>The frame's sprite; empty keeps the panel's own.</summary>
    public string NewRomb = "";
    public bool IsAlwaysSelect;

    /// <summary>Carried for the producers; the panel does nothing with them.</summary>
    public bool WithFinger = true;
    public bool WithArrow;
    public float ArrowSize;
    public bool Hide;
    public Type MarkerType;

    public Marker(
        string uid,
        string icon,
        Vector3 position,
        float drawDistance,
        bool less = false,
        bool isAlwaysVisible = false,
        bool isPulse = false,
        Action? onClick = null
    )
    {
        Set(uid, icon, position, drawDistance, Color.White, new Color(1, 0.5647059f, 0, 1), isPulse);
        (Less, IsAlwaysVisible, OnClick, Scale) = (less, isAlwaysVisible, onClick, 1);
    }

    public Marker(
        string uid,
        string icon,
        Vector3 position,
        float drawDistance,
        Color iconColor,
        Color circleColor,
        bool isPulse = false,
        bool less = false,
        bool isAlwaysVisible = false,
        Action? onClick = null,
        bool withFinger = false
    )
    {
        Set(uid, icon, position, drawDistance, iconColor, circleColor, isPulse);
        (Less, IsAlwaysVisible, OnClick, WithFinger, Scale) = (less, isAlwaysVisible, onClick, withFinger, 1.5f);
    }

    public Marker(
        string uid,
        string icon,
        Vector3 position,
        float drawDistance,
        Color iconColor,
        Color circleColor,
        bool isPulse = false,
        float scale = 1.0f,
        Action? onClick = null,
        bool withFinger = true
    )
    {
        Set(uid, icon, position, drawDistance, iconColor, circleColor, isPulse);
        (Scale, OnClick, WithFinger, Less, IsAlwaysVisible) = (scale, onClick, withFinger, false, false);
    }

    public Marker(
        string uid,
        string icon,
        Vector3 position,
        Color iconColor,
        Color circleColor,
        Action? onClick = null,
        float scale = 1.0f
    )
    {
        Set(uid, icon, position, 0.1f, iconColor, circleColor, isPulse: false);
        (OnClick, Scale) = (onClick, scale);
    }

    public Marker(
        string uid,
        string icon,
        Vector3 position,
        float drawDistance,
        Color iconColor,
        Color circleColor,
        bool isPulse = false,
        bool less = false,
        Action<string>? onClickWithUid = null
    )
    {
        Set(uid, icon, position, drawDistance, iconColor, circleColor, isPulse);
        (Less, OnClickWithUID, OnClick, Scale) = (less, onClickWithUid, null, 1);
    }

    [MemberNotNull(nameof(Uid), nameof(Icon))]
    private void Set(
        string uid,
        string icon,
        Vector3 position,
        float drawDistance,
        Color iconColor,
        Color circleColor,
        bool isPulse
    ) =>
        (Uid, Icon, Position, DrawDistance, IconColor, CircleColor, IsPulse) = (
            uid,
            icon,
            position,
            drawDistance,
            iconColor,
            circleColor,
            isPulse
        );

    /// <summary>A HUD marker over a station, whose bubble also shows the timer of the station's running recipe.</summary>
    /// <remarks>Nested, because the station's own screen icon is the <see cref="Interaction.StationMarker"/> of this namespace.</remarks>
    public sealed class StationMarker : Marker
    {
        public StationInstance Instance;
        public UIStationComponent Component;

        public StationMarker(
            string uid,
            string icon,
            Vector3 position,
            float drawDistance,
            bool less,
            bool isAlwaysVisible,
            bool isPulse,
            Action? onClick,
            StationInstance instance,
            UIStationComponent component
        )
            : base(uid, icon, position, drawDistance, less, isAlwaysVisible, isPulse, onClick)
        {
            (Instance, Component) = (instance, component);
            MarkerType = Type.Default;
        }
    }
}
