/*
 * Joins the counter's view to ProcessesManager, which then writes the numbers by calling
 * SetProcesses directly.
 */
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Feeds the station window's counter of working stations.</summary>
public sealed class ProcessesPanelManager(ProcessesPanelView view, ProcessesManager processes) : IPanel
{
    public string Uid => "ProcessesView";

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    /// <summary>
    /// Sends no numbers by itself: the first come with the manager's next save, which its periodic
    /// Correct makes about every two seconds.
    /// </summary>
    public void Listen() => processes.ListenRefresh(view.SetProcesses);

    public void Unlisten() => view.Unlisten();
}
