using Survival.Ui;

namespace Survival.Crafting;

/// <summary>How many stations work, out of how many may; a tap explains it.</summary>
public sealed class ProcessesPanelView : AbstractPanel
{
    private readonly Label _processesText = Labels.Number();
    private readonly HintStatusComponent _processesHint = new(direction: HintDirection.Under);

    public ProcessesPanelView() =>
        this.Named("Processes").With(Parts.Pill(Icons.Craft, _processesText).With(_processesHint));

    public void SetProcesses(int running, int maximum)
    {
        _processesText.Text =
            running > maximum ? $"<color=#FFBD01>{running}</color>/{maximum}" : $"{running}/{maximum}";
        _processesHint.SetUid("Proc2");
    }
}
