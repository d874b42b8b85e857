/*
 * Loads a whole translation catalogue into memory and answers lookups by message id, optionally
 * within a context. Read settles the byte order, walks the two string tables and hands the map to
 * the private constructor, which takes out the header entry and builds the plural rule from it.
 * GetString and GetPluralString then both search the map through GetForms.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zelvendo.Engine.Gettext;

/// <summary>A gettext message catalogue in the binary MO format, encoded as UTF-8. An unknown id translates to itself.</summary>
public sealed class Catalogue
{
    const uint Magic = 0x950412DE;
    const int CountOffset = 8;
    const int IdTableOffset = 12;
    const int TranslationTableOffset = 16;
    const int TableRowSize = 8;
    const char ContextSeparator = '\u0004';
    const char FormSeparator = '\0';

    readonly Dictionary<string, string[]> entries;
    readonly PluralRule pluralRule;

    Catalogue(Dictionary<string, string[]> messages)
    {
        pluralRule = messages.Remove("", out var header) ? PluralRule.FromHeader(header[0]) : PluralRule.OneAndMany;
        entries = messages;
    }

    /// <exception cref="InvalidDataException">The stream does not hold a well-formed catalogue.</exception>
    public static Catalogue Read(Stream stream)
    {
        var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        var bytes = buffer.ToArray();

        var magic = BinaryPrimitives.ReadUInt32LittleEndian(Slice(0, sizeof(uint)));
        // The magic number reads backwards when the file is big-endian; Number then reads every
        // later integer in that order.
        var swapped = BinaryPrimitives.ReverseEndianness(magic) == Magic;
        if (magic != Magic && !swapped)
            throw new InvalidDataException("Not a message catalogue.");

        var messages = new Dictionary<string, string[]>();
        for (long row = 0; row < Number(CountOffset); row++)
        {
            // A plural message keeps its singular and plural ids in one string. Only the first
            // becomes the key, so lookups pass the singular; a repeated id keeps the last row's
            // translation.
            var id = Text(IdTableOffset, row).Split(FormSeparator)[0];
            messages[id] = Text(TranslationTableOffset, row).Split(FormSeparator);
        }

        return new(messages);

        // The sum is made in long, so two 32-bit values from the file cannot overflow it before
        // the bounds check.
        ReadOnlySpan<byte> Slice(long start, long length) => start + length <= bytes.Length
            ? bytes.AsSpan((int)start, (int)length)
            : throw new InvalidDataException("The message catalogue is cut short.");

        long Number(long offset) => swapped
            ? BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, sizeof(uint)))
            : BinaryPrimitives.ReadUInt32LittleEndian(Slice(offset, sizeof(uint)));

        string Text(int table, long row)
        {
            // A row holds the length, then the offset: with the table at 28, row 2 has its length
            // at 44 and its offset at 48.
            var entry = Number(table) + row * TableRowSize;
            return Encoding.UTF8.GetString(Slice(Number(entry + sizeof(uint)), Number(entry)));
        }
    }

    /// <summary>Every translated form of a message (one, unless it has plurals); empty for an unknown id.</summary>
    public IReadOnlyList<string> GetForms(string id, string? context = null) =>
        entries.GetValueOrDefault(context is null ? id : context + ContextSeparator + id) ?? [];

    public string GetString(string id, string? context = null) => GetForms(id, context) is [var text, ..] ? text : id;

    /// <summary>The form that the catalogue's plural rule picks for <paramref name="count"/>.</summary>
    public string GetPluralString(string id, string pluralId, long count, string? context = null)
    {
        var form = pluralRule.FormOf(count);
        var forms = GetForms(id, context);
        if (forms.Count == 0)
            return form == 0 ? id : pluralId;

        // The rule may pick a form that this message lacks: form 2 of only two falls back to form
        // 0.
        return forms[form < forms.Count ? form : 0];
    }
}
