using Survival.Ui;

namespace Survival.Locations;

/// <summary>One condition and its tick.</summary>
public sealed class CheckedConditionView : Row
{
    public CheckedConditionView(ConditionViewValue condition) =>
        this.With(
            new Image(condition.Done ? Icons.Check : Icons.Lock, Sizes.IconSmall)
            {
                Color = condition.Done ? Theme.Good : Theme.Muted,
            },
            Labels.Body(condition.Localization).Grow()
        );
}
