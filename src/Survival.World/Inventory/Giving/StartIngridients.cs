/*
 * Exposes the stored starting values through getters, handing out the arrays themselves, not
 * copies.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>What a new game begins with.</summary>
public sealed class StartIngridients
{
    [Stored]
    private Ingredient[] _belt = [];

    [Stored]
    private Ingredient[] _backpack = [];

    [Stored]
    private int _startDublons = 0;

    [Stored]
    private int _startWatch = 0;

    [Stored]
    private long _secondsForBrokeCorpse = 0;

    public Ingredient[] Belt => _belt;
    public Ingredient[] Backpack => _backpack;
    public int StartDublons => _startDublons;
    public int StartWatch => _startWatch;

    /// <summary>
    /// A .NET tick is 100 nanoseconds, so 60 stored seconds become 600,000,000 ticks.
    /// </summary>
    public long TicksForBrokeCorpse => _secondsForBrokeCorpse * 10_000_000;
}
