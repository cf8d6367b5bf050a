using Survival.Ui;

namespace Survival.Crafting;

/// <summary>How many stations work, out of how many may; a tap explains it.</summary>
public sealed class ProcessesPanelView : AbstractPanel
{
    private readonly Label _processesText = Labels.Number();
    private readonly HintStatusComponent _processesHint = new(direction: HintDirection.Under);

    // A clock, for jobs that take their time: under the crafting hammer "0/4" read as a count of what had been built,
    // beside a quest's "1/4" floors.
    public ProcessesPanelView() =>
        this.Named("Processes").With(Parts.Pill(Icons.Clock, _processesText).With(_processesHint));

    public void SetProcesses(int running, int maximum)
    {
        _processesText.Text =
            running > maximum ? $"<color=#FFBD01>{running}</color>/{maximum}" : $"{running}/{maximum}";
        _processesHint.SetUid("Proc2");
    }
}
