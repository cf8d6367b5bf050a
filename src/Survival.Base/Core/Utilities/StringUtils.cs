namespace Survival.Core;

/// <summary>Random identifiers.</summary>
public static class StringUtils
{
    /// <summary>Letters and digits, without those that are easily mistaken for one another.</summary>
    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz0123456789";

    public static string Random(int length) => RandomStringGenerator.Get(length, Alphabet[..^1]);
}

/// <summary>Random texts over a chosen alphabet.</summary>
public static class RandomStringGenerator
{
    public const string ALPHABET = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcedfghijklmnopqrstuvwxyz";
    public const string KEYBOARD_ALPHABET = ALPHABET + "1234567890-=!@#$%^&*(){}";
    public const string FILE_ALPHABET = ALPHABET + "1234567890-_";

    public static string Get(int length, string alphabet) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => alphabet[Rng.Range(0, alphabet.Length)]));
}
