/*
 * Checks the text and icon that UIUpgradableResultSlot shows after each of its two Set overloads.
 * One takes an item with a needed and a held amount, the other only a picture name and a quantity.
 * The slot is used without being added to a scene.
 */
using Ostrel.Engine.Rendering;
using Survival.Interaction;
using Survival.Inventory;

namespace Survival.Tests.Interaction;

/// <summary>The item cell's count: plain, or what the player has against what is needed.</summary>
public sealed class ResultSlotTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly UIUpgradableResultSlot _slot = new();
    private readonly Item _rope = new() { Uid = new("Rope"), Icon = "rope" };

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A held amount of -1 asks for the plain count, and a count of 0 gives no text whatever is
    /// held. With 3 of 5 the held number turns red and the icon fades to 0.4; with 7 of 5 neither
    /// happens.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "", 1f)]
    [InlineData(0, 3, "", 1f)]
    [InlineData(5, -1, "5", 1f)]
    [InlineData(5, 3, "<color=#ff0000>3</color><color=#bdbdbd>/5</color>", 0.4f)]
    [InlineData(5, 7, "7<color=#bdbdbd>/5</color>", 1f)]
    public void The_count_shows_the_need_against_what_is_held(int count, int current, string text, float alpha)
    {
        _slot.Set(_rope, count, false, current);

        Assert.Equal((text, alpha), (_slot.Count.Text, _slot.Icon.Color.A));
        Assert.Same(_rope, _slot.GetItem());
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    public void A_bare_picture_counts_from_one(int quantity, string text)
    {
        _slot.Set("rope", quantity);
        Assert.Equal(text, _slot.Count.Text);
    }
}
