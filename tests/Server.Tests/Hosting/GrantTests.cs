/*
 * Tests the command that makes an account an administrator by writing to a stopped server's data
 * folder. The test runs the real command line through Grant, first against a running server and
 * then against the stopped one, and logs in again to see the new privilege.
 */
using System.CommandLine;
using Zelvendo.Protocol;
using Zelvendo.Server.Hosting;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Hosting;

public sealed class GrantTests
{
    [Fact]
    public void Grant_makes_a_root_or_says_in_one_line_why_not()
    {
        using var server = new TestServer();
        var guest = server.Guest();
        var (name, folder, elsewhere) = (guest.ScreenName, server.DataFolder, Path.Combine(server.DataFolder, "typo"));

        Assert.Equal((1, $"The data folder {folder} is in use by another server."), Grant(name, "3", folder));
        server.Stop();
        Assert.Equal((1, $"No account in {folder} is named 'Nobody'."), Grant("Nobody", "3", folder));
        Assert.Equal((1, $"No server keeps its data in {elsewhere}. Name the folder with --data."), Grant(name, "3", elsewhere));
        // A mistyped folder must be reported without being created on the way.
        Assert.False(Directory.Exists(elsewhere));
        Assert.All(["2", "10", "root"], level => Assert.StartsWith($"'{level}' is not a", Grant(name, level, folder).Line));

        Assert.Equal((0, $"{name} is now a root administrator."), Grant(name, "3", folder));
        // The server was stopped for the command, so it must run again before the guest can log in
        // with the new level.
        server.Start();
        guest.Reconnect();
        Assert.Equal(Privileges.Root, guest.Me.PrivilegeId);
    }

    /// <summary>
    /// Output and errors share one writer, so comparing the line also shows that nothing else was
    /// printed.
    /// </summary>
    private static (int ExitCode, string Line) Grant(string name, string level, string folder)
    {
        using var output = new StringWriter();
        var code = ServeCommand.Create().Parse(["grant", name, level, "--data", folder])
            .Invoke(new InvocationConfiguration { Output = output, Error = output });
        return (code, output.ToString().TrimEnd());
    }
}
