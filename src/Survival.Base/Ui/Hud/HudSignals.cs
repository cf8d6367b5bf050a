namespace Survival.Ui;

/// <summary>Presses one of the HUD's action buttons.</summary>
public sealed class PressButton : Signal<TypeButtons>;

/// <summary>Shows a large message with an icon, a name and lines.</summary>
public sealed class ScreenMessage : Signal<ItemAdd>;

/// <summary>Adds a message: icon, text.</summary>
public sealed class AddMessage : Signal<string, string>;

/// <summary>Shows a message: its text key and the values to fill in.</summary>
public sealed class ShowMessage : Signal<string, object[]>;

/// <summary>Hides the message.</summary>
public sealed class HideMessage : Signal;

/// <summary>Hides the message after so many seconds.</summary>
public sealed class TimeHideMessage : Signal<float>;

/// <summary>Whether the status of this uid is low.</summary>
public sealed class LowStatusSignal : Signal<bool, string>;

/// <summary>Shows the status of this uid on the HUD.</summary>
public sealed class ShowStatus : Signal<string>;

/// <summary>Hides the status of this uid from the HUD.</summary>
public sealed class HideStatus : Signal<string>;

/// <summary>The two signals of the HUD's status bar.</summary>
public sealed class StatusSignals
{
    public readonly ShowStatus Show;
    public readonly HideStatus Hide;

    public StatusSignals(ShowStatus show, HideStatus hide) => (Show, Hide) = (show, hide);
}

/// <summary>Which action button code presses: the one used last, the first or the second.</summary>
public enum TypeButtons
{
    Active,
    First,
    Second,
}
