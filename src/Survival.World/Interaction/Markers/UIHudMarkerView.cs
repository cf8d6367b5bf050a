/*
 * Shows a screen panel for registered markers, over their world position or, for always-visible
 * ones behind the camera, pushed towards the screen's edge. OnCreate fills _markers, _panels (by
 * uid) and, for timed stations, _data. While enabled, a routine calls Refresh; RefreshMarker picks
 * show or hide from type and distance, and DrawMarker places the panel and has SetGrow update the
 * timer. Pause and shark attack suspend refreshing and switch the panels through ShowAll. SetUp
 * has to run before anything can be drawn, as it supplies the camera and screen limits.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Keeps a panel over the place of each HUD marker that is within its distances.</summary>
public sealed class UIHudMarkerView : AbstractPanel
{
    /// <summary>The entries of a station's record that its marker's timer reads.</summary>
    public sealed class Data(LongEntry[] durations, LongEntry[] timeStamps, LongEntry recipe)
    {
        /// <summary>
        /// Durations and TimeStamps are paired by index, and the value of Recipe is the index into
        /// both; -1 means nothing runs.
        /// </summary>
        public LongEntry[] Durations = durations;
        public LongEntry[] TimeStamps = timeStamps;
        public LongEntry Recipe = recipe;
    }

    private Template<UIMarkerPanel>? _marker = new("MarkerPanel", () => new UIMarkerPanel());
    private readonly List<Marker> _markers = [];
    private readonly Dictionary<string, UIMarkerPanel> _panels = [];
    private readonly Dictionary<Marker, Data> _data = [];
    private Transform? _viewPoint;
    private Vector3 _screenPoint;
    private Vector3 _min,
        _max;
    /// <summary>
    /// Holds a squared length, so that it compares directly with LengthSquared.
    /// </summary>
    private float _radius;
    private IObserverLite<PositionType>? _playerPosition;
    private bool _isPause,
        _isSharkAttack,
        _isToggle;
    private string _selectedMarker = "";

    private UiPointer? _uiPointer;
    private bool _isSetUp;
    private Routine? _endOfFrame;
    private IDisposable? _pauseListening,
        _sharkListening;

    internal bool IsPaused => _isPause;

    private UiPointer UiPointer => _uiPointer ??= TryResolve<UiPointer>() ?? new UiPointer();

    private Vector3 Centre => UiPointer.UiPosition;

    protected override void OnCreated()
    {
        // These services may be absent; without the position observer, IsIdle treats the player as
        // away from the anchor.
        _playerPosition = TryResolve<ObserverManager>()?.GetObserver<PositionType>("PlayerPosition");
        _pauseListening = TryResolve<Pause>()?.Subscribe(OnPause);
        _sharkListening = TryResolve<SharkAttacked>()?.Subscribe(OnSharkAttacked);
    }

    protected override void OnDestroyed()
    {
        _pauseListening?.Dispose();
        _sharkListening?.Dispose();
    }

    protected override void OnEnabled()
    {
        if (!_isSetUp)
            SetUp();
        _endOfFrame = StartRoutine(RefreshAtEndOfFrame());
    }

    protected override void OnDisabled() => _endOfFrame?.Stop();

    private void SetUp()
    {
        _isSetUp = true;
        _viewPoint = Camera.Main?.Transform;
        // A panel is built here to read its size; half of that is the margin that keeps a whole
        // panel on screen. With a centre of (960, 540) and a size of 100, the limits run from (50,
        // 50) to (1870, 1030).
        float a = (_marker?.Build().Size ?? 0) / 2;
        var centre = Centre;
        (_min, _max) = (new Vector3(a, a, 0), new Vector3(2 * centre.X - a, 2 * centre.Y - a, 0));
        // Square of the distance from the centre to a corner of those limits: 910² + 490² =
        // 1068200 for the same screen.
        _radius = (centre.X - a) * (centre.X - a) + (centre.Y - a) * (centre.Y - a);
        // Under the HUD's controls, third from the back: over the game, under the buttons.
        if (SceneObject.FindAny<IHudControlsView>() is Widget controls)
        {
            Transform.SetParent(controls.Transform, false);
            Transform.SetSiblingIndex(2);
        }
    }

    private IEnumerator RefreshAtEndOfFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            Refresh();
        }
    }

    /// <summary>A window covers the game; not heeded while the shark attacks.</summary>
    internal void OnPause(bool isPause)
    {
        if (_isSharkAttack)
            return;
        _isPause = isPause;
        ShowAll(!isPause);
    }

    internal void OnSharkAttacked(bool isAttack)
    {
        _isSharkAttack = isAttack;
        ShowAll(!isAttack);
    }

    /// <summary>Every marker hidden with its arrow, or drawn whatever its distances until the next refresh.</summary>
    private void ShowAll(bool show)
    {
        // Nothing called from this loop may add or remove markers, since changing a List while it
        // is enumerated throws; the loop in Refresh is bound by the same rule.
        foreach (var marker in _markers)
            if (show)
                DrawMarker(marker);
            else
                HideWithArrow(marker);
    }

    internal UIMarkerPanel? Find(string uid) => _panels.GetValueOrDefault(uid);

    public void OnCreate(Marker? marker)
    {
        if (marker is null)
        {
            Log.Info($"[{nameof(UIHudMarkerView)}] in OnCreate marker is null");
            return;
        }
        if (_marker is null)
        {
            Log.Info($"[{nameof(UIHudMarkerView)}] _marker == null");
            return;
        }
        // A repeated marker, or another whose uid is already in use, is dropped silently, as
        // _panels holds one panel per uid.
        if (_markers.Contains(marker) || _panels.ContainsKey(marker.Uid))
            return;
        var panel = _marker.Instantiate(Transform);
        if (panel.GetInChildren<InteractableComponentMarker>() is not { } element)
        {
            Log.Info(
                $"[{nameof(UIHudMarkerView)}] can't find InteractableComponentMarker in objPanel {panel.SceneObject.Name}"
            );
            return;
        }
        element.SetComponentUid(marker);
        panel.SetIcon(marker.Icon);
        panel.SetRomb(marker.NewRomb);
        element.ChangeSize(string.IsNullOrEmpty(marker.NewRomb));
        // A plain white frame would glare over the sand; the record keeps the softer grey it is drawn in.
        if (marker.IconColor == Color.White)
            marker.IconColor = new Color(191 / 255f, 191 / 255f, 191 / 255f, 1);
        panel.SetColor(marker.IconColor, marker.CircleColor);
        if (marker.IsPulse)
        {
            element.IsSelect = true;
            element.Select();
            element.IsAlwaysSelect = marker.IsAlwaysSelect;
        }
        if (panel.SceneObject.Get<UISimpleButton>() is not { } button)
            Log.Info($"[{nameof(UIHudMarkerView)}] can't find UISimpleButton in objPanel {panel.SceneObject.Name}");
        else
        {
            if (marker.OnClick is { } onClick)
                button.Listen(onClick);
            if (marker.OnClickWithUID is { } onClickWithUid)
                button.Listen(onClickWithUid, marker.Uid);
        }
        _panels[marker.Uid] = panel;
        _markers.Add(marker);
        if (
            marker.MarkerType is Marker.Type.Bubble or Marker.Type.BubbleGrower
            && marker is Marker.StationMarker station
        )
        {
            // The arrays hold the station's own LongEntry objects, so later value changes reach
            // the timer without a rebuild, while entries added later would not. Their order in the
            // record pairs the n-th duration with the n-th timestamp.
            var entries = station.Instance.Data;
            _data[marker] = new Data(
                [.. entries.Where(entry => entry.Key.Contains("Duration"))],
                [.. entries.Where(entry => entry.Key.Contains("Timestamp"))],
                // A station that keeps no recipe entry reads as one that runs nothing.
                entries.FirstOrDefault(entry => entry.Key == "Recipie") ?? new LongEntry { Key = "Recipie", Value = -1 }
            );
        }
        // Refresh does no work in these states, so a marker that arrives now has to be hidden
        // here.
        if (_isPause || _isSharkAttack)
            HideWithArrow(marker);
    }

    public void OnRemove(Marker marker)
    {
        if (!_markers.Remove(marker))
            return;
        if (_panels.Remove(marker.Uid, out var panel))
            panel.Destroy();
    }

    /// <summary>Highlights the first marker whose uid contains the text, or takes its highlight away.</summary>
    public void SelectMarker(string? text, bool select)
    {
        _selectedMarker = FindMarker(text);
        if (_selectedMarker.Length == 0)
            return;
        var element = _panels[_selectedMarker].GetInChildren<InteractableComponentMarker>();
        if (element is null)
            return;
        if (select)
        {
            element.IsSelect = true;
            element.Select();
            return;
        }
        (element.IsAlwaysSelect, element.IsSelect) = (false, false);
        element.Deselect();
        _selectedMarker = "";
    }

    private string FindMarker(string? text) =>
        text is null ? "" : _panels.Keys.FirstOrDefault(key => key.Contains(text)) ?? "";

    /// <summary>Called at the end of each frame and by the late step: only every other call does the work.</summary>
    public void Refresh()
    {
        // The toggle flips even while paused or under attack; otherwise calls 1, 3 and 5 do the
        // work and 2 and 4 return.
        var isToggle = _isToggle;
        _isToggle = !_isToggle;
        if (isToggle || _isPause || _isSharkAttack)
            return;
        foreach (var marker in _markers)
            RefreshMarker(marker);
    }

    private void RefreshMarker(Marker marker)
    {
        if (marker.Hide)
        {
            Hide(marker);
            // This icon's timer and progress are kept going though the panel is hidden.
            if (marker.Icon == "CropPlot_02")
                SetGrow(marker);
            return;
        }
        // Without a camera the distance counts as 0, yet nothing appears, because DrawMarker
        // returns when there is no view point.
        float d = _viewPoint is { } viewPoint ? Vector3.Distance(viewPoint.Position, marker.Position) : 0;
        if (marker.MarkerType == Marker.Type.Bubble && marker.Uid.Contains("LotteryBox"))
        {
            if (d <= marker.DrawDistance || !IsIdle(marker))
                DrawMarker(marker);
            else
                Hide(marker);
            return;
        }
        if (marker.MarkerType == Marker.Type.Island)
        {
            Hide(marker);
            return;
        }
        // Less means shown within a range, both ends included: with 5 and 30, a marker at 30 is
        // drawn and one at 31 is out of range. Out of range, a Default marker hides, while other
        // types stay drawn until IsIdle. Without Less the rule turns round: drawn from
        // DrawDistance outward, with MinDrawDistance not consulted.
        if (marker.Less)
        {
            if (marker.MinDrawDistance <= d && d <= marker.DrawDistance)
                DrawMarker(marker);
            else if (marker.MarkerType == Marker.Type.Default || IsIdle(marker))
                Hide(marker);
            else
                DrawMarker(marker);
            return;
        }
        if (d < marker.DrawDistance)
            Hide(marker);
        else
            DrawMarker(marker);
    }

    /// <summary>Away from the anchor, or over a station that runs nothing.</summary>
    private bool IsIdle(Marker marker) =>
        _playerPosition?.Value != PositionType.Anchor || Find(marker.Uid)?.TimerText == " ";

    private void Hide(Marker marker)
    {
        if (Find(marker.Uid) is { Visible: true } panel)
            panel.Deactivate();
    }

    private void HideWithArrow(Marker marker)
    {
        if (Find(marker.Uid) is not { } panel)
            return;
        panel.Deactivate();
        panel.ShowArrow(false);
    }

    private void DrawMarker(Marker marker)
    {
        if (Find(marker.Uid) is not { } panel || _viewPoint is not { } viewPoint)
            return;
        panel.ShowArrow(true);
        _screenPoint = UiPointer.WorldToScreenPoint(marker.Position);
        // Only the sign matters: above 0 the marker lies ahead, and exactly sideways counts as
        // behind. The position of a marker ahead is not clamped here.
        float facing = Vector3.Dot(viewPoint.Forward, Vector3.Normalize(marker.Position - viewPoint.Position));
        if (facing > 0)
        {
            if (!panel.Visible)
                panel.Activate();
            panel.SetPosition(_screenPoint);
            if (marker.Scale != 1)
                panel.Scale = marker.Scale;
            SetGrow(marker);
            return;
        }
        if (!marker.IsAlwaysVisible)
        {
            if (panel.Visible)
                panel.Deactivate();
            return;
        }
        // A point behind the camera projects mirrored: it is sent back through the centre, and one that falls inside
        // the circle the corners touch is turned inside out onto it, then kept within half a panel of the edges.
        var centre = Centre;
        var v = new Vector3(_screenPoint.X - centre.X, _screenPoint.Y - centre.Y, 0);
        float s = v.LengthSquared();
        // At the very centre there is no way out to turn it along (dividing by its zero length would put the panel
        // nowhere): it stays in the middle rather than lost.
        float k = s > _radius || s == 0 ? 1 : _radius / s;
        // With _radius 1068200 and v = (100, 0), s is 10000 and k is 106.82, so the point goes
        // 10682 to the left of the centre and the clamp brings it to the left limit. When s
        // exceeds _radius, k is 1 and the point is only mirrored.
        var q = UiPointer.ClampVector(new Vector3(centre.X, centre.Y, 0) - v * k, _min, _max);
        if (!panel.Visible)
            panel.Activate();
        panel.SetPosition(q);
        SetGrow(marker);
    }

    /// <summary>The station's timer on its bubble, and the station's own progress.</summary>
    private void SetGrow(Marker marker)
    {
        if (
            marker.MarkerType is not (Marker.Type.Bubble or Marker.Type.BubbleGrower)
            || marker is not Marker.StationMarker station
            || !_data.TryGetValue(marker, out var data)
            || Find(marker.Uid) is not { } panel
        )
            return;
        // GetTimer has to run before NormalTime: it resets a recipe outside Durations to -1, which
        // NormalTime answers with 0 instead of indexing past the array.
        var text = GetTimer(station, data);
        panel.SetTimer(text, NormalTime(data), marker.MarkerType == Marker.Type.BubbleGrower);
    }

    private string GetTimer(Marker.StationMarker station, Data data)
    {
        long r = data.Recipe.Value;
        if (r == -1)
        {
            station.Component.Change(0);
            // A single space, because IsIdle compares with it: it says nothing runs, whereas the
            // empty text below says the work is finished and does not count as idle.
            return " ";
        }
        if (r < 0 || r >= data.Durations.Length)
        {
            data.Recipe.Value = -1;
            return " ";
        }
        long dur = data.Durations[r].Value,
            ts = data.TimeStamps[r].Value;
        // A start of 1000, a duration of 200 and Now at 1050 leave 150, and 100 - 150 * 100 / 200
        // gives 25 in whole numbers. A zero duration counts as complete, which avoids the
        // division; the clamp covers a Now before the start or past the end.
        long remaining = ts + dur - Now;
        long progress = dur == 0 ? 100 : 100 - remaining * 100 / dur;
        station.Component.Change((int)Math.Clamp(progress, 0, 100));
        return remaining < 1 ? "" : TimeUtil.GetHMS(remaining);
    }

    private float NormalTime(Data data)
    {
        long r = data.Recipe.Value;
        if (r == -1)
            return 0;
        long dur = data.Durations[r].Value,
            ts = data.TimeStamps[r].Value;
        // The same times give 50 / 200 = 0.25, and anything past the end stops at 1. The tiny
        // addend keeps a zero duration from producing 0 / 0, which would be NaN.
        return (float)Math.Min((Now - ts) / (dur + 1e-9), 1);
    }

    /// <summary>
    /// Has to share its unit and starting point with the station's timestamps, since they are
    /// subtracted directly.
    /// </summary>
    private long Now => (TryResolve<BaseTimeProvider>()?.GetTicks()) ?? WallClock.Ticks;
}
