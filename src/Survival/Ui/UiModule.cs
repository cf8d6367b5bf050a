namespace Survival.Ui;

public sealed class UiModule : GameModule { }
