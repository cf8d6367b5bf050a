namespace Survival.Ui;

/// <summary>A text box whose width follows the length of its text.</summary>
public abstract class AutosizeTextRect : Widget
{
    public abstract string Text { get; set; }

    public abstract void SetText(string text);
}

/// <summary>Widens with the root of the text's length, which keeps a box of any length roughly the same shape.</summary>
public sealed class AutosizeLayoutTextRect : AutosizeTextRect
{
    private readonly Label _text;
    private readonly int _minRectSize;
    private readonly int _maxRectSize;

    public AutosizeLayoutTextRect(Label text, int minRectSize = 200, int maxRectSize = 400)
    {
        (_text, _minRectSize, _maxRectSize) = (text, minRectSize, maxRectSize);
        Add(text);
    }

    public override string Text
    {
        get => _text.Text;
        set => SetText(value);
    }

    public override void SetText(string text)
    {
        Width = Math.Clamp(_text.FontSize * (int)MathF.Sqrt(text.Length), _minRectSize, _maxRectSize);
        _text.Text = text;
    }
}
