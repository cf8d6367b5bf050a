using Survival.Ui;

namespace Survival.Crafting;

/// <summary>How many stations work, out of how many may.</summary>
public sealed class ProcessesPanelView : AbstractPanel
{
    private readonly Label _processesText = Labels.Number();

    public ProcessesPanelView() =>
        this.Named("Processes").With(Parts.Pill(Icons.Craft, _processesText).WithTooltip("Hint.Text.Proc2"));

    public void SetProcesses(int running, int maximum) =>
        _processesText.Text =
            running > maximum ? $"<color=#FFBD01>{running}</color>/{maximum}" : $"{running}/{maximum}";
}
