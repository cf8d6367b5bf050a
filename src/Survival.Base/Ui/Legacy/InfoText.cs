namespace Survival.Ui;

/// <summary>A text whose ranges in square brackets are shown without them and measured; a button follows the first range.</summary>
public sealed class InfoText : Label
{
    private readonly List<int> _marks = [];
    private readonly Widget? _button;

    public InfoText(Widget? button = null)
    {
        (ReadsTags, _button) = (false, button);
        if (button is not null)
            Add(button.Floating(Anchor.Center with { Pivot = Anchor.TopLeft.Pivot }));
    }

    /// <summary>A box for each range, in the text's own space. A bracket without a partner marks nothing.</summary>
    public List<Bounds2D> Ranges =>
        [.. _marks.Chunk(2).Where(pair => pair.Length == 2).Select(pair => Span(pair[0], pair[1]))];

    public void SetMarkedText(string text)
    {
        _marks.Clear();
        foreach (var (index, letter) in text.Index())
            if (letter is '[' or ']')
                _marks.Add(index - _marks.Count);
        Text = text.Replace("[", "").Replace("]", "");
    }

    protected override void OnLateUpdate()
    {
        if (_button is not null && _marks.Count >= 2)
            _button.Position = Caret(_marks[0]).Top - Padding.Shrink(Bounds).Center;
    }

    private Bounds2D Span(int start, int end)
    {
        var box = new Bounds2D();
        box.AddPoint(Caret(start).Top);
        box.AddPoint(Caret(end).Bottom);
        return box;
    }
}

/// <summary>A box that starts empty and grows around the points given to it.</summary>
public sealed class Bounds2D
{
    public Vector2 Min { get; private set; } = Vector2.PositiveInfinity;
    public Vector2 Max { get; private set; } = Vector2.NegativeInfinity;

    public void AddPoint(Vector2 point) => (Min, Max) = (Vector2.Min(Min, point), Vector2.Max(Max, point));

    /// <summary>A point on the edge is outside.</summary>
    public bool Inside(Vector2 point) => Vector2.GreaterThanAll(point, Min) && Vector2.LessThanAll(point, Max);
}
