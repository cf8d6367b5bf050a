namespace Survival.Interaction;

/// <summary>A cell that shows one thing, by its uid; empty when it shows none.</summary>
public interface IItemUidCell
{
    string ItemUid { get; }
}
