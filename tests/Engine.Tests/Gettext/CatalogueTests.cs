/*
 * Checks reading compiled gettext catalogues and evaluating their plural rules. Compile runs the
 * real msgfmt on the Polish source, so Catalogue.Read is tested against files it did not produce
 * itself. Rule wraps a bare expression in a header line for PluralRule, which lets the rules be
 * tested without a catalogue.
 */
using System.Diagnostics;
using Zelvendo.Engine.Gettext;

namespace Zelvendo.Engine.Tests.Gettext;

public sealed class CatalogueTests
{
    const string Polish = """
        msgid ""
        msgstr ""
        "Content-Type: text/plain; charset=UTF-8\n"
        "Plural-Forms: nplurals=3; plural=(n==1 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);\n"

        msgid "Çık"
        msgstr "Wyjdź"

        msgctxt "table"
        msgid "Çık"
        msgstr "Wstań"

        msgid "card"
        msgid_plural "cards"
        msgstr[0] "karta"
        msgstr[1] "karty"
        msgstr[2] "kart"

        msgctxt "menu"
        msgid "card"
        msgid_plural "cards"
        msgstr[0] "zakładka"
        msgstr[1] "zakładki"
        msgstr[2] "zakładek"
        """;

    [MsgfmtFact]
    public void A_catalogue_made_by_msgfmt_gives_its_plurals_and_contexts_in_either_byte_order()
    {
        foreach (var byteOrder in new[] { "little", "big" })
        {
            // The same source is compiled in both byte orders, and every check below has to hold
            // for each.
            var bytes = Compile(byteOrder);
            var catalogue = Catalogue.Read(new MemoryStream(bytes));

            Assert.Equal("Wyjdź", catalogue.GetString("Çık"));
            Assert.Equal("Wstań", catalogue.GetString("Çık", "table"));
            // An unknown context gives back the msgid itself, not the translation stored without a
            // context.
            Assert.Equal("Çık", catalogue.GetString("Çık", "unknown"));
            Assert.Equal("", catalogue.GetString(""));
            // 12 ends in 2 but lies between 10 and 19, so it takes form 2, "kart". 22 takes form
            // 1, "karty".
            Assert.Equal(
                ["kart", "karta", "karty", "kart", "kart", "karty"],
                new long[] { 0, 1, 2, 5, 12, 22 }.Select(n => catalogue.GetPluralString("card", "cards", n)));
            Assert.Equal("zakładki", catalogue.GetPluralString("card", "cards", 3, "menu"));
            // Words missing from the catalogue fall back to the given singular for 1 and plural
            // for 5.
            Assert.Equal(["chip", "chips"], new long[] { 1, 5 }.Select(n => catalogue.GetPluralString("chip", "chips", n)));
            Assert.Throws<InvalidDataException>(() => Catalogue.Read(new MemoryStream(bytes[..^20])));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("3C68746D6C3E0000000000000000000000000000")]
    [InlineData("DE12049500000000FFFFFFFFFFFFFFFFFFFFFFFF")]
    public void Other_bytes_are_refused(string hex) =>
        Assert.Throws<InvalidDataException>(() => Catalogue.Read(new MemoryStream(Convert.FromHexString(hex))));

    /// <summary>
    /// Digit i of the result is the form for n = i. For "4 / n" that is 0 for the division by zero,
    /// then 4, 2, 1 and 1.
    /// </summary>
    [Theory]
    [InlineData("0", "00000")]
    [InlineData("n > 1", "00111")]
    [InlineData("!(n - 1 - 1)", "00100")]
    [InlineData("1 + n * 2 / 4", "11223")]
    [InlineData("n != 0 && n % 2 == 0 || n <= 0", "10101")]
    [InlineData("n == 1 ? 0 : n < 3 ? 1 : 2", "10122")]
    [InlineData("4 / n", "04211")]
    public void A_plural_rule_is_evaluated_like_C(string rule, string formsOfZeroToFour) =>
        Assert.Equal(formsOfZeroToFour, string.Concat(Enumerable.Range(0, 5).Select(n => Rule(rule).FormOf(n))));

    [Theory]
    [InlineData("")]
    [InlineData("(n")]
    [InlineData("n ? 1")]
    [InlineData("n = 1")]
    public void A_malformed_plural_rule_is_refused(string rule) => Assert.Throws<InvalidDataException>(() => Rule(rule));

    /// <summary>
    /// Five forms are declared so that results up to 4 are valid.
    /// </summary>
    static PluralRule Rule(string rule) => PluralRule.FromHeader($"Plural-Forms: nplurals=5; plural={rule};\n");

    static byte[] Compile(string byteOrder)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder["pl.po"], Polish);
        using var msgfmt = Process.Start("msgfmt", [$"--endianness={byteOrder}", "-o", folder["pl.mo"], folder["pl.po"]]);
        // The output is complete only once msgfmt has exited. It is read into memory before the
        // folder is disposed.
        msgfmt.WaitForExit();
        return File.ReadAllBytes(folder["pl.mo"]);
    }

    sealed class MsgfmtFactAttribute : FactAttribute
    {
        public MsgfmtFactAttribute()
        {
            var program = OperatingSystem.IsWindows() ? "msgfmt.exe" : "msgfmt";
            var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
            var installed = folders.Any(folder => File.Exists(Path.Combine(folder, program)));
            // Under CI the test is not skipped, so a missing msgfmt fails there instead of going
            // unnoticed.
            if (!installed && Environment.GetEnvironmentVariable("CI") != "true")
                Skip = "GNU msgfmt is not installed.";
        }
    }
}
