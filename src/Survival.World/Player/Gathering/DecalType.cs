namespace Survival.Player;

public enum DecalType
{
    DPWoodCut,
    DPRockHit,
    DPCactusCut,
}
