namespace Survival.GunFight;

public sealed class GunFightModule : GameModule { }
