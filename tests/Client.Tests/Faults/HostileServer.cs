using SkiaSharp;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;
using WireFrame = Zelvendo.Protocol.Wire.Frame;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>
/// Records what the real server says, and spoils it. Answers are spoilt as they come, while the screen that asked is open, and
/// everything recorded is played again at the wrong time, whole or spoilt.
/// </summary>
sealed class HostileServer
{
    /// <summary>A label that obeys tags must never be given this one.</summary>
    public const string Tag = "<size=199>";

    const int SamplesOfAKind = 12, HugeCount = 1_000;

    static readonly KeyValue[] Numbers = [0, 1, 2, 3, 4, 5, -1, 53, 255, 100_000, int.MaxValue, int.MinValue];

    static readonly KeyValue[] Longs = [0L, -1L, 300_000_000_000L, long.MaxValue, long.MinValue];

    static readonly KeyValue[] Texts =
    [
        "", " ", "1", "-", "9-1", "99999999999", "_R", "lobby", "tarnelo", "{0}{9}{", "../..\0\n\u202E?#%",
        $"{Tag}Ali", $"#123456>{Tag}", new string('W', 100_000), string.Concat(Enumerable.Repeat($"a {Tag}\n", 5_000)),
        string.Concat(Enumerable.Range(1, 9_000).Select(code => (char)code)),
    ];

    static readonly KeyValue[] Pictures =
        [Array.Empty<byte>(), new byte[1_000_000], Png(1, 1), Png(4000, 1), Png(1, 30_000), Png(99, 99)[..80]];

    static readonly KeyValue[] OfAnyType =
        [KeyValue.Null, true, 1, 1L, double.NaN, Tag, new byte[1], new KeyValueObject(), new KeyValueArray(), new[] { Tag }];

    readonly Random random;
    readonly Action<string> note;
    readonly OrderedDictionary<string, List<WireFrame>> recorded = [];

    public HostileServer(Random random, Action<string> note)
    {
        (this.random, this.note) = (random, note);
        foreach (var frame in RareFrames())
            Record(frame);
    }

    /// <summary>While it is not set, frames are recorded and passed on as they are.</summary>
    public bool IsAttacking { get; set; }

    /// <summary>The kinds of frame that the client has been sent spoilt.</summary>
    public HashSet<string> Spoilt { get; } = [];

    public static string KindOf(WireFrame frame) => frame.Body.GetString(Field.Command) ?? $"{frame.Type}";

    public List<WireFrame> Forge(List<WireFrame> arrived)
    {
        arrived.ForEach(Record);
        if (!IsAttacking || arrived.Any(frame => frame.Type == FrameType.Goodbye))
            return arrived;

        // The answers that screens seldom ask for are too precious to let through.
        List<WireFrame> forged =
            [.. arrived.Select(frame => IsSeldom(frame) || random.OneIn(4) ? Spoil(frame, random.Next(1, 3)) : frame)];
        for (var left = random.Next(4); left > 0; left--)
        {
            var again = random.Pick(random.Pick(recorded.Values));

            // These end the session or begin another, after which there would be little left to attack.
            if (again.Type is not (FrameType.LoggedIn or FrameType.LoggedOut) || random.OneIn(10))
                forged.Add(Spoil(again, changes: random.Next(4)));
        }

        return forged;
    }

    /// <summary>What the client reads, but the real server says seldom or never.</summary>
    static IEnumerable<WireFrame> RareFrames()
    {
        var errors = Enum.GetValues<FrameType>().Where(type => $"{type}".EndsWith("Error", StringComparison.Ordinal));
        (string Code, KeyValueObject Data)[] pushes =
        [
            (Codes.UserVariableUpdate, new() { ["point"] = 5 }),
            (Codes.RoomSubscribeFailed, new()),
            (Codes.WatchVideoCompleted, new() { ["cmd"] = "wtv" }),
            (Codes.LevelChanged, new() { ["l"] = 2 }),
            (Codes.KickUser, new() { ["kicker"] = "1", ["kicked"] = "2" }),
            (Codes.GameFinished, new() { ["userName"] = "Nil", ["score"] = 0, ["r"] = 9, ["cid"] = new[] { "6" } }),
            (Codes.GamePauseOrPlay, new() { ["isPause"] = true, ["userName"] = "2", ["count"] = 9 }),
            (Codes.SendGiftUserToUser, new() { ["ss"] = 1, ["rs"] = new[] { 2 }, ["ii"] = 5 }),
            (Codes.SystemMessage, new() { ["message"] = "a", ["ecode"] = 1, ["url"] = "https://example.org" }),
            (Codes.SystemMessage, new() { ["message"] = "a", ["code"] = 1 }),
            (KavroExtensionCommands.LastCardWinner, new() { ["slotId"] = 1 }),
            (KavroExtensionCommands.MiddleCards, new() { ["mc"] = new[] { 1, 2, 3 } }),
            (KavroExtensionCommands.GetScoreboard, new() { ["GS"] = new KeyValueArray { new[] { 7, 9 } } }),
            (KavroExtensionCommands.GetScoreboard, new() { ["error"] = "a" }),
            (KavroExtensionCommands.CardMoveNotAccepted, new() { ["myc"] = new[] { 1, 2 } }),
        ];
        return
        [
            .. errors.Select(type => Server.Network.Frames.Error(type, ErrorCodes.Banned, "no")),
            .. pushes.Select(push => Server.Network.Frames.Extension(push.Code, push.Data)),
        ];
    }

    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    bool IsSeldom(WireFrame frame) => recorded[KindOf(frame)].Count < SamplesOfAKind / 2;

    void Record(WireFrame frame)
    {
        if (frame.Type == FrameType.Goodbye)
            return;

        recorded.TryAdd(KindOf(frame), []);
        var samples = recorded[KindOf(frame)];
        samples.Add(frame with { Body = frame.Body.Clone() });
        if (samples.Count > SamplesOfAKind)
            samples.RemoveAt(random.Next(SamplesOfAKind));
    }

    WireFrame Spoil(WireFrame frame, int changes)
    {
        var body = frame.Body.Clone();
        var places = Places(body).Where(place => place.Owner != body || IsWorthSpoiling(place.Key)).ToList();
        var told = KindOf(frame);
        for (; changes > 0 && places.Count > 0; changes--)
        {
            // A key is changed wherever it stands, or a single bad row in a long list would rarely be the one on screen.
            var key = random.Pick([.. places.Select(place => place.Key).Distinct()]);
            var holders = places.FindAll(place => place.Key == key);
            var value = Spoil(random.Pick(holders).Owner[key]);
            foreach (var (owner, _) in random.OneIn(2) ? holders : [random.Pick(holders)])
                owner[key] = value;
            told += $" {key}={Brief(value)}";
            Spoilt.Add(KindOf(frame));
        }

        note($"is sent {told}");
        return frame with { Body = body };

        // Spoiling the whole of a command's data hides every other change.
        bool IsWorthSpoiling(string key) => key != Field.Command && (key != Field.Data || random.OneIn(4));
    }

    KeyValue Spoil(KeyValue value) => (random.OneIn(3) ? KeyValueType.Null : value.Type) switch
    {
        KeyValueType.Bool => !value.AsBool(),
        KeyValueType.Int => random.Pick(Numbers),
        KeyValueType.Long => random.Pick(Longs),
        KeyValueType.String => random.Pick(Texts),
        KeyValueType.Bytes => random.Pick(Pictures),
        KeyValueType.Array when value.AsArray() is { Count: > 0 } items => Spoil(items),
        KeyValueType.Object when value.AsObject() is { Count: > 0 } entries => Swell(entries),
        _ => random.Pick(OfAnyType).Clone(),
    };

    KeyValueArray Spoil(KeyValueArray items) => new(random.Next(4) switch
    {
        0 => items.Skip(1),
        1 => items.Concat(items),
        2 => items.Select(item => random.OneIn(2) ? Spoil(item) : item),
        _ => Many(items[0], HugeCount),
    });

    KeyValueObject Swell(KeyValueObject entries)
    {
        var (swollen, model) = (entries.Clone(), entries[random.Pick(entries.Keys)]);
        foreach (var (index, copy) in Many(model, random.Pick(1, 1, HugeCount)).Index())
            swollen[$"{index + 1}"] = copy;
        return swollen;
    }

    /// <summary>They have no photos, or the session would spend its time waiting for the web host to draw them.</summary>
    static IEnumerable<KeyValue> Many(KeyValue model, int count)
    {
        model = model.Clone();
        foreach (var (owner, key) in Places(model).Where(place => place.Key is "photo" or "userPhoto").ToList())
            owner.Remove(key);
        return Enumerable.Range(1, count).Select(number => Another(model, number));
    }

    /// <summary>One more of the kind, under an identity of its own. What is huge already is not multiplied.</summary>
    static KeyValue Another(KeyValue model, int number)
    {
        if (model.AsObject() is not { Count: < 50 } record)
            return model.Type == KeyValueType.Int ? model : number;

        var copy = new KeyValueObject();
        foreach (var (key, value) in record)
        {
            var isIdentity = key is Field.Id or Field.Name or "userId" or "looker_id";
            copy[key] = !isIdentity ? value : value.Type == KeyValueType.Int ? (KeyValue)(1000 + number) : $"{1000 + number}";
        }

        return copy;
    }

    static IEnumerable<(KeyValueObject Owner, string Key)> Places(KeyValue value) => value.AsObject() is { } entries
        ? entries.SelectMany(entry => Places(entry.Value).Prepend((entries, entry.Key)))
        : value.AsArray()?.SelectMany(Places) ?? [];

    static string Brief(KeyValue value) => (value.AsArray()?.Count ?? value.AsObject()?.Count) is { } count
        ? $"{value.Type} of {count}"
        : string.Concat($"{value}".Take(30).Where(letter => !char.IsControl(letter)));
}
