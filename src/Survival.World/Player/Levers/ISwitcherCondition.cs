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

    /// <summary>The key of the words that the lever's caption shows: what working it does now.</summary>
    string CaptionKey => $"Lever.{Type}";
}
