namespace Survival.Services;

/// <summary>How an advert ended.</summary>
public enum Result
{
    Success,
    Fail,
}
