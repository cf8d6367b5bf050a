namespace Survival.Ui;

/// <summary>A slot that shows an item of a recipe or an upgrade: a status hint on it speaks of the item.</summary>
public interface IItemSlot;
