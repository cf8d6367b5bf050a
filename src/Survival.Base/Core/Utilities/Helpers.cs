namespace Survival.Core;

/// <summary>Small helpers for texts and tiers.</summary>
public static class Helpers
{
    /// <summary>Groups the characters in threes from the right: "1234567" becomes "1 234 567".</summary>
    public static string SetSpaces(string input)
    {
        for (var i = input.Length - 3; i > 0; i -= 3)
            input = input.Insert(i, " ");
        return input;
    }

    /// <summary>The tier after this one; the last is followed by the first.</summary>
    public static TierType Next(this TierType type) => (TierType)(((int)type + 1) % Enum.GetValues<TierType>().Length);
}
