namespace Survival.Core;

/// <summary>Reads enumeration values from designers' texts.</summary>
public static class EnumHelpers
{
    /// <summary>The value with exactly this name, or the default. A number is not a name.</summary>
    public static T ToEnum<T>(this string strEnumValue, T defaultValue)
        where T : struct, Enum => Enum.IsDefined(typeof(T), strEnumValue) ? Enum.Parse<T>(strEnumValue) : defaultValue;
}
