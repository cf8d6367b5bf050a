using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Keeps a panel over the place of each HUD marker that is within its distances.</summary>
public sealed class UIHudMarkerView : AbstractPanel
{
    private readonly List<UIMarkerPanel> _panels = [];

    public bool IsPaused { get; set; }
    public bool IsUnderAttack { get; set; }

    public UIMarkerPanel? Find(string uid) => _panels.Find(panel => panel.Marker.Uid == uid);

    public void OnCreate(Marker marker)
    {
        if (Find(marker.Uid) is null)
            _panels.Add(new UIMarkerPanel(marker).Hidden().Do(Add));
    }

    public void OnRemove(Marker marker)
    {
        if (_panels.Find(panel => panel.Marker == marker) is not { } panel)
            return;
        _panels.Remove(panel);
        panel.SceneObject.Destroy();
    }

    /// <summary>Highlights the first marker whose uid contains the text, or takes its highlight away.</summary>
    public void SelectMarker(string text, bool select) =>
        _panels.Find(panel => panel.Marker.Uid.Contains(text))?.Element.Pick(select);

    public void Refresh()
    {
        foreach (var panel in _panels)
            panel.Visible =
                !IsPaused
                && !IsUnderAttack
                && Camera.Main is { } camera
                && IsInRange(panel, camera)
                && Draw(panel, camera);
    }

    private static bool IsInRange(UIMarkerPanel panel, Camera camera)
    {
        var marker = panel.Marker;
        bool isWorking = panel.RefreshTimer();
        float distance = Vector3.Distance(camera.Transform.Position, marker.Position);
        if (marker.Hide || marker.MarkerType == Marker.Type.Island)
            return false;
        // A lottery box's bubble is seen up close, and from further away only while it has something running.
        if (marker.MarkerType == Marker.Type.Bubble && marker.Uid.Contains("LotteryBox"))
            return isWorking || distance <= marker.DrawDistance;
        return marker.Less
            ? isWorking || distance >= marker.MinDrawDistance && distance <= marker.DrawDistance
            : distance >= marker.DrawDistance;
    }

    private static bool Draw(UIMarkerPanel panel, Camera camera)
    {
        var projected = camera.WorldToScreenPoint(panel.Marker.Position);
        var point = new Vector2(projected.X, projected.Y);
        bool isBehind = projected.Z <= 0;
        if (isBehind && !panel.Marker.IsAlwaysVisible)
            return false;

        panel.Visible = true;
        panel.Scale = isBehind ? 1 : panel.Marker.Scale;
        // A point behind the camera projects mirrored; it is sent back through the centre and out to the edge.
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        panel.ScreenPosition = isBehind
            ? centre - (point - centre) * (centre.Length() / MathF.Max(1, Vector2.Distance(point, centre)))
            : point;
        if (isBehind)
            panel.KeepOnScreen();
        return true;
    }
}
