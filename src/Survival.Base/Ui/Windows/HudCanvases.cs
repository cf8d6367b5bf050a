using Survival.Core;

namespace Survival.Ui;

/// <summary>
/// A canvas that scales by the screen's height, or by its width on a squarish screen. The window can be resized to
/// stand taller than wide, where scaling by the height would push the interface off both sides, so such a window
/// scales by its width too.
/// </summary>
public class GameCanvas(int order) : Canvas(order)
{
    public override float PixelsPerUnit =>
        AspectRatioUtils.Aspect() is AspectRatio.R5x4 or AspectRatio.R4x3 || Screen.Height > Screen.Width
            ? Screen.Width / ReferenceSize.X
            : Screen.Height / ReferenceSize.Y;
}

/// <summary>The canvas of the HUD and the other control windows, which are made under its first child.</summary>
public sealed class UIHudController : GameCanvas
{
    public UIHudController()
        : base(DrawOrder.Hud) => Add(new Widget().Named("SafeArea"));
}

/// <summary>The canvas of the interface windows.</summary>
public sealed class UIHudInterface() : GameCanvas(DrawOrder.Interface)
{
    private static readonly RunLocal<UIHudInterface?> Latest = new();

    /// <summary>The interface canvas of the scene. Ask it for the width and the scale, which change with the window.</summary>
    public static UIHudInterface? Current => Latest.Value is { IsDestroyed: false } canvas ? canvas : null;

    protected override void OnCreated() => Latest.Value = Current ?? this;
}
