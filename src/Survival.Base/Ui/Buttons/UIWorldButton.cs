namespace Survival.Ui;

/// <summary>Something in the world that answers a tap.</summary>
public interface IWorldButton
{
    void OnClick();
}

/// <summary>Passes a tap on an object of the world to whoever listens.</summary>
public class UIWorldButton : Component, IWorldButton
{
    private Action? _onClick;

    public void Listen(Action onClick) => _onClick = onClick;

    public void Unlisten() => _onClick = null;

    public void OnClick() => _onClick?.Invoke();
}

/// <summary>Makes the widget it is on a button that plays a sound of its own and does not shrink.</summary>
public class UIAudioButton(string? sound = null) : Component, IPointerDown, IPointerUp
{
    private Action? _click;
    private Action<bool, PointerEvent?>? _press;

    public void Listen(Action click, Action<bool, PointerEvent?>? press = null) =>
        (_click, _press) = (click, press ?? _press);

    public void Listen<T>(Action<T> click, T argument) => _click = () => click(argument);

    public void Unlisten() => (_click, _press) = (null, null);

    public void OnPointerDown(PointerEvent pointer) => _press?.Invoke(true, pointer);

    public void OnPointerUp(PointerEvent pointer)
    {
        if (sound is not null)
            Resolve<AudioPlayer>().Play(sound);
        _click?.Invoke();
        _press?.Invoke(false, null);
    }
}
