/*
 * Tests what a guest gets back when the files holding his device key are damaged, deleted or
 * cannot be written. GuestWithChips signs in and gives the account chips on the server, which
 * serve as its mark; the callback given to Restart then changes the files before the game starts
 * again. With the copies in place the same account must return. Without them the player has to be
 * asked, and no account may be made before he answers.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Splash;

namespace Zelvendo.Client.Tests.Session;

/// <summary>
/// The guest belongs to the device key alone: whatever happens to the files that keep it, it is never swapped unasked.
/// </summary>
public sealed class DeviceKeyTests
{
    const int Chips = 123_456;

    /// <summary>
    /// Each text must match a case in Damage, whose switch does nothing for an unknown one.
    /// </summary>
    public static TheoryData<string> Damages =>
        [
            "truncate the key", "truncate the secrets", "empty the secrets", "delete the keys", "delete the secrets",
            "truncate the preferences",
        ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_deleted_file_brings_back_the_same_guest_with_his_chips(string damage)
    {
        using var game = GuestWithChips(out var account);

        game.Restart(() => Damage(game, damage));

        game.Home();
        Assert.Equal((account, Chips), (game.AccountId, game.Server.Account(account).Chips));
        // The second restart, with no new damage, shows that the recovery was written to disk and
        // not just held in memory.
        game.Restart();
        // If the sign-in gives null, 0 is compared instead of an account number, so the check
        // fails.
        Assert.Equal(account, game.SignIn() is not null ? game.AccountId : 0);
    }

    [Theory]
    [InlineData("truncate the key", "NEW GUEST")]
    [InlineData("truncate the secrets", "CLOSE THE GAME")]
    [InlineData("delete the keys", "NEW GUEST")]
    public void A_key_without_a_good_copy_is_told_and_a_new_guest_is_made_only_if_the_player_chooses_one(
        string damage, string choice)
    {
        using var game = GuestWithChips(out var account, language: "en");
        game.Restart(() =>
        {
            // The copies go first, both the single files and the folder of keys, so that the
            // damage that follows cannot be repaired from them.
            foreach (var copy in Directory.GetFiles(Protected(game), "*.copy"))
                File.Delete(copy);
            Directory.Delete(Path.Combine(Protected(game), "keys.copy"), recursive: true);
            Damage(game, damage);
        });

        var alert = game.Find<AlertView>();
        // Three seconds without an answer must leave the splash screen and the question standing;
        // the login may not open by itself.
        game.Run(3);
        var aside = Path.Combine(Protected(game), "secrets.dat.unreadable-1");
        Assert.Contains(aside, alert.Text.Text);
        Assert.Contains("new account", alert.Text.Text);
        Assert.True(game.Shows<SplashView>() && !game.Shows<LoginView>());
        // Counts the accounts with a device key on the server. It must still be the one from the
        // start, as nobody has chosen yet.
        Assert.Equal(1, game.Server.Read((Zelvendo.Server.Storage.Database database) => database.First<int>(
            "SELECT count(*) FROM accounts WHERE device_key_hash IS NOT NULL")));
        game.SavePicture($"{nameof(SplashView)}-lost-key");

        game.Click(choice);
        game.Run(1);
        if (choice == "CLOSE THE GAME")
        {
            Assert.True(game.Shell.IsClosed);
            Assert.True(File.Exists(aside));

            // The next start asks again, and does not take the set-aside file for a first start.
            game.Restart();
            Assert.Contains(aside, game.Find<AlertView>().Text.Text);
            game.Run(2);
            Assert.False(game.Shows<LoginView>());
            return;
        }

        game.SignInChoice();
        // Leaves time for a second question to appear after the choice, which must not happen.
        game.Run(3);
        Assert.False(game.Shows<AlertView>(), string.Join(" | ", game.VisibleTexts()));
        game.SignIn();
        Assert.NotEqual(account, game.AccountId);
        // The new guest does not replace the old account, whose chips stay on the server.
        Assert.Equal(Chips, game.Server.Account(account).Chips);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_that_cannot_be_written_is_read_as_it_is_and_the_player_is_told_that_nothing_will_be_saved()
    {
        using var game = GuestWithChips(out var account, language: "en");
        ReadOnlyFolder? locked = null;
        Dictionary<string, string>? before = null;
        try
        {
            game.Restart(() =>
            {
                // Taken before the folder is locked, and compared while it still is, so a write
                // during the start or the sign-in would show as a difference.
                before = Snapshot(game.DataFolder);
                locked = new ReadOnlyFolder(game.DataFolder);
            });

            var alert = game.Find<AlertView>();
            Assert.Contains($"cannot save its data in the folder {game.DataFolder} (", alert.Text.Text);
            game.SavePicture($"{nameof(SplashView)}-cannot-save");
            game.Click("Close");
            game.SignIn();
            Assert.Equal(account, game.AccountId);
            Assert.Equal(before, Snapshot(game.DataFolder));
        }
        finally
        {
            // Runs before the game is disposed, as the game's using encloses this block, and also
            // after a failed assertion, so the folder does not stay locked.
            locked?.Dispose();
        }
    }

    /// <summary>
    /// Hands the running game to the caller, who has to dispose it. The account number is kept
    /// apart, because a later sign-in may change AccountId.
    /// </summary>
    static TestGame GuestWithChips(out int account, string language = "tr")
    {
        var game = new TestGame(language);
        game.SignIn();
        account = game.AccountId;
        game.Server.SetChips(account, Chips);
        return game;
    }

    static string Protected(TestGame game) => Path.Combine(game.DataFolder, "protected");

    static void Damage(TestGame game, string damage)
    {
        var (keys, secrets) = (Path.Combine(Protected(game), "keys"), Path.Combine(Protected(game), "secrets.dat"));
        switch (damage)
        {
            case "truncate the key":
                // Single stops the test if there is not exactly one key file, so the damage cannot
                // miss the key in use.
                var key = Assert.Single(Directory.GetFiles(keys, "key-*.xml"));
                // Keeps the first 64 bytes, so the file exists but its XML breaks off. The range
                // throws if the file is shorter than the cut.
                File.WriteAllBytes(key, File.ReadAllBytes(key)[..64]);
                break;
            case "truncate the secrets":
                File.WriteAllBytes(secrets, File.ReadAllBytes(secrets)[..16]);
                break;
            case "empty the secrets":
                // The file stays with no content, which is a different case from the missing file
                // below.
                File.WriteAllBytes(secrets, []);
                break;
            case "delete the keys":
                Directory.Delete(keys, recursive: true);
                break;
            case "delete the secrets":
                File.Delete(secrets);
                break;
            case "truncate the preferences":
                var preferences = Path.Combine(game.DataFolder, "preferences.json");
                File.WriteAllBytes(preferences, File.ReadAllBytes(preferences)[..10]);
                break;
        }
    }

    /// <summary>Every file under the folder, with its content and mode.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static Dictionary<string, string> Snapshot(string folder) => Directory
        .GetFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => file, file => $"{File.GetUnixFileMode(file)} {Convert.ToBase64String(File.ReadAllBytes(file))}");
}
