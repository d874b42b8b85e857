/*
 * Runs the wheel's requests against a stored WheelState. Handle loads the state, asks it for the
 * next one, saves that and replies. A normal round goes Roll, which draws a slice, RollUsed, which
 * turns it into an owed prize, and Collect, which pays it into the wallet. A prize left owed is
 * paid at the next login.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;
using Keys = Zelvendo.Protocol.RewardKeys;

namespace Zelvendo.Server.Economy.Wheel;

/// <summary>"$VOF": one spin a period, and one more for a video.</summary>
internal sealed class FortuneWheel(Database database, Wallet wallet, GameLoop loop, Random random)
    : IRequestHandler, ILoginListener
{
    public string Command => Keys.Wheel;

    /// <summary>Pays for a spin whose connection was lost before it was collected.</summary>
    public void OnLogin(User user) => Collect(Load(user.Id));

    public void Handle(UserRequest request)
    {
        var (wheel, now) = (Load(request.User.Id), loop.Now);
        var step = request.Data.GetString(Keys.Step);
        switch (step)
        {
            case Keys.Ask:
                request.Reply(new() { [Keys.Step] = step, [Keys.Data] = Describe(wheel, now) });
                break;
            case Keys.Roll:
                // A slice already drawn is returned again, so repeating the request cannot draw a
                // better one. NoSlice is the answer when no spin is open.
                var slice = Save(wheel, wheel.Roll(now, random)).Slice ?? Keys.NoSlice;
                request.Reply(new() { [Keys.Step] = step, [Keys.Data] = new KeyValueObject { [Keys.Slice] = slice } });
                break;
            case Keys.RollUsed:
                Save(wheel, wheel.Spin(now));
                request.Reply(new() { [Keys.Step] = step });
                break;
            case Keys.Collect:
                Collect(wheel);
                request.Reply(new() { [Keys.Step] = step });
                break;
            case Keys.ExtraRoll:
                Save(wheel, wheel.AcceptExtraSpin(now));
                break;
        }
    }

    /// <summary>
    /// The flag is 1 only while the period runs and the extra spin is accepted or spent.
    /// </summary>
    private static KeyValueObject Describe(WheelState wheel, DateTimeOffset now) => new()
    {
        [Keys.Waited] = (long)wheel.Waited(now).TotalMilliseconds,
        [Keys.Bonus] = Keys.DailyBonus,
        [Keys.IsExtraRollTaken] = wheel.IsDue(now) || wheel.ExtraSpin == ExtraSpin.Offered ? 0 : 1,
    };

    private void Collect(WheelState wheel)
    {
        if (wheel.Owed == 0)
            return;

        database.InTransaction(() =>
        {
            // Clearing the debt and paying it share a transaction, so neither happens alone. The
            // copy gets the 0; the wheel passed in still holds the amount for the credit.
            Save(wheel, wheel with { Owed = 0 });
            wallet.Credit(wheel.AccountId, "wheel", chips: wheel.Owed);
        });
    }

    private WheelState Load(int accountId) =>
        database.First<WheelState>("SELECT * FROM wheels WHERE account_id = @accountId", new { accountId })
        ?? new() { AccountId = accountId };

    private WheelState Save(WheelState before, WheelState after)
    {
        // Records compare by value, so a step out of turn, which returns the same state, writes
        // nothing.
        if (after != before)
        {
            database.Execute(
                """
                INSERT OR REPLACE INTO wheels (account_id, spun_at, extra_spin, slice, owed)
                VALUES (@AccountId, @SpunAt, @ExtraSpin, @Slice, @Owed)
                """,
                after);
        }
        return after;
    }
}
