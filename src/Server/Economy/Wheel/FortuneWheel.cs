using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy.Wheel;

/// <summary>"$VOF": one spin a period, and one more for a video.</summary>
internal sealed class FortuneWheel(Database database, Wallet wallet, GameLoop loop, Random random)
    : IRequestHandler, ILoginListener
{
    private const int NoSlice = -1;

    public string Command => "$VOF";

    /// <summary>Pays for a spin whose connection was lost before it was collected.</summary>
    public void OnLogin(User user) => Collect(Load(user.Id));

    public void Handle(UserRequest request)
    {
        var (wheel, now) = (Load(request.User.Id), loop.Now);
        var step = request.Data.GetString("cmd");
        switch (step)
        {
            case "ask":
                request.Reply(new() { ["cmd"] = step, ["data"] = Describe(wheel, now) });
                break;
            case "roll":
                var slice = Save(wheel, wheel.Roll(now, random)).Slice ?? NoSlice;
                request.Reply(new() { ["cmd"] = step, ["data"] = new KeyValueObject { ["i"] = slice } });
                break;
            case "roll_used":
                Save(wheel, wheel.Spin(now));
                request.Reply(new() { ["cmd"] = step });
                break;
            case "collect":
                Collect(wheel);
                request.Reply(new() { ["cmd"] = step });
                break;
            case "extra_roll":
                Save(wheel, wheel.AcceptExtraSpin(now));
                break;
        }
    }

    private static KeyValueObject Describe(WheelState wheel, DateTimeOffset now) => new()
    {
        ["t"] = (long)wheel.Waited(now).TotalMilliseconds,
        ["b"] = WheelState.DailyBonus,
        ["e"] = wheel.IsDue(now) || wheel.ExtraSpin == ExtraSpin.Offered ? 0 : 1,
    };

    private void Collect(WheelState wheel)
    {
        if (wheel.Owed == 0)
            return;

        database.InTransaction(() =>
        {
            Save(wheel, wheel with { Owed = 0 });
            wallet.Credit(wheel.AccountId, "wheel", chips: wheel.Owed);
        });
    }

    private WheelState Load(int accountId) =>
        database.First<WheelState>("SELECT * FROM wheels WHERE account_id = @accountId", new { accountId })
        ?? new() { AccountId = accountId };

    private WheelState Save(WheelState before, WheelState after)
    {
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
