/*
 * Checks that the settings the client falls back on agree with those the built-in server serves
 * over HTTP, address aside.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Desktop;

namespace Zelvendo.Client.Tests.App;

public sealed class BuiltInServerTests
{
    [Fact]
    public async Task The_settings_to_fall_back_on_name_the_built_in_server_itself()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The server is disposed before the folder it works in is deleted.
            using (var server = new BuiltInServer(folder))
            {
                using var http = new HttpClient();
                var served = ConfigVO.Parse(await http.GetStringAsync(new Uri(server.SettingsUrl)));

                var fallBack = server.FallBack(new BootstrapSettings().CachedConfig);

                // A default port on both sides would make the comparison below pass without
                // proving anything.
                Assert.NotEqual(new ConfigVO().port, fallBack.port);
                Assert.Equal(served! with { IP = "" }, fallBack);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
