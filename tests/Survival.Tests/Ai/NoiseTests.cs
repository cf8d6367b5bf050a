/*
 * Runs a NoiseManager on a headless engine with hand-fired signals and checks that anxiety landing
 * exactly on its maximum is announced once. The manager gets its settings, the AnxietyMax signal
 * and the indicator through its constructor, and the other signals from the injector, so Inject
 * has to come before any signal is fired.
 */
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Ostrel.Engine.Timing;
using Survival.Ai;
using Survival.Core;

namespace Survival.Tests.Ai;

/// <summary>How anxiety reaches its top.</summary>
public sealed class NoiseTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_rise_that_lands_on_the_top_without_passing_it_tells_of_the_top()
    {
        // Near a hundred million a float steps by eight, so a frame's rise of eight lands on the top exactly.
        var settings = new NoiseSettings
        {
            SpeedLineUpdate = 1e9f,
            MaxAnxiety = 1e8f,
            AnxietyIncreasePerSecond = 8 * Time.StepsPerSecond,
            NoiseUp = [new NoiseUpValue { Type = NoiseType.Jump, Up = 100 }],
        };
        var (happened, outRaft, max) = (new NoiseHappened(), new PlayerOutRaft(), new AnxietyMax());
        using var services = new Injector();
        services.Instance(happened);
        services.Instance(outRaft);
        services.Instance(new AnxietyDrop());
        var indicator = new NoiseIndicatorManager(
            new NoiseIndicatorView(),
            outRaft,
            settings,
            new ShowHintFirstTime(new MockDataService())
        );
        var noise = new NoiseManager(settings, new ExtraSettings(), max, new AnxietyChange(), indicator);
        services.Inject(noise);
        List<bool> tops = [];
        max.Listen(tops.Add);

        _run.Step();
        outRaft.Fire(true);
        happened.Fire(NoiseType.Jump);
        // Starts one frame's rise short of the top: 99,999,992 plus 8 is 100,000,000, which a
        // float holds exactly, so the value equals the maximum without ever exceeding it.
        noise.SetAnxiety(settings.MaxAnxiety - 8, rising: true);
        for (var frame = 0; frame < 5; frame++)
        {
            noise.Tick();
            _run.Step();
        }

        // One entry after five frames means that staying at the top is not announced again.
        Assert.Equal([true], tops);
    }
}
