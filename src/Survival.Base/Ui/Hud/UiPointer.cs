namespace Survival.Ui;

/// <summary>Converts world positions to screen positions for the HUD's markers.</summary>
public sealed class UiPointer
{
    /// <summary>The middle of the screen when the game was composed.</summary>
    public Vector3 UiPosition { get; } = new(Screen.Width / 2, Screen.Height / 2, 0);

    // The main camera is kept from the first conversion: the first-person camera comes with the hands, after this.
    private Camera? _uiCamera;

    public Vector3 WorldToScreenPoint(Vector3 position) =>
        (_uiCamera ??= Camera.Main)?.WorldToScreenPoint(position) ?? default;

    public Vector3 ClampVector(Vector3 value, Vector3 min, Vector3 max) => Vector3.Clamp(value, min, max);
}
