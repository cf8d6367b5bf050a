namespace Survival.Core;

/// <summary>Whether the player is insured against a fall from the raft, and whether a rescue is under way.</summary>
public interface IFallInsuranceSystem
{
    bool IsInsured { get; }

    /// <summary>True from the start of the climb to the end of the fade that follows it.</summary>
    bool IsReturning { get; }

    void Insure(bool hasInsurance);
}
