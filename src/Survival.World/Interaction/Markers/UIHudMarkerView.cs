using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Keeps a panel over the place of each HUD marker that is within its distances.</summary>
public sealed class UIHudMarkerView : AbstractPanel
{
    private readonly List<UIMarkerPanel> _panels = [];

    public bool IsPaused { get; private set; }
    public bool IsUnderAttack { get; private set; }

    /// <summary>A window covers the game; not heeded while the shark attacks.</summary>
    public void OnPause(bool isPaused)
    {
        if (IsUnderAttack)
            return;
        IsPaused = isPaused;
        ShowAll(!isPaused);
    }

    public void OnSharkAttacked(bool isAttacked)
    {
        IsUnderAttack = isAttacked;
        ShowAll(!isAttacked);
    }

    /// <summary>Every marker hidden with its arrow, or drawn whatever its distances until the next refresh.</summary>
    private void ShowAll(bool show)
    {
        foreach (var panel in _panels)
        {
            if (show && Camera.Main is { } camera)
                panel.Visible = Draw(panel, camera);
            else
            {
                panel.Visible = false;
                panel.ShowArrow(false);
            }
        }
    }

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
        panel.DestroyWithArrow();
    }

    /// <summary>Highlights the first marker whose uid contains the text, or takes its highlight away.</summary>
    public void SelectMarker(string text, bool select) =>
        _panels.Find(panel => panel.Marker.Uid.Contains(text))?.Element.Pick(select);

    public void Refresh()
    {
        if (IsPaused || IsUnderAttack || Camera.Main is not { } camera)
            return;
        foreach (var panel in _panels)
            panel.Visible = IsInRange(panel, camera) && Draw(panel, camera);
    }

    private bool IsInRange(UIMarkerPanel panel, Camera camera)
    {
        var marker = panel.Marker;
        // A station's bubble is idle away from the anchor, or while its station runs nothing.
        bool isWorking = panel.TimerText != " " && TryResolve<SceneMarkerSystem>()?.IsAnchored == true;
        float distance = Vector3.Distance(camera.Transform.Position, marker.Position);
        if (marker.Hide)
        {
            if (marker.Icon == "CropPlot_02")
                panel.RefreshTimer();
            return false;
        }
        if (marker.MarkerType == Marker.Type.Island)
            return false;
        // A lottery box's bubble is seen up close, and from further away only while it has something running.
        if (marker.MarkerType == Marker.Type.Bubble && marker.Uid.Contains("LotteryBox"))
            return isWorking || distance <= marker.DrawDistance;
        return marker.Less
            ? distance >= marker.MinDrawDistance && distance <= marker.DrawDistance
                || marker.MarkerType != Marker.Type.Default && isWorking
            : distance >= marker.DrawDistance;
    }

    private static bool Draw(UIMarkerPanel panel, Camera camera)
    {
        panel.ShowArrow(true);
        var projected = camera.WorldToScreenPoint(panel.Marker.Position);
        var point = new Vector2(projected.X, projected.Y);
        bool isBehind = projected.Z <= 0;
        if (isBehind && !panel.Marker.IsAlwaysVisible)
            return false;

        panel.Visible = true;
        if (!isBehind)
        {
            if (panel.Marker.Scale != 1)
                panel.Scale = panel.Marker.Scale;
            panel.ScreenPosition = point;
            panel.RefreshTimer();
            return true;
        }
        // A point behind the camera projects mirrored: it is sent back through the centre, and one that falls inside
        // the circle the corners touch is turned inside out onto it, then kept within half a panel of the edges.
        var centre = new Vector2(Screen.Width / 2, Screen.Height / 2);
        float a = panel.Size.Y / 2;
        float radius = (centre.X - a) * (centre.X - a) + (centre.Y - a) * (centre.Y - a);
        var v = point - centre;
        float s = v.LengthSquared();
        // At the very centre there is no way out to turn it along; it stays mirrored rather than lost.
        float k = s > radius || s == 0 ? 1 : radius / s;
        panel.ScreenPosition = Vector2.Clamp(centre - v * k, new Vector2(a), centre * 2 - new Vector2(a));
        panel.RefreshTimer();
        return true;
    }
}
