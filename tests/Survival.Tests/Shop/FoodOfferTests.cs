/*
 * Fills one food offer slot under a headless runtime, then walks its widget tree for the texts and
 * pictures it holds.
 */
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class FoodOfferTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1, "1")]
    [InlineData(10, "10")]
    public void A_slot_writes_its_count_out_even_for_one_and_shows_the_picture_twice(int quantity, string shown)
    {
        var slot = new FoodOfferWindowSlot();

        slot.Set("Canned food", "Canned", quantity);

        var texts = slot.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Canned food", texts);
        Assert.Contains(shown, texts);
        // Set's second argument is the sprite name, and exactly two images must carry it at either
        // quantity.
        Assert.Equal(2, slot.Descendants().OfType<Image>().Count(image => image.SpriteName == "Canned"));
    }
}
