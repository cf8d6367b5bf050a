namespace Survival.Ui;

/// <summary>A screen that fades out while something needs the whole view.</summary>
public interface IWantSmoothDisappear
{
    Widget GetView { get; }
}

/// <summary>Fades the HUD and the global map out and back in.</summary>
public sealed class SmoothDisappearManager(Lazy<List<IWantSmoothDisappear>> objToDisappear)
{
    private readonly Lazy<List<IWantSmoothDisappear>> _objToDisappear = objToDisappear;

    public void Disappear(bool isDisappear)
    {
        foreach (var screen in _objToDisappear.Value)
        {
            if (screen.GetView is { IsDestroyed: false } view)
                Show(view, isDisappear);
            else
                Log.Error($"[{nameof(SmoothDisappearManager)}] {screen.GetType().Name} has no view to fade");
        }
    }

    public void Show(Widget canvasGroup, bool isDisappear)
    {
        Tween.Kill(canvasGroup);
        canvasGroup.FadeTo(isDisappear ? 0 : 1, isDisappear ? 2.5f : 1.5f);
    }
}
