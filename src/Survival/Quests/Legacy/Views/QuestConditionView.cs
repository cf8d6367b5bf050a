using Survival.Ui;

namespace Survival.Quests;

/// <summary>One condition as a line of text, dimmed and ticked once it is met.</summary>
public sealed class QuestConditionView : Row
{
    private const float CheckedAlpha = 0.5f;

    private readonly Label _description = Labels.Body().Grow();
    private readonly Image _check = new(Icons.Check, Sizes.IconSmall);

    public QuestConditionView() => this.With(_description, _check);

    public void Set(string description, bool isChecked) =>
        (_description.Text, _description.Alpha, _check.Visible) = (
            description,
            isChecked ? CheckedAlpha : 1,
            isChecked
        );
}
