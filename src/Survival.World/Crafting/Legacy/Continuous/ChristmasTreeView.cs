using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The decorated tree beside a seasonal station, which shows a toy for each decoration put in.</summary>
public sealed class ChristmasTreeView : Component
{
    private readonly HashSet<int> _shown = [];

    public IReadOnlySet<int> Shown => _shown;

    public void Show(int index) => _shown.Add(index);

    public void Hide(int index) => _shown.Remove(index);
}
