namespace Survival.Ui;

/// <summary>The crosshair; the replace mode's highlight is cast through it.</summary>
public sealed class AimCursor() : Image("Crosshair", 30);
