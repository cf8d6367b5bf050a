namespace Survival.Core.Legacy;

/// <summary>Random file names, and names scrambled the same way at every start. It hides nothing from an attacker.</summary>
public static class StringRandom
{
    public const string Alphabet = StringUtils.Alphabet;

    private const int Modulus = 251;
    private const int ByteValues = 256;

    /// <summary>How many of the alphabet's letters are drawn: all but the last.</summary>
    public static readonly int Length = Alphabet.Length - 1;

    public static string Get(int length) => RandomStringGenerator.Get(length, Alphabet[..Length]);

    public static string Filename(int length, int extension) => $"{Get(length)}.{Get(extension)}";

    public static string Secure(string value, string password, string offset, Func<char, char, char, char> q) =>
        string.Concat(
            value.Select(
                (letter, i) => NearestAscii(q(letter, password[i % password.Length], offset[i % offset.Length]))
            )
        );

    public static char Q(char a, char b, char c) => (char)(((a ^ b) + c) % Modulus);

    public static char P(char a, char b, char c) => (char)(((a - c) % Modulus + Modulus) % Modulus ^ b);

    /// <summary>Ever shorter strides round a byte pass through all its values, so the search always ends in the alphabet.</summary>
    public static char NearestAscii(char value)
    {
        for (var step = ByteValues - 1; step > 0 && !Alphabet.Contains(value); step--)
            value = (char)((value + step) % ByteValues);
        return value;
    }
}

/// <summary>Small operations on texts.</summary>
public static class StringExtension
{
    public static string RemoveSpace(this string value) => value.Replace(" ", "");
}
