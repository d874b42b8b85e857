/*
 * Scans the client's sources with regular expressions for localization calls and looks up each
 * text found in the English and Turkish catalogues. Comments are stripped first, then a call's
 * literals are joined and unescaped into the id that the catalogue is asked for. The second test
 * runs the same scan over a small sample, so a change to the patterns shows there.
 */
using System.Text.RegularExpressions;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Engine.Gettext;

namespace Zelvendo.Client.Tests.Frame;

/// <summary>Checks the texts that the client's sources pass to the localization service against the catalogues.</summary>
public sealed partial class TranslationTests
{
    /// <summary>
    /// The blanks inside the raw string keep its quotes apart from the delimiters, so each pattern
    /// built on this needs IgnorePatternWhitespace.
    /// </summary>
    const string Literal = """ "(?:[^"\\\n]|\\.)*" """;

    [Fact]
    public void Every_text_has_an_English_entry_with_the_same_placeholders()
    {
        var sources = Path.Combine(Repository.Root, "src", "Client");
        var (english, turkish) = (Load("English"), Load("Turkish"));

        // A text without Turkish forms passes, since only the English entry is required. Each form
        // that exists, plurals included, must have exactly the id's placeholder numbers.
        var faults =
            from file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            from text in TextsIn(File.ReadAllText(file))
            let forms = english.GetForms(text.Id, text.Context)
            let fault = forms.Count == 0 ? "no English entry"
                : forms.Concat(turkish.GetForms(text.Id, text.Context))
                    .Any(form => !Placeholders(form).SetEquals(Placeholders(text.Id))) ? "other placeholders"
                : null
            where fault is not null
            select $"{Path.GetRelativePath(sources, file)}: {fault} for \"{text.Id.ReplaceLineEndings("\\n")}\"";

        var report = string.Join('\n', faults.Distinct().Order());
        Assert.True(report == "", report);
    }

    [Fact]
    public void The_scan_finds_every_form_of_call()
    {
        // The calls that must be skipped are a name that merely ends in an underscore, a variable
        // argument and a documentation comment.
        const string source = """
            label.Text = _("a \"b\"\n") + Localization._( "c {0}" +
                "d", name) + _n("e", "es", 2) + L._p("menu", "f") + _pn("menu", "g", "gs", 2);
            other_("no"); _(variable); /// _("no")
            _(won ? "h" : "i");
            """;

        Assert.Equal(
            [(null, "a \"b\"\n"), (null, "c {0}d"), (null, "e"), ("menu", "f"), ("menu", "g"), (null, "h"), (null, "i")],
            TextsIn(source));
    }

    static IEnumerable<(string? Context, string Id)> TextsIn(string source)
    {
        foreach (Match call in Call().Matches(Summary().Replace(source, "")))
        {
            // The group repeats within one call, so its captures are read; its value would be the
            // last argument only.
            var arguments = call.Groups["text"].Captures.Select(text => Evaluate(text.Value)).ToList();
            // With a context the id is the second literal. If only the context is a literal, the
            // call yields nothing.
            if (call.Groups["context"].Success && arguments is [var context, var id, ..])
                yield return (context, id);
            else if (!call.Groups["context"].Success && arguments.Count > 0)
                yield return (null, arguments[0]);

            foreach (Capture choice in call.Groups["choice"].Captures)
                yield return (null, Evaluate(choice.Value));
        }
    }

    /// <summary>
    /// Drops each literal's quotes, resolves its escapes and joins the parts, so "c {0}" + "d"
    /// becomes c {0}d.
    /// </summary>
    static string Evaluate(string sumOfLiterals) =>
        string.Concat(OneLiteral().Matches(sumOfLiterals).Select(literal => Regex.Unescape(literal.Value[1..^1])));

    /// <summary>
    /// As a set, order and repetition do not count.
    /// </summary>
    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    static Catalogue Load(string language) =>
        Catalogue.Read(typeof(ISocialNetwork).Assembly.GetManifestResourceStream($"Languages/{language}")!);

    /// <summary>A lookup whose leading arguments are literals, sums of literals, or a choice between two literals.</summary>
    [GeneratedRegex(
        $$"""
        \b_(?<context>p)?n?\( (?:
            (?: \s* (?<text>{{Literal}} (?:\s*\+\s* {{Literal}})*) \s* ,? )+
          | [^"();,]+ \?\s* (?<choice>{{Literal}}) \s*:\s* (?<choice>{{Literal}}) )
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Call();

    [GeneratedRegex(Literal, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex OneLiteral();

    [GeneratedRegex("/// .*")]
    private static partial Regex Summary();

    /// <summary>
    /// Takes the number alone, so {0} and {0:N0} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)\d+(?=[,:}])")]
    private static partial Regex Placeholder();
}
