using Survival.Ui;

namespace Survival.Building;

public enum ReplaceLayout
{
    Hidden,

    /// <summary>Aiming for a part to take.</summary>
    Choose,

    /// <summary>Carrying a part that may also be removed.</summary>
    Move,

    /// <summary>Placing a new part, or one that must not be removed.</summary>
    Place,
}
