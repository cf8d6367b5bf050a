namespace Survival.Ui;

/// <summary>Closes the top window.</summary>
public sealed class OnBack : Signal;

/// <summary>Closes the top window, naming it.</summary>
public sealed class OnBackWindow : Signal<string>;

/// <summary>Closes every window but the bottom one.</summary>
public sealed class OnBackFull : Signal;

/// <summary>A pause that also stops the world's clock, effects and flight.</summary>
public sealed class PauseSettings : Signal<bool>;

public sealed class SharkAttacked : Signal<bool>;

public sealed class ApplicationQuit : Signal;

/// <summary>Holds back, or releases, the windows that wait in the sequencer.</summary>
public sealed class TempBlockWindows : Signal<bool>;
