/*
 * Checks which buttons CloseDropPopup.SetCosts leaves visible, reading them by reflection because
 * they are private fields.
 */
using System.Reflection;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Tests.Locations;

public sealed class CloseDropPopupTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Only_a_container_that_asks_nothing_shows_the_free_button_even_after_a_free_one()
    {
        // One popup serves both calls, so the second also proves that the free button is hidden
        // again after the costs went from all zero to 5, 2 and 3.
        var popup = new CloseDropPopup();

        popup.SetCosts(0, 0, 0);
        Assert.Equal((true, false, false, false), Shown(popup));

        popup.SetCosts(5, 2, 3);
        Assert.Equal((false, true, true, true), Shown(popup));
    }

    private static (bool Free, bool Coins, bool Keys, bool Videos) Shown(CloseDropPopup popup) =>
        (
            Button(popup, "_freeButton").Visible,
            Button(popup, "_dublonButton").Visible,
            Button(popup, "_lockpickButton").Visible,
            Button(popup, "_videoButton").Visible
        );

    /// <summary>
    /// The name must match the field exactly: GetField returns null for an unknown one, and the
    /// test then fails with a null reference.
    /// </summary>
    private static UISimpleButton Button(CloseDropPopup popup, string field) =>
        (UISimpleButton)
            typeof(CloseDropPopup).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(popup)!;
}
