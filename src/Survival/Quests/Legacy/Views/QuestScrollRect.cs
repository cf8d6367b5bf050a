namespace Survival.Quests;

/// <summary>A scrolling quest list that can go back to its top and centre itself on one of its lines.</summary>
public sealed class QuestScrollRect(Widget content) : ScrollView(content)
{
    private Widget? _mask;
    private Widget? _scrollTransform;
    private Widget? _content;

    /// <summary>The rectangle that clips the list, where a centred line stands; the view itself unless set.</summary>
    public Widget? MaskTransform { get; set; }

    /// <summary>Called after every centring.</summary>
    public Action? OnEnd { get; set; }

    /// <summary>Where the list stands, with 1 at its top and 0 at its end.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1 - Progress;
        set => Progress = 1 - Math.Clamp(value, 0, 1);
    }

    public void ScrollTo() => VerticalNormalizedPosition = 1;

    public List<Widget> GetActiveChilds() => [.. Body.Children.Where(child => child.Visible)];

    public Widget? GetObject(int index) => GetActiveChilds().ElementAtOrDefault(index);

    public void Init()
    {
        (_scrollTransform, _content) = (this, Body);
        _mask = MaskTransform ?? this;
    }

    /// <summary>Moves the list so that the line's centre meets the centre of the mask; a list that fits stays put.</summary>
    public void CenterOnItem(Widget target)
    {
        if (_scrollTransform is null)
            Init();
        var item = GetWorldPointInWidget(this, GetWidgetWorldPoint(target));
        var mask = GetWorldPointInWidget(this, GetWidgetWorldPoint(_mask!));
        // Screen y grows upwards, as the normalized position does; the range is in canvas units.
        var difference = (mask - item) / (Canvas?.PixelsPerUnit ?? 1);
        var room = Range;
        if (room <= 0)
            return;
        if (IsHorizontal)
            Progress = Math.Clamp(Progress - difference.X / room, 0, 1);
        else
            VerticalNormalizedPosition -= difference.Y / room;
        Canvas?.Refresh();
        OnEnd?.Invoke();
    }

    /// <summary>The centre of a widget on the screen.</summary>
    public static Vector2 GetWidgetWorldPoint(Widget target) => target.ScreenRect.Center;

    public static Vector2 GetWorldPointInWidget(Widget target, Vector2 worldPoint) =>
        worldPoint - target.ScreenRect.Center;
}
