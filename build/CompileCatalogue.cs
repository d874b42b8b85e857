// MSBuild compiles this file on its own, against .NET Standard 2.0 (see Catalogues.targets).
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>Merges gettext .po files into one binary MO catalogue. Fuzzy and untranslated entries are left out.</summary>
public sealed class CompileCatalogue : Task
{
    /// <summary>
    /// BinaryWriter puts this out low byte first, which tells a reader of the catalogue that the
    /// other integers are little-endian too.
    /// </summary>
    const uint Magic = 0x950412DE;
    /// <summary>
    /// Seven four-byte integers: the magic number and the six fields that Write puts after it.
    /// </summary>
    const int HeaderSize = 28;
    const int TableRowSize = 8;

    /// <summary>A keyword with its quoted text, or a quoted text alone, which continues the line before.</summary>
    static readonly Regex Statement = new Regex(
        @"^(?<keyword>msgctxt|msgid_plural|msgid|msgstr(\[\d+\])?)?\s*""(?<text>([^""\\]|\\[ntr""\\])*)""$");

    [Required]
    public ITaskItem[] Sources { get; set; }

    [Required]
    public string Destination { get; set; }

    /// <summary>
    /// Parses all sources before it writes anything, so one run reports every error, and a run with
    /// errors leaves the destination untouched.
    /// </summary>
    public override bool Execute()
    {
        // Sorting by path fixes which file's translation counts as the first, whatever order the
        // build lists them in.
        var files = Sources.Select(source => source.GetMetadata("FullPath")).OrderBy(path => path, StringComparer.Ordinal);
        var entries = files.SelectMany(Parse).Where(entry => entry.IsTranslated).ToList();

        // The entry with an empty id holds a file's header. The headers become one, in which a
        // line that several files share stands once.
        var headerFields = entries.Where(entry => entry.Key == "").SelectMany(entry => entry.Translation.Split('\n'));
        // Readers may search the originals by bisection, so they must be written in ordinal order.
        var messages = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [""] = string.Concat(headerFields.Where(field => field != "").Distinct().Select(field => field + "\n")),
        };
        // Grouped by what a lookup asks for, so an id with a plural and the same id without one
        // meet here. Equal repeats merge silently.
        foreach (var alike in entries.Where(entry => entry.Key != "").GroupBy(entry => entry.Key))
        {
            var first = alike.First();
            messages[first.Original] = first.Translation;
            foreach (var other in alike.Where(entry => entry.Translation != first.Translation))
                Fail(other.File, other.Line, $"\"{other.Id}\" is translated differently in {first.File}({first.Line}).");
        }

        if (!Log.HasLoggedErrors)
            Write(messages);
        return !Log.HasLoggedErrors;
    }

    List<Entry> Parse(string file)
    {
        var entries = new List<Entry>();
        Entry entry = null;
        StringBuilder text = null;
        var fuzzy = false;
        var number = 0;
        foreach (var line in File.ReadLines(file).Select(raw => raw.Trim()))
        {
            number++;
            // The flag stands in a comment above its entry, so it is kept until the next entry
            // begins.
            fuzzy |= line.StartsWith("#,", StringComparison.Ordinal) && line.Contains("fuzzy");
            if (line == "" || line[0] == '#')
                continue;

            var match = Statement.Match(line);
            var keyword = match.Groups["keyword"].Value;
            // After a msgctxt, the msgid belongs to the same entry; once the entry has its msgid,
            // either keyword opens another.
            if ((keyword == "msgctxt" || keyword == "msgid") && (entry == null || entry.Has("msgid")))
            {
                entries.Add(entry = new Entry { File = file, Line = number, Fuzzy = fuzzy });
                fuzzy = false;
            }

            // Also refuses a keyword repeated within an entry and a continuation before the first
            // entry, so text is set by the time it is appended to.
            if (!match.Success || entry == null || entry.Has(keyword))
            {
                Fail(file, number, $"Cannot read this line: {line}");
                continue;
            }

            if (keyword != "")
                entry.Fields[keyword] = text = new StringBuilder();
            text.Append(Regex.Unescape(match.Groups["text"].Value));
        }

        return entries;
    }

    void Write(SortedDictionary<string, string> messages)
    {
        // Originals first, then translations in the same order: row i of one table answers row i
        // of the other.
        var texts = messages.Keys.Concat(messages.Values).Select(Encoding.UTF8.GetBytes).ToList();
        var translationTable = HeaderSize + messages.Count * TableRowSize;
        // With two messages the tables start at 28 and 44, and the texts at 60.
        var offset = translationTable + messages.Count * TableRowSize;

        using (var writer = new BinaryWriter(File.Create(Destination)))
        {
            writer.Write(Magic);
            // Revision, message count, the two tables' offsets, and the size and offset of an empty hash table.
            foreach (var field in new[] { 0, messages.Count, HeaderSize, translationTable, 0, offset })
                writer.Write(field);

            foreach (var text in texts)
            {
                writer.Write(text.Length);
                writer.Write(offset);
                // The zero byte after each text is skipped here but not counted in its length.
                offset += text.Length + 1;
            }

            foreach (var text in texts)
            {
                writer.Write(text);
                writer.Write((byte)0);
            }
        }
    }

    /// <summary>
    /// The message goes in as an argument, so that braces in a quoted text are not read as
    /// placeholders.
    /// </summary>
    void Fail(string file, int line, string message) => Log.LogError(null, null, null, file, line, 0, 0, 0, "{0}", message);

    sealed class Entry
    {
        public readonly Dictionary<string, StringBuilder> Fields = new Dictionary<string, StringBuilder>();
        public string File;
        public int Line;
        public bool Fuzzy;

        public string Id => Text("msgid");

        /// <summary>What a lookup asks for: the id, after its context if it has one.</summary>
        public string Key => Has("msgctxt") ? Text("msgctxt") + "\u0004" + Id : Id;

        /// <summary>
        /// A plural follows the id after a zero byte, where a lookup by Key stops comparing.
        /// </summary>
        public string Original => Has("msgid_plural") ? Key + "\0" + Text("msgid_plural") : Key;

        public string Translation => string.Join("\0", Forms);

        /// <summary>
        /// A plural with even one empty form is left out whole. Any is needed because All holds for
        /// an entry without forms.
        /// </summary>
        public bool IsTranslated => !Fuzzy && Forms.Any() && Forms.All(form => form != "");

        IEnumerable<string> Forms =>
            Fields.Keys.Where(key => key.StartsWith("msgstr", StringComparison.Ordinal)).OrderBy(key => key).Select(Text);

        public bool Has(string keyword) => Fields.ContainsKey(keyword);

        string Text(string keyword) => Has(keyword) ? Fields[keyword].ToString() : "";
    }
}
