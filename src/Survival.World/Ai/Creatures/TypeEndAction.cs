namespace Survival.Ai;

/// <summary>How an enemy's action ended.</summary>
public enum TypeEndAction
{
    Done,
    Fail,
    AddAction,
}
