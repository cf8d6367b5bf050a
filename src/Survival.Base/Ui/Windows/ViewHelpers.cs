namespace Survival.Ui;

/// <summary>Switches objects on and off without asking first whether they are still there.</summary>
public static class GameObjectHelpers
{
    public static void Activate(this Component? component) => Switch(component?.SceneObject, true);

    public static void Activate(this SceneObject? sceneObject) => Switch(sceneObject, true);

    public static void Deactivate(this Component? component) => Switch(component?.SceneObject, false);

    public static void Deactivate(this SceneObject? sceneObject) => Switch(sceneObject, false);

    private static void Switch(SceneObject? sceneObject, bool active)
    {
        if (sceneObject is { IsDestroyed: false })
            sceneObject.SetActive(active);
    }
}

public static class TransformHelpers
{
    /// <summary>Detaches the children before destroying them, so the transform is empty at once.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
        {
            child.SetParent(null, false);
            child.SceneObject.Destroy();
        }
    }
}

/// <summary>Binds and unbinds the controls of a view.</summary>
public static class UiListenerHelpers
{
    public static void ListenClick(this UISimpleButton button, Action click) => button.Listen(click);

    public static void ListenClick<T>(this UISimpleButton button, Action<T> click, T value) =>
        button.Listen(() => click(value));

    /// <summary>Drops the button's click, but only when it is the one given.</summary>
    public static void UnlistenClick(this UISimpleButton button, Action click) => button.Unlisten(click);

    public static void UnlistenAll(this UISimpleButton button) => button.Unlisten();

    public static void ListenChange(this Slider slider, Action<float> change) => slider.Changed += change;
}

/// <summary>Letting go of a whole view's controls at once.</summary>
public static class ViewListening
{
    /// <summary>Drops the callbacks of every button and slider in a view.</summary>
    public static void UnlistenControls(this Widget view)
    {
        foreach (var part in view.Descendants())
        {
            (part as UISimpleButton)?.Unlisten();
            (part as Slider)?.UnlistenAll();
        }
    }
}
