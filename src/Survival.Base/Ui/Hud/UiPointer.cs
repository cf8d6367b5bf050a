namespace Survival.Ui;

/// <summary>Converts world positions to screen positions for the HUD's markers.</summary>
public sealed class UiPointer
{
    /// <summary>The middle of the screen.</summary>
    public Vector3 UiPosition => new(Screen.Width / 2, Screen.Height / 2, 0);

    public Vector3 WorldToScreenPoint(Vector3 position) => Camera.Main?.WorldToScreenPoint(position) ?? default;

    public Vector3 ClampVector(Vector3 value, Vector3 min, Vector3 max) => Vector3.Clamp(value, min, max);
}
