using System.Security.Cryptography;
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Accounts;

/// <summary>Opens accounts, each with its starting chips and gems.</summary>
public sealed class AccountFactory(
    Database database, AccountStore accounts, Wallet wallet, AccountSettings settings, GameLoop loop) : IService
{
    private const string GuestPrefix = "Misafir_";
    private const int SuffixDigits = 6;

    /// <summary>Takes the device key over from a former guest of the device who has signed up.</summary>
    internal Account CreateGuest(string keyHash) => database.InTransaction(() =>
    {
        database.Execute("UPDATE accounts SET device_key_hash = NULL WHERE device_key_hash = @keyHash", new { keyHash });
        return Create(new Account { ScreenName = WithFreeSuffix(GuestPrefix), DeviceKeyHash = keyHash });
    });

    /// <summary>The screen name is as near to the person's name as is valid and free.</summary>
    public Account CreateSocial(LocalToken token)
    {
        var wanted = ScreenNames.From(token.Name, ScreenNames.MaxLength - SuffixDigits);
        return Create(new Account
        {
            ScreenName = IsFree(wanted) ? wanted : WithFreeSuffix(wanted),
            SocialId = token.UserId,
            Privilege = Privileges.Member,
        });
    }

    private bool IsFree(string screenName) =>
        ScreenNames.IsValid(screenName) && !ScreenNames.IsReserved(screenName) && accounts.FindByScreenName(screenName) is null;

    private string WithFreeSuffix(string stem)
    {
        string name;
        do
            name = stem + RandomNumberGenerator.GetString("0123456789", SuffixDigits);
        while (!IsFree(name));
        return name;
    }

    /// <summary>Opens an account as every account is opened, with its starting chips and gems.</summary>
    internal Account Create(Account draft) => database.InTransaction(() =>
    {
        var id = database.First<int>(
            """
            INSERT INTO accounts (screen_name, gender, device_key_hash, password_hash, social_id, email, privilege, created_at)
            VALUES (@ScreenName, @Gender, @DeviceKeyHash, @PasswordHash, @SocialId, @Email, @Privilege, @Now)
            RETURNING id
            """,
            new
            {
                draft.ScreenName,
                draft.Gender,
                draft.DeviceKeyHash,
                draft.PasswordHash,
                draft.SocialId,
                draft.Email,
                draft.Privilege,
                loop.Now,
            });
        wallet.Credit(id, "welcome", settings.StartingChips, settings.StartingGems);
        return accounts.Get(id);
    });
}
