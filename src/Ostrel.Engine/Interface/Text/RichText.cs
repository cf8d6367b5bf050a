using System.Text.RegularExpressions;

namespace Ostrel.Engine.Interface;

/// <summary>Reads the bold, colour and link tags out of a text. Anything else in angle brackets is shown as it is.</summary>
internal static partial class RichText
{
    /// <param name="spare">Letters no longer shown, which a plain text of the same length is read into.</param>
    public static Letter[] Parse(string text, bool bold, bool readsTags, Letter[]? spare = null)
    {
        // Most texts hold no tags: numbers and names change often, and need no list or stacks to be read.
        if ((!readsTags || !text.Contains('<')) && !text.Contains('\r'))
        {
            var face = Typeface.Of(bold);
            var plain = spare?.Length == text.Length ? spare : new Letter[text.Length];
            for (var i = 0; i < text.Length; i++)
                plain[i] = new Letter(text[i], face, null);
            return plain;
        }
        List<Letter> letters = new(text.Length);
        Stack<Color?> colors = new([null]);
        Stack<string?> links = new([null]);
        var boldDepth = bold ? 1 : 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (readsTags && text[i] == '<' && Tag().Match(text, i) is { Success: true } tag)
            {
                i += tag.Length - 1;
                if (tag.Value == "<b>")
                    boldDepth++;
                else if (tag.Value == "</b>")
                    boldDepth--;
                else if (tag.Groups["color"].Success)
                    colors.Push(Named(tag.Groups["color"].Value));
                else if (tag.Value == "</color>" && colors.Count > 1)
                    colors.Pop();
                else if (tag.Groups["link"].Success)
                    links.Push(tag.Groups["link"].Value);
                else if (tag.Value == "</link>" && links.Count > 1)
                    links.Pop();
            }
            else if (text[i] != '\r')
                letters.Add(new Letter(text[i], Typeface.Of(boldDepth > 0), colors.Peek(), links.Peek()));
        }
        return [.. letters];
    }

    // The named colours are softened to sit with the rest of the interface; white leaves the label's own.
    private static Color? Named(string name) =>
        name switch
        {
            ['#', ..] => Color.Hex(name),
            "red" => Color.Hex("#FF7A66"),
            "green" => Color.Hex("#9BD46C"),
            "yellow" or "gold" => Color.Hex("#F2B632"),
            "orange" => Color.Hex("#E59A35"),
            "blue" => Color.Hex("#6FC8E0"),
            "grey" or "gray" => Color.Hex("#C4AE8F"),
            _ => null,
        };

    [GeneratedRegex(
        @"\G<(?:/?[bi]|/color|color=(?<color>#[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?|[a-z]+)|/link|link=""?(?<link>[\w.\-]+)""?)>"
    )]
    private static partial Regex Tag();
}

/// <summary>A character with its weight and, inside a colour or link tag, its colour or link.</summary>
internal readonly record struct Letter(char Value, Typeface Face, Color? Color, string? Link = null)
{
    public float Advance => Value == '\n' ? 0 : Face.Advance(Value);
}
