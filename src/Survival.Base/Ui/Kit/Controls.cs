namespace Survival.Ui;

/// <summary>Decides which widget a key belongs to, and whether the mouse looks around or points.</summary>
public static class Controls
{
    private static readonly RunLocal<Dictionary<Key, long>> ClaimedOnFrame = new(() => []);
    private static readonly RunLocal<MouseLookState> Look = new(() => new MouseLookState());

    /// <summary>True when the back key was released in this frame and nobody has acted on it yet; the caller then must.</summary>
    public static bool TakeBackKey() => Input.WasReleased(Key.Escape) && Claim(Key.Escape);

    /// <summary>Whether keys may work a widget now: it is in view, nothing covers it and no text field has the keyboard.</summary>
    public static bool Reaches(Widget widget) =>
        widget.SceneObject.IsActive
        && InterfaceSystem.Current.Focus is null
        && InterfaceSystem.Current.ReachablePoint(widget) is not null;

    /// <summary>As <see cref="Reaches(Widget)"/>; a mouse button counts as a key only while the mouse looks around.</summary>
    public static bool Reaches(Key key, Widget widget) =>
        (key is not (Key.MouseLeft or Key.MouseRight) || Input.IsPointerCaptured) && Reaches(widget);

    /// <summary>Gives one stroke of a key to the first caller of a frame.</summary>
    public static bool Claim(Key key)
    {
        if (ClaimedOnFrame.Value.TryGetValue(key, out var frame) && frame == Time.Frame)
            return false;
        ClaimedOnFrame.Value[key] = Time.Frame;
        return true;
    }

    /// <summary>Call every frame in which the mouse should turn the view. The pointer is freed when nobody does, or while Alt is held.</summary>
    public static void WantMouseLook() => Look.Value.IsWanted = true;

    private sealed class MouseLookState
    {
        public MouseLookState() =>
            Runtime.Current.Schedule(
                FramePhase.EndOfFrame,
                () =>
                {
                    Input.IsPointerCaptured = IsWanted && !Input.IsDown(Key.Alt);
                    IsWanted = false;
                }
            );

        public bool IsWanted { get; set; }
    }
}
