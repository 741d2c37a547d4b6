/*
 * Turns marked-up text into the flat list of letters that TextBlock breaks into lines and draws.
 * Parse walks the text once, offering each bracketed stretch to a Pen, which either takes it as a
 * tag and changes its state or refuses it so that it is written out. Each letter copies the pen's
 * state as it is added, so a tag affects only what follows it. X is left for TextBlock to fill in.
 */
using System.Text;

namespace Tarnwick.Engine;

/// <summary>
/// Reads the tags of a text: <c>&lt;color=#rrggbb&gt;</c> (or a name), <c>&lt;size=80%&gt;</c>, <c>&lt;b&gt;</c>,
/// <c>&lt;link=id&gt;</c>, each with its closing tag, and <c>&lt;sprite=path&gt;</c> for a picture by its resource path.
/// Anything else is shown as written.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Lies outside the ranges LineBreaks treats as unspaced, so a picture by itself opens no place
    /// to end a line.
    /// </summary>
    const int PictureCharacter = 0xFFFC;
    const float PictureAdvance = 1.2f;

    /// <summary>
    /// Shared by all calls, so Parse empties it first; a colour left unclosed would otherwise tint
    /// the next text.
    /// </summary>
    static readonly Stack<Color> Colors = [];

    public static void Parse(ReadOnlySpan<char> text, FontWeight weight, List<Letter> letters)
    {
        letters.Clear();
        Colors.Clear();
        var pen = new Pen(weight, letters);
        while (!text.IsEmpty)
        {
            // A refused tag loses only its '<' to the output, and reading resumes right after it:
            // in "a < b <b>c" the stretch " b <b" is refused, yet the later "<b>" still works.
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && pen.Apply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }
            // A broken surrogate decodes to the replacement character and still has a length, so
            // the loop moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            pen.Write(rune.Value);
            text = text[length..];
        }
    }

    // Messages from a server are rich text too, and a slip in one must not end the game.
    static Sprite? FindPicture(string path)
    {
        try
        {
            return Sprite.Load(path);
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    static Color? ParseColor(ReadOnlySpan<char> value)
    {
        // The names are picked to read on the game's dark panels.
        value = value switch
        {
            "green" => "#6fe85a",
            "red" => "#ff5a6b",
            "yellow" => "#ffd24a",
            "white" => "#ffffff",
            _ => value,
        };
        // Null makes Apply refuse the tag, so an unknown name is shown as written.
        return value is ['#', ..] && Color.TryParse(value, out var color) ? color : null;
    }

    struct Pen(FontWeight weight, List<Letter> letters)
    {
        float _scale = 1;
        bool _bold;
        string? _link;

        public readonly void Write(int character)
        {
            // Control characters get no glyph and no width but stay in the list, since TextBlock
            // ends lines at '\n'. A space keeps its advance though its blank glyph is dropped
            // below.
            var glyph = character < ' ' ? null : Font.Of(_bold ? FontWeight.Bold : weight)[character];
            letters.Add(
                new Letter
                {
                    Character = character,
                    Glyph = glyph is { IsBlank: false } ? glyph : null,
                    Color = Colors.TryPeek(out var color) ? color : null,
                    Link = _link,
                    Scale = _scale,
                    Advance = (glyph?.Advance ?? 0) * _scale,
                }
            );
        }

        public bool Apply(ReadOnlySpan<char> tag)
        {
            var equals = tag.IndexOf('=');
            var value = tag[(equals + 1)..].Trim('"');
            // The '=' stays in the name, so "b=1" matches no case, nor does a bare "size".
            switch (equals < 0 ? tag : tag[..(equals + 1)])
            {
                case "color=" when ParseColor(value) is { } color:
                    Colors.Push(color);
                    return true;
                case "/color":
                    Colors.TryPop(out _);
                    return true;
                case "size=" when value is [.. var digits, '%'] && int.TryParse(digits, out var percent):
                    // Replaces the scale instead of multiplying it: 50% inside 200% gives 0.5, and
                    // the first closing tag returns to 1.
                    _scale = percent / 100f;
                    return true;
                case "/size":
                    _scale = 1;
                    return true;
                case "b" or "/b":
                    _bold = tag is "b";
                    return true;
                case "link=" or "/link":
                    _link = equals < 0 ? null : value.ToString();
                    return true;
                case "sprite=" when FindPicture(value.ToString()) is { } picture:
                    letters.Add(
                        new Letter
                        {
                            Character = PictureCharacter,
                            Picture = picture,
                            Scale = _scale,
                            Advance = PictureAdvance * _scale,
                        }
                    );
                    return true;
                default:
                    return false;
            }
        }
    }
}
