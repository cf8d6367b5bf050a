namespace Survival.Ui;

/// <summary>Lets a key press the widget it is on, as the pointer would, while that widget is in view and not covered.</summary>
public sealed class HotKey(Key key) : Component
{
    private PointerEvent? _press;

    public Key Key { get; } = key;

    /// <summary>Keeps the widget pressed while the key is down; otherwise the key is a whole click at once.</summary>
    public bool Holds { get; init; }

    protected override void OnUpdate()
    {
        if (_press is not null && !Input.IsDown(Key))
            Release();
        // Escape acts on release everywhere, so that one stroke cannot both cancel a mode and close a window.
        var struck = Key == Key.Escape ? Input.WasReleased(Key) : Input.WasPressed(Key);
        if (
            !struck
            || SceneObject.Get<Widget>() is not { } widget
            || !Controls.Reaches(Key, widget)
            || !Controls.Claim(Key)
        )
            return;
        _press = PointerRouter.Press(widget);
        if (!Holds)
            Release();
    }

    /// <summary>Whether a widget in view answers to the key with a whole click.</summary>
    public static bool IsAnswered(Key key) =>
        SceneObject.FindAll<HotKey>().Any(hot => hot.Key == key && !hot.Holds && hot.SceneObject.IsActive);

    /// <summary>
    /// Gives a stroke of the key that a window took to the first widget that answers to it now, as if the stroke had
    /// just come; false when none can take it.
    /// </summary>
    public static bool Strike(Key key)
    {
        foreach (var hot in SceneObject.FindAll<HotKey>())
            if (
                hot.Key == key
                && !hot.Holds
                && hot.SceneObject.Get<Widget>() is { } widget
                && Controls.Reaches(key, widget)
                && Controls.Claim(key)
            )
            {
                PointerRouter.Release(PointerRouter.Press(widget));
                return true;
            }
        return false;
    }

    protected override void OnDisabled()
    {
        _press?.Over = null;
        Release();
    }

    private void Release()
    {
        if (_press is not { } press)
            return;
        _press = null;
        PointerRouter.Release(press);
    }
}
