using System.Globalization;

namespace Zelvendo.Engine.Text;

/// <summary>A text with a caret and a selection. It knows nothing of the screen.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays where it is while the caret moves.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);

    public int End => Math.Max(Caret, Mark);

    public string Selection => Text[Start..End];

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Mark = select ? Mark : Caret;
    }

    public void Select(int from, int to) => (Mark, Caret) = (from, to);

    /// <summary>
    /// Replaces the selection by as much of <paramref name="text"/> as <paramref name="limit"/> leaves room for.
    /// </summary>
    public void Insert(string text, int limit)
    {
        var room = Math.Clamp(limit - Text.Length + End - Start, 0, text.Length);
        if (room > 0 && char.IsHighSurrogate(text[room - 1]))
            room--;

        var start = Start;
        Text = Text[..start] + text[..room] + Text[End..];
        Caret = Mark = start + room;
    }

    /// <summary>Deletes the selection, or without one everything from the caret to <paramref name="index"/>.</summary>
    public void DeleteTo(int index)
    {
        if (Caret == Mark)
            Mark = index;
        Insert("", int.MaxValue);
    }

    /// <summary>Where the caret lands one character, or one word, to the left.</summary>
    public int Before(bool word) => word
        ? Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1
        : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(index => index < Caret);

    public int After(bool word)
    {
        if (!word)
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);

        var rest = Text.AsSpan(Caret).TrimStart();
        return rest.IndexOfAny(' ', '\n') is >= 0 and var gap ? Text.Length - rest.Length + gap : Text.Length;
    }
}
