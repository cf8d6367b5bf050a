/*
 * Stacks the emblem, which swells to 1.04 times its size and back every 2.4 seconds, over the
 * localized name and a muted motto.
 */
namespace Survival.Ui;

/// <summary>The game's emblem over its name.</summary>
public sealed class GameLogo : Column
{
    private const float NameSize = 72;

    public GameLogo() =>
        this.Centered()
            .With(
                Parts.Showcase(new Image("Survival_mode", 2 * Sizes.Picture).With(new Throb(0.04f, 2.4f))),
                Name(),
                Labels.Muted("MainScreen.Motto")
            );

    /// <summary>
    /// Display has already set size 44, so the larger size must be applied after it.
    /// </summary>
    public static Label Name() => Labels.Display("MainScreen.Title").Do(label => label.FontSize = NameSize);
}
