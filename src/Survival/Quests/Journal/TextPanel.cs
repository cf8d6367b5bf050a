using Survival.Ui;

namespace Survival.Quests;

/// <summary>A notice with, when it has one, a countdown under it.</summary>
public sealed class TextPanel : Column
{
    private readonly Label _text = Labels.Muted().Centered();
    private readonly Label? _timer;

    public TextPanel(bool withTimer = true)
    {
        Add(_text);
        if (withTimer)
            Add(_timer = Labels.Display());
    }

    /// <summary>Shows the text alone.</summary>
    public void SetText(string txt)
    {
        _text.Text = txt;
        if (_timer is not null)
            _timer.Visible = false;
    }

    public void Show(bool isShow) => Visible = isShow;

    /// <summary>Shows the text with the time under it.</summary>
    public void SetTimer(string txt, string time)
    {
        _text.Text = txt;
        if (_timer is null)
            return;
        (_timer.Visible, _timer.Text) = (true, time);
    }
}
