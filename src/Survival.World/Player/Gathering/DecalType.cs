namespace Survival.Player;

/// <summary>The marks a tool leaves; each name is its template's. The wood cut's is spelt with a Cyrillic Es.</summary>
public enum DecalType
{
    DPWoodСut = 0,
    DPRockHit = 1,
    DPCactusCut = 2,
}
