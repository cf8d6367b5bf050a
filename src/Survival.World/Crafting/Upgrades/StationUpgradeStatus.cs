using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>What the upgrade strip shows.</summary>
public readonly record struct StationUpgradeStatus(
    string Name,
    string Icon,
    int Level,
    bool IsMax,
    bool CanUpgrade,
    int SecondsLeft,
    bool CanSpeedUp
);
