using Survival.Core;

namespace Survival.Inventory;

/// <summary>What a new game begins with.</summary>
public sealed class StartIngridients
{
    public Ingredient[] Belt = [];
    public Ingredient[] Backpack = [];
    public int StartDublons;
    public int StartWatch;
    public long SecondsForBrokeCorpse;

    public long TicksForBrokeCorpse => BaseTimeProvider.GetTicks(SecondsForBrokeCorpse);
}
