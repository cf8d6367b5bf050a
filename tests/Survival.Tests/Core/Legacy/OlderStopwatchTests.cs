/*
 * Feeds measured times straight into the legacy stopwatch's static accumulator, so its two written
 * formats can be compared exactly without timing anything.
 */
using Survival.Core.Legacy;

namespace Survival.Tests.Core;

/// <summary>The older stopwatch of the routines.</summary>
public sealed class OlderStopwatchTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_stopwatch_reports_its_least_most_mean_and_total()
    {
        // Two samples, 1 and 3, give a mean of 4 / 2 = 2.
        Chronometr.Accumulator["load"] = [1, 3];
        Chronometr.Write("load", Chronometr.Pretty);
        Chronometr.Write("load", Chronometr.ToCsv);

        Assert.Equal(
            "load\tmin: 1.0000\tmax: 3.0000\tavg: 2.0000\ttotal: 4.0000\tevents: 2\nload;1.0000;3.0000;2.0000;4.0000;2.0000\n",
            Chronometr.Builder.ToString()
        );
        // Stopping a name that was never started throws instead of recording zero.
        Assert.Throws<KeyNotFoundException>(() => Chronometr.Stop("never started"));
    }
}
