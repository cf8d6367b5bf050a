using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A badge whose count stops at 99.</summary>
public sealed class RedMarkerView : Badge
{
    public new void Set(int value) => base.Set(Math.Min(value, 99));
}
