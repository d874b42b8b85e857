using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Hosting;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server;

/// <summary>How to start a <see cref="KavroServer"/>. The defaults suit a server inside another process.</summary>
/// <param name="DataFolder">Holds the database and everything else that the server keeps. Made when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    public const string Zone = LoginKeys.Zone;

    /// <summary>Where both ports listen. Beyond loopback they speak TLS only.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The game socket's port; 0 lets the system choose.</summary>
    public int Port { get; init; }

    /// <summary>The web host's port; 0 lets the system choose.</summary>
    public int WebPort { get; init; }

    /// <summary>The name by which players reach this machine, for the links that the server prints and mails.</summary>
    public string? PublicHost { get; init; }

    /// <summary>Speaks TLS even on loopback.</summary>
    public bool UseTls { get; init; }

    /// <summary>A PKCS #12 file, or a PEM file with certificate and key. Without one, TLS uses a self-made certificate.</summary>
    public string? CertificatePath { get; init; }

    public string? CertificatePassword { internal get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes shuffles and every other draw repeatable. Without it they come from a cryptographic generator.</summary>
    public int? Seed { get; init; }

    /// <summary>Settings that take the place of the defaults and of what the data folder's settings.json says.</summary>
    public IReadOnlyList<ISettings> Settings { get; init; } = [];

    /// <summary>Adds log providers; without any the server is silent.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }

    /// <summary>
    /// Told where the server can be reached as soon as its ports listen, before it answers: a client that connects meanwhile
    /// waits until it does, and is cut off should the start fail.
    /// </summary>
    public Action<ServerAddresses>? Bound { get; init; }

    /// <summary>
    /// Set for a server inside a player's game, which mends what it can of a database that cannot be used and tells this what
    /// it found: a damaged file is set aside, and the last good copy takes its place or that of an empty or missing one; with
    /// no good copy, a new database is begun only if this returns true; one that cannot be written is served from memory.
    /// Without it a damaged or read-only database stops the start, as an operator would want.
    /// </summary>
    public Func<DatabaseTrouble, bool>? DatabaseTrouble { get; init; }

    /// <summary>Runs after the server's own registrations, so it can replace any of them.</summary>
    public Action<IServiceCollection>? ConfigureServices { get; init; }

    internal bool IsSecure => UseTls || CertificatePath is not null || !IPAddress.IsLoopback(Address);
}
