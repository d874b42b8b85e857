/*
 * Checks that names differing only in case, or in the dotted and dotless forms of I, count as one
 * account at login, sign-up, operator search and the grant command. The first test signs up one
 * owner for a row of Names and then tries the other spellings, under a Turkish and an invariant
 * process culture. The second rewinds a stopped server's database to a schema without folded
 * names, plants clashing names and starts the server again, so that its migrations meet them.
 */
using System.CommandLine;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Zelvendo.Protocol;
using Zelvendo.Server.Hosting;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;
using Zelvendo.Testing.Accounts;

namespace Zelvendo.Server.Tests.Accounts;

/// <summary>
/// The class is empty and only carries the attribute. xUnit ties it to the tests by the shared
/// collection name.
/// </summary>
[CollectionDefinition(nameof(NameFoldingTests), DisableParallelization = true)]
public sealed class NameFoldingCollection;

/// <summary>Runs alone: it changes the culture of the whole process, as the language of the machine would.</summary>
[Collection(nameof(NameFoldingTests))]
public sealed class NameFoldingTests
{
    private const string Password = "çok gizli şifre";
    /// <summary>
    /// Values of "ecode" in the answer to a sign-up, as SignUp returns them.
    /// </summary>
    private const int Done = 2, Refused = 3;

    /// <summary>Each row is one name as its owner signs up with it, then as others would write it.</summary>
    private static readonly string[][] Names =
    [
        ["IRMAK", "irmak", "ırmak", "İRMAK", "Irmak"],
        ["İİİ", "iii", "III", "ııı", "İıI"],
        ["AYŞE", "ayşe", "Ayşe"],
        ["çağrı_ÖZ", "ÇAĞRI_öz", "ÇAĞRİ_ÖZ"],
        ["Ğüloş", "ğÜLOŞ", "GÜLOŞ".Replace('G', 'Ğ')],
        ["Kerem_7", "KEREM_7", "kerem_7"],
    ];

    /// <summary>
    /// Turkish casing pairs i with İ and ı with I, while the invariant culture pairs i with I.
    /// Folding that leaned on the process culture would fail in one of the two.
    /// </summary>
    public static TheoryData<string> Cultures => ["tr-TR", ""];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_name_is_one_account_whatever_the_case_of_its_letters_and_of_I_and_i(string culture)
    {
        // Set before the server starts, so that its threads begin with this culture. Disposal runs
        // in reverse, so the server is gone before the culture is put back.
        using var language = new MachineLanguage(culture);
        using var server = new TestServer();
        // The latecomer is refused at each attempt and so stays a guest, which lets one peer serve
        // for all rows.
        var (root, latecomer) = (server.Staff(Privileges.Root), GuestWithCaptcha(server));

        foreach (var (row, index) in Names.Select((row, index) => (row, index)))
        {
            var owner = GuestWithCaptcha(server);
            Assert.Equal(Done, SignUp(server, owner, row[0], $"owner{index}@example.org"));
            foreach (var written in row)
            {
                var member = server.Connect();
                member.LogInWithPassword(written, Password);
                // Whatever was typed, the account keeps the spelling of its sign-up, and its id is
                // still that of the guest who signed up.
                Assert.Equal((owner.Id, row[0]), (member.Id, member.ScreenName));

                var found = root.Ask("$LSU", new() { ["name"] = written }).GetObjects("userList");
                Assert.Equal(owner.Name, Assert.Single(found).GetString("id"));

                // The address differs from the owner's, so the name is what gets refused, as the
                // message checked next confirms.
                Assert.Equal(Refused, SignUp(server, latecomer, written, $"late{index}@example.org"));
                Assert.Contains("is taken", latecomer.SystemMessages[^1]);
            }
        }

        server.Stop();
        // The command works on the data folder of the stopped server and answers with the stored
        // spelling, not the one typed.
        Assert.Equal((0, "AYŞE is now an operator (privilege 4)."), Grant("ayşe", "4", server.DataFolder));
        Assert.Equal((0, "IRMAK is now an operator (privilege 5)."), Grant("ırmak", "5", server.DataFolder));
    }

    [Fact]
    public void Accounts_whose_names_are_alike_in_an_older_database_keep_them_and_are_listed_to_the_operator()
    {
        using var server = new TestServer();
        // The accounts are made under names that do not clash, and are renamed in the database
        // afterwards.
        var ids = new[] { "Irmak1", "Irmak2", "Irmak3", "Ayse1", "Ayse2", "Deniz" }
            .Select(name => server.CreatePortalAccount(name, Password).Id)
            .ToArray();
        server.Stop();
        AsBeforeFolding(
            server.DataFolder,
            ("irmak", ids[0]), ("ırmak", ids[1]), ("İRMAK", ids[2]), ("ayşe", ids[3]), ("AYŞE", ids[4]));

        server.Start();

        Assert.Contains(
            server.LogLines,
            line => line.Contains("differ only in case") && line.Contains("irmak, ırmak, İRMAK") && line.Contains("ayşe, AYŞE")
                && !line.Contains("Deniz"));
        (string Name, int Id)[] signIns =
            [("ırmak", ids[1]), ("İRMAK", ids[2]), ("IRMAK", ids[0]), ("Ayşe", ids[3]), ("AYŞE", ids[4])];
        // An exact spelling opens its own account. "IRMAK" and "Ayşe" match no stored spelling
        // exactly and open the account listed first in their group.
        foreach (var (name, id) in signIns)
        {
            var member = server.Connect();
            member.LogInWithPassword(name, Password);
            Assert.Equal(id, member.Id);
        }

        var latecomer = GuestWithCaptcha(server);
        // A new account may not join the clashing names, although they share one among themselves.
        // The refused attempt does not use up the address, which the next sign-up takes.
        Assert.Equal(Refused, SignUp(server, latecomer, "Irmak", "late@example.org"));
        Assert.Equal(Done, SignUp(server, latecomer, "Irmak4", "late@example.org"));
    }

    /// <summary>Gives accounts names that are alike, as a server that compared only A to Z without case let them be.</summary>
    private static void AsBeforeFolding(string folder, params (string Name, int Id)[] names)
    {
        // Without pooling, disposing the connection really closes the file before the server opens
        // it again.
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, Database.FileName)};Pooling=false");
        database.Open();
        using var command = database.CreateCommand();
        // The index goes first, because SQLite does not drop a column that an index uses. Deleting
        // the migration rows makes the next start run those migrations again.
        command.CommandText = """
            DROP INDEX accounts_by_folded_name;
            ALTER TABLE accounts DROP COLUMN name_clash;
            ALTER TABLE accounts DROP COLUMN folded_name;
            DELETE FROM migrations WHERE name IN ('005-folded-names', '006-folded-name-column');
            """;
        command.ExecuteNonQuery();
        foreach (var (name, id) in names)
        {
            command.CommandText = $"UPDATE accounts SET screen_name = '{name}' WHERE id = {id}";
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// The captcha has to be requested before SignUp can look up its answer for this guest.
    /// </summary>
    private static Peer GuestWithCaptcha(TestServer server)
    {
        var guest = server.Guest();
        guest.Ask("$CAPTCHA", new() { ["f"] = true });
        return guest;
    }

    private static int SignUp(TestServer server, Peer guest, string name, string email)
    {
        // Clearing first ensures that the "$SM" read at the end answers this request and not an
        // earlier one.
        guest.Clear();
        guest.Send("$G2U", new()
        {
            ["u"] = name,
            ["e"] = email,
            ["p"] = Password,
            ["r"] = Password,
            ["g"] = "f",
            ["c"] = server.CaptchaAnswer(guest.Id)?.ToLowerInvariant() ?? "",
        });
        return guest.Last("$SM").GetInt("ecode");
    }

    /// <summary>
    /// Runs the command within the test process. Output and errors share one writer, so a failure
    /// message shows up in the comparison too.
    /// </summary>
    private static (int ExitCode, string Line) Grant(string name, string level, string folder)
    {
        using var output = new StringWriter();
        var code = ServeCommand.Create().Parse(["grant", name, level, "--data", folder])
            .Invoke(new InvocationConfiguration { Output = output, Error = output });
        return (code, output.ToString().TrimEnd());
    }

    /// <summary>The culture that a machine's LANG gives the process; the empty name is that of LANG=C.</summary>
    private sealed class MachineLanguage : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor's body, so this captures the cultures
        /// before they are changed. The two defaults may be null, which means none was set.
        /// </summary>
        private readonly (CultureInfo, CultureInfo, CultureInfo?, CultureInfo?) _before = (
            CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
            CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);

        public MachineLanguage(string name)
        {
            var culture = CultureInfo.GetCultureInfo(name);
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
            // The line above reaches only the current thread. These defaults reach other threads
            // that have not been given a culture of their own, such as those serving requests.
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
        }

        public void Dispose() =>
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture,
                CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = _before;
    }
}
