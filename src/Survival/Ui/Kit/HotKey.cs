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
