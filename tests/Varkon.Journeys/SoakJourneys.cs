/*
 * Soaks the game in random input, three minutes for each seed.
 */
namespace Varkon.Journeys;

public sealed class SoakJourneys
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Random_keys_clicks_and_drags_break_nothing(int seed) => Monkey.Soak(seed, minutes: 3);
}
