namespace Survival.Core;

/// <summary>False at every quest change during the tutorial, then true once.</summary>
public sealed class TutorialDone : Signal<bool>;
