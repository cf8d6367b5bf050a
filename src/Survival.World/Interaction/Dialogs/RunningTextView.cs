using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A text that is typed out letter by letter; its end-running button shows it whole at once.</summary>
public sealed class RunningTextView : Widget
{
    private readonly Label _text;
    private readonly UISimpleButton _endRunningButton;
    private float _pauseBetweenLetters = 0.25f;
    private string _txt = "";
    private Action? _onEnd;
    private bool _show;
    private float _nextLetterTime;
    private int _currentLength;
    private bool _isColorEnd;

    public RunningTextView()
    {
        _text = new Label
        {
            FontSize = 19,
            Color = Theme.Text,
            VerticalAlign = Align.Start,
        };
        // The dialog's own button shows Space; a cap of this one's floated between the words and that button.
        _endRunningButton = new UISimpleButton().Named("EndRunning").With(new HotKey(Key.Space));
        _endRunningButton.DisableTransform(true);
        Add(_text);
        Add(_endRunningButton.Floating(Anchor.Fill).Hidden());
    }

    /// <summary>Seconds between two steps of the typing.</summary>
    public float PauseBetweenLetters
    {
        get => _pauseBetweenLetters;
        set => _pauseBetweenLetters = value;
    }

    /// <summary>Whether the text is still being typed; the dialog's first press only completes it.</summary>
    internal bool IsRunning => _show;

    /// <summary>Starts typing the text; <paramref name="onEnd"/> is called once it stands whole, typed or skipped.</summary>
    public void Set(string text, Action? onEnd = null)
    {
        _text.Text = "";
        (_txt, _onEnd) = (text, onEnd);
        _endRunningButton.Visible = true;
        _endRunningButton.Listen(End);
        (_currentLength, _isColorEnd, _show) = (1, false, true);
        _nextLetterTime = Time.Now + _pauseBetweenLetters;
    }

    public void End()
    {
        _endRunningButton.Visible = false;
        _endRunningButton.Unlisten();
        _show = false;
        _text.Text = _txt;
        _onEnd?.Invoke();
    }

    /// <summary>One step more; a tag comes whole, and an open colour is closed after the letters shown so far.</summary>
    protected override void OnUpdate()
    {
        if (!_show || Time.Now < _nextLetterTime)
            return;
        _nextLetterTime = Time.Now + _pauseBetweenLetters;
        string shown = _txt[..Math.Min(_currentLength, _txt.Length)];
        // A "<" with no ">" after it is a letter like any other; taken for a tag it would send the typing back.
        if (
            _currentLength < _txt.Length
            && _txt[_currentLength] == '<'
            && _txt.IndexOf('>', _currentLength) is var end and >= 0
        )
        {
            _currentLength = end + 1;
            shown = _txt[.._currentLength];
            _isColorEnd = !_isColorEnd;
        }
        _currentLength++;
        _text.Text = _isColorEnd ? shown + "</color>" : shown;
        if (_currentLength >= _txt.Length)
            End();
    }
}
