/*
 * Turns the plural expression in a catalogue header into a delegate from a count to a form index.
 * FromHeader isolates the expression and gives it to a recursive-descent Parser, whose methods
 * share one position and move it forward as they take symbols. Conditional, Binary and Operand
 * call one another and return closures, so the text is parsed once and FormOf only runs the
 * result.
 */
using System.Globalization;

namespace Zelvendo.Engine.Gettext;

/// <summary>A catalogue's rule for choosing a plural form: a C expression over the count <c>n</c>.</summary>
internal sealed class PluralRule(Func<long, long> expression)
{
    const string HeaderField = "Plural-Forms:";

    /// <summary>The rule of a catalogue that names none: form 0 for one, form 1 for every other count.</summary>
    public static PluralRule OneAndMany { get; } = new(n => n == 1 ? 0 : 1);

    /// <exception cref="InvalidDataException">The header's rule is malformed.</exception>
    public static PluralRule FromHeader(string header)
    {
        var line = header.Split('\n').FirstOrDefault(field => field.StartsWith(HeaderField, StringComparison.OrdinalIgnoreCase));
        if (line is null)
            return OneAndMany;

        // Whitespace goes first, as the parser does not skip any. Splitting at the first '=' alone
        // turns 'plural=n!=1' into 'plural' and 'n!=1'.
        var settings = string.Concat(line[HeaderField.Length..].Where(c => !char.IsWhiteSpace(c))).Split(';');
        return settings.Select(setting => setting.Split('=', 2)).FirstOrDefault(pair => pair[0] == "plural") is [_, var source]
            ? new(new Parser(source).ParseAll())
            : throw new InvalidDataException("The plural forms name no rule.");
    }

    /// <summary>
    /// A negative result becomes form 0, so a caller needs to check only the upper bound before
    /// indexing.
    /// </summary>
    public int FormOf(long count) => (int)Math.Clamp(expression(count), 0, int.MaxValue);

    sealed class Parser(string source)
    {
        /// <summary>
        /// Bounds how deeply the parser recurses, since each '(' or '!' adds nested calls.
        /// </summary>
        const int MaxLength = 1000;

        /// <summary>From the loosest binding to the tightest. A symbol comes before any that it begins with.</summary>
        static readonly (string Symbol, Func<long, long, long> Apply)[][] Operators =
        [
            [("||", (a, b) => Truth(a != 0 || b != 0))],
            [("&&", (a, b) => Truth(a != 0 && b != 0))],
            [("==", (a, b) => Truth(a == b)), ("!=", (a, b) => Truth(a != b))],
            [
                ("<=", (a, b) => Truth(a <= b)), (">=", (a, b) => Truth(a >= b)),
                ("<", (a, b) => Truth(a < b)), (">", (a, b) => Truth(a > b)),
            ],
            [("+", (a, b) => a + b), ("-", (a, b) => a - b)],
            [("*", (a, b) => a * b), ("/", (a, b) => b > 0 ? a / b : 0), ("%", (a, b) => b > 0 ? a % b : 0)],
        ];

        int position;

        public Func<long, long> ParseAll()
        {
            var expression = source.Length <= MaxLength ? Conditional() : throw Malformed();
            return position == source.Length ? expression : throw Malformed();
        }

        static long Truth(bool value) => value ? 1 : 0;

        Func<long, long> Conditional()
        {
            var condition = Binary(0);
            if (!Take("?"))
                return condition;

            var whenTrue = Conditional();
            // The false branch is a whole Conditional, so conditions chain to the right:
            // 'n==1?0:n==2?1:2' gives 2 for a count of 5.
            var whenFalse = Take(":") ? Conditional() : throw Malformed();
            return n => condition(n) != 0 ? whenTrue(n) : whenFalse(n);
        }

        Func<long, long> Binary(int level)
        {
            if (level == Operators.Length)
                return Operand();

            var result = Binary(level + 1);
            // Take consumes the symbol it matches, and the search stops there. With no match, Find
            // returns a default tuple whose Apply is null, which ends the loop.
            while (Array.Find(Operators[level], candidate => Take(candidate.Symbol)).Apply is { } apply)
            {
                // Each round needs its own variables: a closure over result would end up calling
                // itself. Folding this way groups to the left, so 9-4-3 gives 2.
                var (left, right) = (result, Binary(level + 1));
                result = n => apply(left(n), right(n));
            }

            return result;
        }

        Func<long, long> Operand()
        {
            if (Take("n"))
                return n => n;

            if (Take("!"))
            {
                // Only an operand is taken, so '!n==1' means '(!n)==1'.
                var operand = Operand();
                return n => Truth(operand(n) == 0);
            }

            if (Take("("))
            {
                var inner = Conditional();
                return Take(")") ? inner : throw Malformed();
            }

            // No digits at all, or a number too large for long, fails the parse below.
            var digits = string.Concat(source.Skip(position).TakeWhile(char.IsAsciiDigit));
            position += digits.Length;
            return long.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? _ => number : throw Malformed();
        }

        bool Take(string symbol)
        {
            var found = source.AsSpan(position).StartsWith(symbol);
            if (found)
                position += symbol.Length;
            return found;
        }

        InvalidDataException Malformed() => new($"The plural rule '{source}' is malformed.");
    }
}
