using Survival.Ui;

namespace Survival.Quests;

/// <summary>One condition as a line of text, dimmed and ticked once it is met.</summary>
public sealed class QuestConditionView : Row
{
    private const float CheckedAlpha = 0.5f;

    private readonly Label _descr = Labels.Body().Grow();
    private readonly Image _galka = new(Icons.Check, Sizes.IconSmall);

    public QuestConditionView() => this.With(_descr, _galka);

    public void Set(string description, bool isChecked) =>
        (_descr.Text, _descr.Color, _galka.Visible) = (
            description,
            _descr.Color.WithAlpha(isChecked ? CheckedAlpha : 1),
            isChecked
        );
}
