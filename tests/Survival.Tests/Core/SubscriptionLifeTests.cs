/*
 * Counts how often a handler tied to a widget by AddTo hears a signal. Of three firings, the one
 * while active and the one while inactive count, and the one after Destroy does not, hence 2.
 */
using Ostrel.Engine;
using Survival.Core;

namespace Survival.Tests.Core;

public sealed class SubscriptionLifeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_subscription_tied_to_a_view_ends_when_the_view_is_destroyed_and_not_before()
    {
        var (view, signal, heard) = (Scene.Active.Add(new Ostrel.Engine.Interface.Widget()), new TutorialDone(), 0);
        signal.Subscribe(_ => heard++).AddTo(view);

        signal.Fire(true);
        view.SceneObject.SetActive(false);
        signal.Fire(true);
        view.SceneObject.Destroy();
        signal.Fire(true);

        Assert.Equal(2, heard);
    }
}
