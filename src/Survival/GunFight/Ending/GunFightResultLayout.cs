/*
 * Builds the widgets of a fight's result window without keeping any of them. A view holds on to
 * the labels and buttons it gets and passes the same labels to Figures, so that a text set later
 * shows in the laid-out lines. Plate then frames the whole.
 */
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>How the victory and the defeat lay out what they share: the plate, the figures and the two answers.</summary>
internal static class GunFightResultLayout
{
    public static Label Accuracy() => Labels.Number().Named("Accuracy");

    public static Label HeadShots() => Labels.Number().Named("HeadShots");

    public static Label Kills() => Labels.Number().Named("Kills");

    public static UISimpleButton RestartButton() => Buttons.Primary("GunFight.Replay", Icons.Rotate);

    public static UISimpleButton ExitButton() => Buttons.Plain("GunFight.Exit", Icons.Home);

    public static Column Plate(params Widget[] lines) =>
        new Column(Gap.Medium) { lines }
            .Skinned(Theme.Window)
            .Padded(Gap.Large)
            .Wide(Sizes.Popup)
            .At(Anchor.Center);

    public static Widget Answers(UISimpleButton exit, UISimpleButton restart) => Buttons.Row(exit, restart);

    /// <summary>
    /// The labels share one type, so a swapped pair still compiles and shows a figure beside the
    /// wrong name; kills come before head shots.
    /// </summary>
    public static Widget Figures(
        Label accuracy,
        Label kills,
        Label headShots,
        string totalIcon,
        string totalKey,
        Label total
    ) =>
        Parts.Well(
            Line(Icons.Eye, "GunFight.Accuracy", accuracy),
            Line(Icons.Sword, "GunFight.Kills", kills),
            Line(Icons.Skull, "GunFight.HeadShots", headShots),
            Line(totalIcon, totalKey, total)
        );

    /// <summary>Two decimals with the player's own separators.</summary>
    public static string Percent(float accuracy) => string.Format("{0:N2}%", accuracy);

    /// <summary>
    /// Visible but fully clear from the start, so nothing flashes up during the delay: with 1.5 s
    /// and a delay of 1 the group is full after 2.5 s.
    /// </summary>
    public static Tween FadeIn(Widget group, float seconds, float delay = 0)
    {
        (group.Alpha, group.Visible) = (0, true);
        return group.FadeTo(1, seconds).SetDelay(delay);
    }

    private static Row Line(string icon, string key, Label value) =>
        new() { new Image(icon, Sizes.Icon), Labels.Body(key).Grow(), value };
}
