using Survival.Ui;

namespace Survival.Locations;

/// <summary>One line of the popup: a condition and its check mark.</summary>
public sealed class CheckedConditionView : Row
{
    private readonly Image _galochka = new(Icons.Check, Sizes.IconSmall) { Color = Theme.Good };
    private readonly Label _text = Labels.Body();

    public CheckedConditionView() => this.With(_galochka, _text.Grow());

    public void Show(string text, bool done) => (_text.Text, _galochka.Visible) = (text, done);
}
