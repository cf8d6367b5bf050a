namespace Survival.Ui;

/// <summary>The interface's buttons. Each is named after the last part of its key or after its icon until named otherwise.</summary>
public static class Buttons
{
    public static UISimpleButton Primary(string? key = null, string? icon = null) =>
        new UISimpleButton().Dressed(ButtonLook.Primary, key, icon);

    public static UISimpleButton Plain(string? key = null, string? icon = null) =>
        new UISimpleButton().Dressed(ButtonLook.Plain, key, icon);

    public static UISimpleButton Danger(string? key = null, string? icon = null) =>
        new UISimpleButton().Dressed(ButtonLook.Danger, key, icon);

    public static UISimpleButton Good(string? key = null, string? icon = null) =>
        new UISimpleButton().Dressed(ButtonLook.Good, key, icon);

    /// <summary>Offers something for watching a video.</summary>
    public static UISimpleButton Video(string? key = "Buttons.Watch") =>
        new UISimpleButton().Dressed(ButtonLook.Video, key, Icons.Video).Named("Video");

    /// <summary>A price in coins: write it in the button's caption.</summary>
    public static UISimpleButton Price(string icon = Icons.Coin) =>
        new UISimpleButton().Dressed(ButtonLook.Good, "", icon).Named("Buy");

    /// <summary>A two-look button whose picture is bright while it is switched on and dimmed while it is off.</summary>
    public static UISwitchButton Switch(ButtonLook look, string? key, string icon)
    {
        var (enabled, disabled) = (new Image(icon, 28), new Image(icon, 28) { Color = Theme.Muted });
        var button = new UISwitchButton(enabled, disabled).Dressed(look, key);
        button.Face.With(enabled, disabled);
        enabled.SendToBack();
        disabled.SendToBack();
        return key is null ? button.Named(icon) : button;
    }

    /// <summary>A square button with only a picture.</summary>
    public static UISimpleButton Icon(string icon, ButtonLook? look = null) =>
        new UISimpleButton().Square(look ?? ButtonLook.Plain, icon, Sizes.Button);

    public static UISimpleButton Close() =>
        new UISimpleButton().Square(ButtonLook.Danger, Icons.Close, 40).Named("Close");

    /// <summary>A round button over the world, with the key that works it.</summary>
    public static UISimpleButton Hud(string icon, Key? key = null) => new UISimpleButton().Round(icon, key);

    /// <summary>A card that can be clicked and selected; fill it with anything.</summary>
    public static UISimpleButton Card(Widget content) =>
        new UISimpleButton { Look = ButtonLook.Card, Padding = Gap.Small }
            .With(content)
            .Do(card => card.DisableTransform(true));

    /// <summary>The centred line of answers at the foot of a window.</summary>
    public static Row Row(params Widget[] buttons) => new Row(Gap.Medium) { buttons }.Centered();

    extension<T>(T button)
        where T : UISimpleButton
    {
        /// <summary>Gives any kind of button a plate, a caption and an icon.</summary>
        public T Dressed(ButtonLook look, string? key = null, string? icon = null)
        {
            (button.Look, button.Height, button.MinWidth) = (look, Sizes.Button, 3 * Sizes.Button);
            button.Padding = new Edges(Gap.Medium, 0, Gap.Medium, look.Normal?.LipHeight ?? 0);
            if (icon is not null)
                button.Icon.SpriteName = icon;
            if (string.IsNullOrEmpty(key))
                return button;
            button.Caption.Localize(key);
            return button.Named(key[(key.LastIndexOf('.') + 1)..]);
        }

        public T Square(ButtonLook look, string icon, float side)
        {
            (button.Look, button.Padding) = (look, new Edges(0, 0, 0, look.Normal?.LipHeight ?? 0));
            button.Icon.Sized(MathF.Round(side * 0.32f) * 2).SpriteName = icon;
            return button.Sized(side).Named(icon);
        }

        public T Round(string icon, Key? key = null, float side = Sizes.HudButton)
        {
            button.Square(ButtonLook.Hud, icon, side);
            return key is { } hotKey ? button.WithKey(hotKey) : button;
        }

        /// <summary>A lower, narrower button, for a row of a list or a card.</summary>
        public T Compact() =>
            button
                .Tall(40)
                .Do(b => (b.MinWidth, b.Padding) = (2 * Sizes.Button, b.Padding with { Left = 12, Right = 12 }));
    }
}
