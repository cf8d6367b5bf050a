/*
 * Checks that only one hint is open at a time, at two levels. The first test builds the
 * localization chain by hand, from table to detector to provider to manager, and calls
 * HintStatusManager directly; the second clicks two HintStatusComponents and reads their open
 * marks.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Survival.Ui;

namespace Survival.Tests.Ui;

public sealed class HintBubbleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_open_bubble_is_not_shown_again_and_another_takes_its_place_without_closing_it()
    {
        Screen.Resize(1280, 720);
        var table = PlainLocalizationData.Load();
        var changed = new LocalizationSignal.OnLanguageChanged();
        var detector = new LanguageDetector(table, new LanguageGroups(), changed);
        var texts = new LocalizationManager(new PlainLocalizationProvider(table, detector, changed));
        var view = new HintStatusView().Do(Scene.Active.Add(new UIHudInterface()).Add);
        var hints = new HintStatusManager(texts, view);
        List<string> closed = [];

        // The three callbacks write different words, so the list tells which call was kept. The
        // repeated "Health" is dropped with its callback, and "Hunger" replaces the bubble without
        // running the first callback, so Close reports "Hunger" alone.
        hints.Show(new Vector2(100, 100), "Health", HintDirection.Under, onClose: () => closed.Add("Health"));
        hints.Show(new Vector2(100, 100), "Health", HintDirection.Under, onClose: () => closed.Add("again"));
        hints.Show(new Vector2(300, 100), "Hunger", HintDirection.Under, onClose: () => closed.Add("Hunger"));
        Assert.Empty(closed);

        hints.Close();
        Assert.Equal(["Hunger"], closed);
        Assert.False(view.Visible);
    }

    [Fact]
    public void Tapping_another_element_takes_the_open_mark_from_the_first()
    {
        var (health, hunger) = (new HintStatusComponent("Health"), new HintStatusComponent("Hunger"));
        foreach (var hint in new[] { health, hunger })
            Scene.Active.Add(new Widget()).SceneObject.Add(hint);
        // The components get one step in the scene before they are clicked.
        _run.Step();

        health.Click();
        hunger.Click();

        Assert.Equal((false, true), (health.IShowNow, hunger.IShowNow));
    }
}
