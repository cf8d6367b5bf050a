namespace Survival.Interaction;

/// <summary>A text that is typed out letter by letter.</summary>
public sealed class RunningTextView : Label
{
    private const float PauseBetweenLetters = 0.016f;

    private string _full = "";
    private int _length;
    private float _nextLetterTime;

    public RunningTextView() => (FontSize, Color, VerticalAlign) = (19, Theme.Text, Align.Start);

    public bool IsRunning => _length < _full.Length;

    /// <summary>The length after one more step: a tag comes whole, together with the letter after it.</summary>
    public static int NextLength(string text, int length)
    {
        while (length < text.Length && text[length] == '<' && text.IndexOf('>', length) is > 0 and var end)
            length = end + 1;
        return Math.Min(text.Length, length + 1);
    }

    public void Set(string text) => (_full, _length, Text, _nextLetterTime) = (text, 0, "", 0);

    public void End() => (_length, Text) = (_full.Length, _full);

    protected override void OnUpdate()
    {
        if (!IsRunning || Time.RealTime < _nextLetterTime)
            return;
        _nextLetterTime = Time.RealTime + PauseBetweenLetters;
        _length = NextLength(_full, _length);
        Text = _full[.._length];
    }
}
