namespace Survival.Ui;

/// <summary>A window view that moves to the topmost canvas of the scene each time it is shown.</summary>
public abstract class SlidingWindowPrefab : AbstractWindowPrefab
{
    public override void Show(Action? listen)
    {
        if (!IsDestroyed)
            MoveToCurrentCanvas();
        base.Show(listen);
    }

    public override void Unlisten() => throw new InvalidOperationException("Method Unlisten is not overriden!");

    private void MoveToCurrentCanvas()
    {
        Canvas? root = SceneObject.FindAny<HudPanelView>() is null ? null : SceneObject.FindAny<UIHudController>();
        if ((root ?? SceneObject.FindAny<UIHudInterface>()) is { } canvas)
            Transform.SetParent(canvas.Transform, false);
        BringToFront();
    }
}
