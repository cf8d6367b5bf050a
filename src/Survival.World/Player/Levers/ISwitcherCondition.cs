using Survival.Core;
using Survival.Crafting;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Decides whether one kind of lever may be worked now, and says why not.</summary>
public interface ISwitcherCondition
{
    TypeSwitchers Type { get; }

    bool IsEnabled(bool withAlert);
}
