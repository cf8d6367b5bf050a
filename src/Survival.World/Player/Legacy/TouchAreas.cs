namespace Survival.Player;

/// <summary>An area that takes touches only on the visible pixels of its background.</summary>
public abstract class VisibleTouchArea(Image background) : Component
{
    private const float VisibleFrom = 0.001f;

    protected override void OnCreated() => background.AlphaHitThreshold = VisibleFrom;
}

/// <summary>The hit area of an on-screen stick.</summary>
public sealed class UIStickArea(Image background) : VisibleTouchArea(background);

/// <summary>The hit area of an on-screen look pad.</summary>
public sealed class UITouchpadArea(Image background) : VisibleTouchArea(background);
