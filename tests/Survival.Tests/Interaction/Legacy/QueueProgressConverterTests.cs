/*
 * Feeds a placed station of the sequence kind to its progress converter and checks both of its
 * answers: reading the data throws, while asking for recipes gives null.
 */
using Ostrel.Engine;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Tests.Crafting;

namespace Survival.Tests.Interaction;

/// <summary>The queue station's converter into per-cell keys, which nothing makes: its readers are not written.</summary>
public sealed class QueueProgressConverterTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Reading_a_queue_fails_as_not_supported_and_it_offers_no_recipes()
    {
        var row = Placed.Queue(
            new Survival.Crafting.Station
            {
                Uid = "Oven",
                Kind = StationKinds.Sequence,
                Recipes = [new() { Uid = "A", Duration = 10 }],
            }
        );
        var oven = Placed.Station(row);
        // The converter gets the very row the station was placed from, and that row does list a
        // recipe, so the null below does not come from an empty station.
        var converter = new StationProgressDataGetterForSequenceStation(new Stations { List = [row] }, new());

        Assert.Throws<NotSupportedException>(() => converter.GetData(oven));
        Assert.Null(converter.GetRecipes(oven));
    }
}
