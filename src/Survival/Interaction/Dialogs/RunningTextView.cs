using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A text that is typed out letter by letter.</summary>
public sealed class RunningTextView : Label
{
    private const float PauseBetweenLetters = 0.016f;

    private string _full = "";
    private int _length;
    private float _nextLetterTime;
    private Action? _onEnd;

    public RunningTextView() => (FontSize, Color, VerticalAlign) = (19, Theme.Text, Align.Start);

    public bool IsRunning => _length < _full.Length;

    /// <summary>The length after one more step: a tag comes whole, together with the letter after it.</summary>
    public static int NextLength(string text, int length)
    {
        while (length < text.Length && text[length] == '<' && text.IndexOf('>', length) is > 0 and var end)
            length = end + 1;
        return Math.Min(text.Length, length + 1);
    }

    /// <summary>Starts typing the text; <paramref name="onEnd"/> is called once it stands whole, typed or skipped.</summary>
    public void Set(string text, Action? onEnd = null) =>
        (_full, _length, Text, _nextLetterTime, _onEnd) = (text, 0, "", 0, onEnd);

    public void End()
    {
        (_length, Text) = (_full.Length, _full);
        var onEnd = _onEnd;
        _onEnd = null;
        onEnd?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!IsRunning || Time.RealTime < _nextLetterTime)
            return;
        _nextLetterTime = Time.RealTime + PauseBetweenLetters;
        _length = NextLength(_full, _length);
        Text = _full[.._length];
        if (!IsRunning)
            End();
    }
}
