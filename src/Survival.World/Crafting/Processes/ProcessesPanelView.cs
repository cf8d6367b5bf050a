using Survival.Ui;

namespace Survival.Crafting;

/// <summary>How many stations work, out of how many may.</summary>
public sealed class ProcessesPanelView : AbstractPanel
{
    private readonly Label? _processesText = Labels.Number();
    private readonly HintStatusComponent _processesHint = new();

    public ProcessesPanelView() =>
        this.Named("Processes").With(Parts.Pill(Icons.Craft, _processesText!).With(_processesHint));

    public void SetProcesses(int running, int maximum)
    {
        if (_processesText is null)
            return;
        _processesText.Text =
            running > maximum ? $"<color=#FFBD01>{running}</color>/{maximum}" : $"{running}/{maximum}";
        _processesHint.Uid = "Proc2";
    }
}
