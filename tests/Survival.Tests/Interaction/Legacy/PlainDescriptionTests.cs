/*
 * Checks that a click on a plain trigger opens the simple popup only through a manager that was
 * given that popup, and that the popup then shows localized texts. The click signal carries the
 * trigger to the managers, a table row is found by the trigger's name, and the row's keys become
 * the label texts in English.
 */
using Survival.Core;

namespace Survival.Tests.Interaction;

/// <summary>The plain trigger of a world thing and the simple popup, which no scene registers.</summary>
public sealed class PlainDescriptionTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly ItemDescriptionView _view = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Puts the trigger on a widget in the active scene before the test uses it, and hands it back
    /// typed.
    /// </summary>
    private static T Trigger<T>(T trigger)
        where T : BaseObjectDescription
    {
        Scene.Active.Add(new Widget().With(trigger));
        return trigger;
    }

    [Fact]
    public void A_plain_trigger_reaches_its_popup_only_once_a_simple_view_is_registered_and_shows_the_row_by_its_keys()
    {
        var table = new DescriptionBase();
        table.AddData([
            new()
            {
                ID = "Rock",
                TitleKey = "Buttons.Take",
                TextKey = "Buttons.Ok",
            },
        ]);
        var texts = PlainLocalizationData.Load();
        var changed = new LocalizationSignal.OnLanguageChanged();
        var language = new LanguageDetector(texts, new LanguageGroups(), changed)
        {
            CurrentLanguage = Language.English,
        };
        var localization = new LocalizationManager(new PlainLocalizationProvider(texts, language, changed));
        var plain = Trigger(new ObjectDescription());
        plain.SetName("Rock");
        var (click, hide) = (new DescriptionClick(), new DescriptionHide());
        var simple = new SimpleDescription();
        Scene.Active.Add(new Canvas()).Add(simple);
        _ = new DescriptionManager([new ObjectDescriptionManager(table, localization)], click, hide, [_view]);
        click.Fire(plain);
        Assert.False(simple.Visible, "no simple view is registered, so nothing opens");

        // This manager is built on the same two signals, so the same click now reaches one whose
        // views include the simple popup.
        _ = new DescriptionManager([new ObjectDescriptionManager(table, localization)], click, hide, [simple]);
        click.Fire(plain);

        Assert.True(simple.Visible);
        // The order matters: the title from Buttons.Take comes first, then the text from
        // Buttons.Ok.
        Assert.Equal(["Take", "OK"], simple.Descendants().OfType<Label>().Select(label => label.Text));
    }
}
