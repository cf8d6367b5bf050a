namespace Survival.Core;

/// <summary>The screen that the player is on.</summary>
public enum ScreenState
{
    None,
    Backpack,
    Crafting,
    Pause,
    Swimming,
    Station,
    Opening,
    Map,
}

/// <summary>Announces the screen that the player is on.</summary>
public sealed class ScreenStateChange : Signal<ScreenState>;

/// <summary>The HUD is up.</summary>
public sealed class OnInterfaceInitialized : Signal;

/// <summary>The named window opened (true) or closed.</summary>
public sealed class OpenWindow : Signal<string, bool>;

/// <summary>Ignores the HUD's controls for so many seconds.</summary>
public sealed class LockInput : Signal<float>;

/// <summary>Switches advertising on or off in a test build.</summary>
public sealed class TestAdvSwitch : Signal<bool>;

/// <summary>The time offer of this uid ended.</summary>
public sealed class TimeOfferEnd : Signal<string>;

/// <summary>True when a window comes to cover the game, false when only the bottom window is left.</summary>
public sealed class Pause : Signal<bool>;
