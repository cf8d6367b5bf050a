using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A text that is typed out letter by letter.</summary>
public sealed class RunningTextView : Label
{
    private const float PauseBetweenLetters = 0.016f;

    private string _full = "";
    private int _currentLength;
    private bool _isColorEnd;
    private bool _show;
    private float _nextLetterTime;
    private Action? _onEnd;

    public RunningTextView() => (FontSize, Color, VerticalAlign) = (19, Theme.Text, Align.Start);

    public bool IsRunning => _show;

    /// <summary>Starts typing the text; <paramref name="onEnd"/> is called once it stands whole, typed or skipped.</summary>
    public void Set(string text, Action? onEnd = null) =>
        (Text, _full, _onEnd, _currentLength, _isColorEnd, _show, _nextLetterTime) = (
            "",
            text,
            onEnd,
            1,
            false,
            true,
            Time.Now + PauseBetweenLetters
        );

    public void End()
    {
        (_show, Text) = (false, _full);
        var onEnd = _onEnd;
        _onEnd = null;
        onEnd?.Invoke();
    }

    /// <summary>One letter more; a tag comes whole, and an open colour is closed after the letters shown so far.</summary>
    protected override void OnUpdate()
    {
        if (!_show || Time.Now < _nextLetterTime)
            return;
        _nextLetterTime = Time.Now + PauseBetweenLetters;
        string shown = _full[..Math.Min(_currentLength, _full.Length)];
        // A "<" with no ">" after it is a letter like any other; taken for a tag it would send the typing back.
        if (
            _currentLength < _full.Length
            && _full[_currentLength] == '<'
            && _full.IndexOf('>', _currentLength) is var end and >= 0
        )
        {
            _currentLength = end + 1;
            shown = _full[.._currentLength];
            _isColorEnd = !_isColorEnd;
        }
        _currentLength++;
        Text = _isColorEnd ? shown + "</color>" : shown;
        if (_currentLength >= _full.Length)
            End();
    }
}
